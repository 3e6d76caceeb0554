/*
 * Checks the capture harness itself rather than the story: the format of its shots and log, how it
 * reads its variables, and how it ends when something fails. Tests that expect a failure go
 * through Device.Try and read the status or the folder themselves; the others use Capture.
 */
using System.Buffers.Binary;

namespace Zelvo.Capture.Tests;

public sealed class HarnessTests : CaptureTests
{
    [Fact]
    public async Task In_real_time_a_run_leaves_a_full_size_rgb_shot_and_a_timed_log()
    {
        using var device = new Device { RealTime = true };
        var run = await device.Capture("coldpre", "ISLAND=1");

        var png = File.ReadAllBytes(Path.Combine(run.Folder, "40_restart_lock_phase.png"));
        // A PNG has its width at byte 16, its height at 20 and its colour type at 25, where 2
        // means RGB without alpha.
        Assert.Equal((1179, 2556, 2), (Number(at: 16), Number(at: 20), png[25]));
        Assert.True(png.Length > 100_000, "a blank screen");
        Assert.Matches(
            @"^\[ *\d+\.\d\ds\] start mode=coldpre speed=3 target=1179x2556 batch=True restored=False node=",
            run.Read("capture_log.txt")
        );

        int Number(int at) => BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
    }

    /// <summary>
    /// The spaces around the expected text make it match the whole number, so that 1 is not found
    /// in 1.5.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("abc", "1")]
    [InlineData("2.5", "2.5")]
    public async Task A_speed_that_makes_no_sense_is_one(string given, string taken) =>
        (await Device.Capture("coldpre", $"SPEED={given}")).Logged($" speed={taken} ");

    [Theory]
    [InlineData("CALL=e01_share_c", "TIMEOUT waiting at node e01_share_c")]
    [InlineData("PACKTEST=ep02", "pack test: Failed")]
    [InlineData("PACKTEST=../ep02", "is not an episode id")]
    public async Task A_failure_ends_the_run_there_with_a_status(string variable, string lastLine)
    {
        var run = await Device.Try("doc", variable, "HOME=e01_share_c");

        Assert.Equal(1, run.Status);
        // Looking at the last line only proves that the run stopped at the failure and logged
        // nothing for the HOME that follows.
        Assert.Contains(lastLine, run.Read("capture_log.txt").TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public async Task A_failed_jump_is_not_taken_for_a_finished_one_by_the_next_run()
    {
        Assert.Equal(1, (await Device.Try("doc", "JUMPTEST=nowhere")).Status);

        (await Device.Capture("doc", "JUMPTEST=e01_share_c")).Logged("jump test: before", "jump test: after");
    }

    [Fact]
    public async Task An_id_cannot_lead_a_shot_out_of_its_folder()
    {
        // Each slash becomes an underscore: "doc_" and "/../../out" give "doc__.._.._out", one
        // plain file name.
        var run = await Device.Try("doc", "ART=/../../out");

        Assert.Equal(
            ["doc__.._.._out.png"],
            Directory.GetFiles(run.Folder, "*.png").Select(Path.GetFileName)
        );
    }
}

/*
 * Runs the phone's shell through its tours, its lock screen and the smaller captures beside them.
 * Checks shared with the Windows build live in ShellRuns.
 */
namespace Zelvo.Capture.Tests;

public sealed class ShellTests : CaptureTests
{
    [Fact]
    public async Task The_opening_arrives_as_lock_cards_and_the_next_launch_is_a_cold_lock()
    {
        // The lock cards run comes first because the cold start is checked as the launch after it.
        await ShellRuns.ShowLockCards(Device);

        var second = await Device.Capture("cold");
        second.Logged("cold start: screen=lock cold=True listVisible=True", "after unlock: screen=home");
    }

    /// <summary>
    /// The cases are the keys of the table in ShellRuns, so a tour added there is run here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShellRuns.Modes), MemberType = typeof(ShellRuns))]
    public Task A_tour_takes_all_its_shots(string mode) => ShellRuns.TakeTour(Device, mode);

    [Fact]
    public async Task Shots_are_named_after_the_language() =>
        (await Device.Capture("lang", "LANG=ja")).Took("ja_l1_home", "ja_l5_settings");

    [Fact]
    public async Task The_apps_harness_runs_by_itself()
    {
        var run = await Device.Launch("ZV_APPS_CAP_DIR", "ZV_APPS_CAP_ALL=1");

        run.AssertClean();
        Assert.Equal(12, run.Shots.Count);
        run.Logged("en_c05_gallery (os page Page_lock, app gallery)", "] done");
    }

    [Fact]
    public async Task The_economy_capture_outlasts_the_run_beside_it()
    {
        var run = await Device.Capture("coldpre", "ECON=1");

        // The log names the shots of both captures, so only those with the economy's prefix are
        // counted.
        Assert.Equal(6, run.Shots.Count(shot => shot.StartsWith("econ_")));
        Assert.EndsWith("balance 121 · ads ready 11/15\n", run.Read("econ_capture_log.txt"));
    }
}

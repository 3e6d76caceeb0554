/*
 * Checks how the story runs under different starts: an unknown mode, either answer in the
 * prologue, a resumed save, and a phone that waits for a reply. Each test reads the outcome from
 * the log and the shot names.
 */
namespace Zelvo.Capture.Tests;

public sealed class StoryTests : CaptureTests
{
    [Fact]
    public async Task An_unknown_mode_is_the_full_run_which_also_plays_in_German_and_the_light_skin()
    {
        var run = await Device.Capture("whatever", "LANG=de", "SKIN=light");

        // The language is given by LANG, and the run must not take the shot of the language
        // screen.
        Assert.DoesNotContain("de_00c_language", run.Shots);
        run.Logged("chapter cover for 2");
    }

    [Theory]
    [InlineData("tell")]
    [InlineData("silent")]
    public async Task The_prologue_meets_its_targets_whichever_way_it_is_answered(string option)
    {
        var run = await Device.Capture("timing", $"CHOICE={option}");

        // NumberAfter throws when the text is missing, so a choice that never appears fails here
        // as surely as a late one.
        Assert.InRange(run.NumberAfter("FIRST CHOICE SHOWN at "), 1, 60);
        Assert.InRange(run.NumberAfter("CLIP STARTED at "), 1, 180);
        run.Logged("speed=1 ", "COVER at ");
    }

    [Theory]
    [InlineData("burst", "e0.grp.freeze.05", "21_resume_continues")]
    [InlineData("choice", "e0.files.gate", "23_resume_files")]
    public async Task A_save_is_resumed_in_its_thread(string point, string node, string lastShot)
    {
        var run = await Device.Capture("resume", $"RESUME_AT={point}");

        // The resumed run must stand at the very node of the save, inside the thread and not on
        // the home screen.
        run.Logged("resumed: restored=True", $"node={node} screen=thread");
        run.Took(lastShot);
    }

    [Fact]
    public async Task The_phone_points_to_what_the_story_waits_for()
    {
        (await Device.Capture("reply")).Logged("reply: choice in grp screen=phone");
        (await Device.Capture("reply", $"REPLYAT={Nodes.FirstIn("dm_joss")}")).Logged(
            "reply: choice in dm_joss screen=phone"
        );
        (await Device.Capture("reply", $"PZCARD={Nodes.GateOf("e01_pz_corridor")}")).Took(
            "77_pzcard_locked",
            "78_pzcard_solved"
        );
    }
}

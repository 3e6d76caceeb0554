/*
 * Asks `StoryRead` about the story while no game is launched, so its answers come from the shipped
 * episode file and the save.
 */
namespace Zelvo.Tests;

public sealed class StoryReadTests
{
    [Fact]
    public void Without_a_running_story_the_save_answers_and_is_read_once_a_second()
    {
        using var content = new ContentFixture();
        content.Ship(
            "content/ep00/episode.json",
            new TestStory().With("""{ "clock_start": "01:02" }""").EpisodeJson()
        );
        // This early read must not hide the save written next: the following question already
        // finds `pz` solved.
        Assert.False(StoryRead.Solved("pz"));

        Svc.Save.Set(
            PhoneUI.SaveKey,
            new StoryState
            {
                Cursor = "rest",
                Solved = { "pz" },
                Artefacts = { "clip" },
            }.ToJson()
        );
        Assert.Equal(
            (true, false, "01:02"),
            (StoryRead.Solved("pz"), StoryRead.Unlocked("clip"), StoryRead.Clock)
        );

        var state = StoryRead.State;
        // The state is kept for a second: at 0.9 it is the same object, at 1.1 a new one.
        content.Wait(0.9);
        Assert.Same(state, StoryRead.State);
        content.Wait(0.2);
        Assert.NotSame(state, StoryRead.State);
    }

    [Fact]
    public void A_broken_episode_is_reported_once()
    {
        using var content = new ContentFixture();
        content.Ship("content/ep00/episode.json", "{ broken");

        Assert.Null(StoryRead.Ep);
        // Both reads need the episode, yet the failure is logged once.
        Assert.Equal("23:14", StoryRead.Clock);
        Assert.Single(
            content.Logged,
            line => line.Text.StartsWith("[Apps] episode read failed", StringComparison.Ordinal)
        );
    }
}

/*
 * Plays a locked audio artefact as a phone call, first without its sound file and then with it.
 * `Start` launches the game with the artefact unlocked, finds no call on offer until `pz` is
 * solved, then opens the calls app and starts playback, so both tests begin inside the call.
 */
namespace Zelvo.Tests;

public sealed class RecordedCallTests
{
    private static Phone Start(params string[] media)
    {
        var story = new TestStory()
            .With(
                $$"""
                { "artefacts": [ { "id": "{{StoryFacts.RecordedCall}}", "kind": "audio", "locked_by": "pz",
                    "captions": [ { "t0": 1, "t1": 2, "who": "producer", "text": "line" } ] } ] }
                """
            )
            .Text("line", "Go to bed.");
        var phone = new Phone(story).WithMedia(media).LaunchInGame().Unlock(StoryFacts.RecordedCall);
        Assert.False(phone.UI.CallAvailable);

        phone.UI.E.Solve("pz");
        phone.UI.OpenAppFallback("calls");
        phone.Tap("Conf/Bg");
        return phone;
    }

    [Fact]
    public void Without_its_sound_the_call_runs_on_its_captions_until_it_is_ended()
    {
        using var phone = Start();

        // At 1.5 seconds the caption that spans 1 to 2 is up; one second later, at 2.5, it has run
        // out.
        phone.Wait(1.5);
        Assert.Equal("0:01", phone.TextOf("Timer"));
        Assert.EndsWith(":</color> Go to bed.", phone.TextOf("Caption"));
        phone.Wait(1);
        Assert.Equal("", phone.TextOf("Caption"));

        phone.Tap("End");
        Assert.Equal("calls", phone.Screen);
    }

    [Fact]
    public void The_recording_ends_by_the_back_key_or_by_itself()
    {
        using var phone = Start($"{StoryFacts.RecordedCallAudio}.wav");
        phone.Until(() => phone.UI.MediaBusy);
        phone.Back();
        Assert.False(phone.UI.MediaBusy);

        // Back ended the first run, so playback is started afresh and left to close by itself.
        phone.UI.OpenCalls();
        phone.Tap("Conf/Bg");
        Assert.Equal(
            190,
            phone.Until(() => phone.Screen == ScreenId.Calls, limitSeconds: 200),
            tolerance: 0.5
        );
    }
}

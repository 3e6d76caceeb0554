/*
 * Follows the captions of a playing recording line by line. The tape is longer than its last
 * caption, so each wait ends on a caption and not on the end of playback.
 */
namespace Zelvo.Tests;

public sealed class RecordingCaptionTests
{
    [Fact]
    public void Where_two_voices_take_turns_each_heard_line_says_whose_it_is()
    {
        var story = new TestStory()
            .With(
                """
                { "artefacts": [{ "id": "tape", "kind": "audio", "media": "tape", "captions": [
                    { "t0": 0, "t1": 0.9, "who": "bex", "text": "hello" },
                    { "t0": 1, "t1": 2, "who": "system", "text": "static" },
                    { "t0": 2.1, "t1": 3, "who": "producer", "text": "desk" } ] }] }
                """
            )
            .Text("hello", "Is anyone there?")
            .Text("static", "(static)")
            .Text("desk", "Front desk.")
            .Node("""{ "type": "unlock", "artefact": "tape" }""");
        using var phone = new Phone(story)
            .WithMedium("tape.wav", seconds: 4)
            .LaunchInGame("files")
            .At("rest");
        phone.UI.OpenArtefact("tape");

        // The system line is matched whole because it carries no speaker, while the two voices get
        // a label in capitals before their text, hence the checks on the end of the string.
        phone.Until(() => phone.TextOf("Heard") != "");
        Assert.Contains("BEX", phone.TextOf("Heard"));
        Assert.EndsWith("Is anyone there?", phone.TextOf("Heard"));
        phone.Until(() => phone.TextOf("Heard") == "(static)");
        phone.Until(() => phone.TextOf("Heard").EndsWith("Front desk."));
        Assert.Contains(Loc.T("ui.producer").ToUpperInvariant(), phone.TextOf("Heard"));
    }
}

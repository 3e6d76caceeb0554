/*
 * Presses number, space and enter keys in an open chat on a test phone and checks what they do to
 * the story. Each test scripts a short story, launches the phone into the group thread and reads
 * the result from the screen or the story view.
 */
namespace Zelvo.Tests;

public sealed class ThreadKeysTests
{
    private const string TwentyCharacters = "Twenty characters...";

    [Fact]
    public void A_digit_sends_the_reply_that_stands_in_its_place_among_those_shown()
    {
        var story = new TestStory().Node(
            """
            { "type": "choice", "thread": "grp", "options": [
              { "id": "hidden", "text": "Hidden", "when": "flag never" },
              { "id": "first", "text": "First", "reply": "One." },
              { "id": "second", "text": "Second", "reply": "Two." } ] }
            """
        );
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Until(() => phone.Has("Chip_second"));
        phone.Wait(0.6);

        // Two of the three options are shown, as the first waits on a flag that is not set. So 3
        // picks nothing, and 2 picks the second one shown.
        Keyboard.Press(Key.Digit3);
        phone.Frames(10);
        Assert.Null(phone.UI.Story.Picked);

        Keyboard.Press(Key.Digit2);
        phone.Until(() => phone.Shows("Two."));
        Assert.Equal("second", phone.UI.Story.Picked);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_enter_hurry_the_next_line_as_a_tap_on_the_chat_does(Key key)
    {
        var story = new TestStory().WaitFor("go").Msg("grp", "joss", TwentyCharacters);
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Open("go");
        Keyboard.Press(key);

        // Untouched, the line takes over two seconds to be typed.
        Assert.InRange(phone.NextLine(), 0, 0.3);
    }
}

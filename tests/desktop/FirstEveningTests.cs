/*
 * Plays the first evening of a new player in the real game window, then opens the game again to
 * check that progress was kept. Each method yields waits lazily, so a step is started only when
 * the one before it is done, while the game is running. Both calls to Play use the data folder of
 * one RealWindow, which is why ComeBack finds the earlier game.
 */
namespace Zelvo.Desktop.Tests;

public sealed class FirstEveningTests : IDisposable
{
    private const string FirstReply = "I rate your show from my sofa";

    private readonly RealWindow _game = new();

    [Fact]
    public void A_new_player_reaches_the_first_reply_resizes_the_window_and_finds_the_reply_after_reopening()
    {
        _game.Play(FirstLaunch().Concat(RateTheClip()).Concat(Reply()));
        _game.Play(ComeBack());
    }

    public void Dispose() => _game.Dispose();

    private IEnumerable<Wait> FirstLaunch()
    {
        yield return _game.Sees("Choose your language");
        yield return _game.ClickText("Continue");
        yield return _game.ClickText("Your name");
        yield return _game.Type("Robin");
        yield return _game.ClickText("Not saying");
        yield return _game.ClickText("Continue");
        yield return _game.Sees("You're live");
        yield return _game.ClickText("Continue");
        yield return _game.ClickText("Skip");
    }

    private IEnumerable<Wait> RateTheClip()
    {
        yield return _game.ClickText("Your answer is needed");
        yield return _game.Sees("Watch again");
        yield return _game.Click("Star3");
        yield return _game.ClickText("Send rating");
    }

    private IEnumerable<Wait> Reply()
    {
        yield return _game.ClickText("Go to the group");
        yield return _game.HurriesUntil(FirstReply);
        // Resizing before the click means that the click has to land correctly in the new window
        // shape as well.
        yield return _game.Resize(900, 600);
        yield return _game.ClickText(FirstReply);
        yield return _game.Sees("Go on.");
    }

    // The group was read to its end, so its card is not on the lock screen again: the way back is to unlock.
    private IEnumerable<Wait> ComeBack()
    {
        yield return _game.Sees("slide to open");
        yield return _game.SwipeUp();
        yield return _game.ClickText("Continue");
        yield return _game.ClickText("Go on.");
        yield return _game.Sees(FirstReply);
    }
}

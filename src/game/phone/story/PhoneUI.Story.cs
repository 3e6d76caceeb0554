namespace Zelvo;

// The story loop, and the choices it puts to the player.
internal sealed partial class PhoneUI
{
    public StoryLoop Story => field ??= new(this);

    public ChoiceSheet Sheet => field ??= new(this);

    public bool CsUp => Sheet.Up;

    public bool RateAppUp => Sheet.RateApp is not null;

    /// <summary>A pause in the story. It is divided by <see cref="Speed"/>, and stands still during a bonus call.</summary>
    public static Wait Hold(float secs)
    {
        return Wait.For(CountDown(secs / Speed));

        static IEnumerable<Wait> CountDown(float left)
        {
            while (left > 0)
            {
                if (I is not { BonusRunning: true })
                    left -= FrameClock.Delta;
                yield return Wait.FrameBefore(FrameClock.Now + left);
            }
        }
    }

    public void Pick(string? optionId) => Story.Pick(optionId);

    public bool SheetChoice(Node? choice) => ChoiceRules.SheetChoice(Ep, choice);

    public bool InboxChoice(Node? choice) => ChoiceRules.InboxChoice(Ep, choice);

    /// <summary>Raises the sheet of the waiting choice if it is answered here.</summary>
    /// <param name="where">"chats", "files" or a thread's id.</param>
    public bool TryOpenPendingSheet(string where) => Sheet.TryOpenPending(where);

    /// <summary>The same, once the screen that has just been shown has been drawn.</summary>
    public void OpenPendingSoon(string where)
    {
        Run(TwoFramesLater(Screen));

        IEnumerable<Wait> TwoFramesLater(string screen)
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            if (Screen == screen)
                TryOpenPendingSheet(where);
        }
    }

    /// <summary>The status bar lies under every overlay, except one that passes for a whole app.</summary>
    public void SetStatusBarOnTop(bool onTop)
    {
        StatusBar.Index = onTop ? int.MaxValue : 0;
        ApplyStatusTint();
        ShowStatusClock();
    }
}

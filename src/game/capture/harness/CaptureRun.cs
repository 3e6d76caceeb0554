namespace Zelvo;

/// <summary>A script that acts, waits and shoots, and the steps that all such scripts share.</summary>
internal abstract class CaptureRun(Capture capture)
{
    /// <summary>The story's main group, which a run of another story finds under its own id.</summary>
    protected string Group => Phone.Ep.MainGroup();

    /// <summary>Steps enough to walk the whole season.</summary>
    private const int FarJump = 30000;

    protected Capture Harness => capture;
    protected PhoneUI Phone => capture.Phone;
    protected StoryEngine E => Phone.E;
    protected string Cursor => Phone.CurrentNode;

    /// <summary>The episodes that are loaded, for the log.</summary>
    protected string Season => string.Join(',', Phone.Loaded.SeasonEps);

    protected PuzzleView? OpenPuzzle => Phone.Screen == ScreenId.Puzzle ? Phone.Pz : null;
    protected GameSession? OpenGame => Phone.Screen == ScreenId.MiniGame ? Phone.Games.MiniGame : null;
    protected bool CallRings => Phone.CallView.Ringer.Accept.ActiveInTree;

    /// <summary>The button of the first reply that the call screen offers.</summary>
    protected Widget? CallReply => Phone.CallView.Caption.Choices.Children.FirstOrDefault()?.Find("Bg");

    /// <summary>The whole script as one step.</summary>
    public Wait Play() => Wait.For(Steps());

    protected abstract IEnumerable<Wait> Steps();

    /// <summary>The guest in a room, counted from 1; in a story with fewer, the last.</summary>
    protected string Guest(int room) =>
        StoryFacts.RoomGuests(Phone.Ep) is var guests ? guests[Math.Min(room, guests.Count) - 1] : "";

    protected static string[] ListIn(string variable) =>
        Host.Variable(variable)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    protected static bool IsOn(string variable) => Host.Variable(variable) == "1";

    protected static Wait Pause(double seconds) => Wait.Seconds(seconds);

    /// <summary>Clicks the button that is on a widget or inside it.</summary>
    protected static void Press(Widget? control) =>
        control?.Subtree().Select(widget => widget.Get<Button>()).OfType<Button>().First().Click();

    protected void Log(string text) => capture.Album.Log(text);

    /// <inheritdoc cref="Album.Cap"/>
    protected Wait Cap(string shot, double after = 0) =>
        capture.Album.Cap(shot, after, () => $"node {Cursor}");

    protected bool At(string node) => Cursor == node;

    /// <summary>Waits for a condition. When it does not come in time, the run ends there as a failure.</summary>
    protected Wait Until(Func<bool> condition, double timeout = 15)
    {
        return Wait.For(Poll());

        IEnumerable<Wait> Poll()
        {
            yield return Wait.AtMost(timeout, condition);
            if (!condition())
                yield return Fail($"TIMEOUT waiting at node {Cursor}");
        }
    }

    protected Wait UntilScreen(string screen, double timeout = 15) =>
        Until(() => Phone.Screen == screen, timeout);

    /// <summary>The last step of a phase: the reload ends this script and starts it anew.</summary>
    protected Wait UntilReloaded(double timeout = 15) => Until(() => false, timeout);

    protected Wait Fail(string reason)
    {
        Log(reason);
        return Unattended.Fail();
    }

    /// <summary>From the lock screen into the game, pausing after each of the two moves.</summary>
    protected Wait Unlock(double pause)
    {
        return Wait.For(Moves());

        IEnumerable<Wait> Moves()
        {
            yield return UntilScreen(ScreenId.Lock);
            Phone.Lock.LockSwipeUp();
            yield return Pause(pause);
            Phone.EnterGame();
            yield return Pause(pause);
        }
    }

    /// <summary>Walks the story to a node, and lets it go on from wherever the walk stopped.</summary>
    protected bool JumpTo(string node, int limit = FarJump)
    {
        Phone.Story.Stop();
        var arrived = E.JumpTo(node, limit);
        Phone.Story.Restart();
        return arrived;
    }

    /// <summary>The launcher, with nothing over it.</summary>
    protected void OpenPhoneHome()
    {
        AppsUI.CloseAll();
        Phone.OpenPhoneHome();
        Phone.HideChapterCover();
    }

    protected void HideCovers()
    {
        // Between two episodes the story would put its cover straight back up.
        if (Phone.WaitingChapter >= 0)
            Phone.Story.Stop();
        Phone.HideChapterCover();
        Phone.HideBanner();
    }

    protected void OpenApp(string id)
    {
        OpenPhoneHome();
        Apps.Open(id);
    }

    protected void AcceptCall() => Press(Phone.CallView.Ringer.Accept);

    protected IEnumerable<Wait> CallsAppShot(string shot)
    {
        CallsApp.Open();
        yield return Cap(shot, after: 0.8);
        AppsUI.CloseAll();
    }

    /// <summary>Has a line arrive that is no part of the story.</summary>
    protected void Deliver(string thread, string from, string text, string kind = "msg") =>
        Phone.OnEntry(
            new()
            {
                Thread = thread,
                From = from,
                Kind = kind,
                Text = text,
            }
        );

    /// <summary>Four stars, or else the first option on offer.</summary>
    protected Option? UsualAnswer(Node choice) =>
        ChoiceRules.IsRating(Phone.Ep, choice)
            ? choice.Options.Take(4).Last()
            : choice.Options.Find(E.Visible);

    /// <summary>Picks, and waits for the story to take the answer.</summary>
    protected Wait Answer(Node choice, Option? option)
    {
        if (option is null)
            return Fail($"no option to pick at node {choice.Id}");
        Phone.Pick(option.Id);
        return Until(() => Phone.Story.Choice != choice, 10);
    }
}

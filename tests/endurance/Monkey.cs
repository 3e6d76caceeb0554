/*
 * Drives a running phone with random input. The constructor builds a weighted table of actions,
 * and Play draws from it once per event, waits for the phone to be there and notes its screen.
 * Actions that aim at a control search the live widget tree for a handler, hit-test the candidates
 * and fall back to a random point. Choices come from the one Random handed in, so an added or
 * dropped draw changes everything that follows under the same seed. FindTheWayOut comes after play
 * and reuses the same taps, drags and pauses.
 */
namespace Zelvo.Tests;

/// <summary>Does to the phone whatever a hand and a window could, at random, and mostly to real controls.</summary>
internal sealed class Monkey
{
    private const int AimAttempts = 30;
    private const int DrawEvery = 100;

    /// <summary>
    /// Covers blanks, markup, format and replacement patterns, characters made of several code
    /// units, right-to-left script and a line of 300 wide letters.
    /// </summary>
    private static readonly string[] Texts =
    [
        "a",
        " ",
        "Riley",
        "e02_",
        "\n",
        "<b>",
        "</color>",
        "{0}",
        "$1\\",
        "\"'",
        "👩‍👩‍👧",
        "日本語",
        "שלום",
        "e\u0301",
        new('W', 300),
    ];

    private readonly Phone _phone;
    private readonly Random _random;
    private readonly Action[] _repertoire;
    /// <summary>
    /// Taps per widget path, not per widget, so the counts outlast a reload that rebuilds the
    /// scene.
    /// </summary>
    private readonly Dictionary<string, int> _taps = [];

    public Monkey(Phone phone, Random random)
    {
        (_phone, _random) = (phone, random);
        (int Weight, Action Act)[] odds =
        [
            (2200, TapControl),
            (200, DoubleTap),
            (300, () => Tap(Anywhere())),
            (30, () => phone.Hold(Aim<IPressHandler>(), 0.7)),
            (500, () => Drag(Aim<IDragHandler>(), Aim<IClickHandler>())),
            (100, () => Drag(Anywhere(), Anywhere())),
            (20, () => Drag(UiDriver.At(5, 400), UiDriver.At(300, 400))),
            (60, () => phone.Press(Aim<IDragHandler>())),
            (60, () => phone.MoveTo(Anywhere() * 1.4f - UiDriver.At(80, 680), seconds: 0)),
            (200, () => phone.Wheel(Aim<IWheelHandler>(), random.Next(-12, 13))),
            (100, phone.Back),
            (100, Type),
            (150, Linger),
            (20, Minimise),
            (20, MainLoop.LoseFocus),
            (40, () => Reader.Move(phone.UI)),
            (3, Jump),
            (1, Reload),
            (1, Relaunch),
        ];
        // Each action is repeated as often as its weight, so an even pick is a weighted one: 4105
        // entries, of which TapControl has 2200 and Reload a single one.
        _repertoire = [.. odds.SelectMany(odd => Enumerable.Repeat(odd.Act, odd.Weight))];
    }

    /// <summary>The screens that it has been on.</summary>
    public SortedSet<string> Seen { get; } = [];

    public void Play(int events)
    {
        for (var i = 1; i <= events; i++)
        {
            Pick(_repertoire)();
            // A reload or relaunch may leave no PhoneUI for a moment, and the screen is read next.
            AwaitPhone();
            Seen.Add(_phone.Screen);
            if (i % DrawEvery == 0)
                Look();
        }
    }

    /// <summary>Moves the story to anywhere in the season, and every other time to a puzzle.</summary>
    public void Jump()
    {
        var (ui, toPuzzle) = (_phone.UI, _random.Next(2) == 0);
        var nodes = ui.Ep.Order.Where(id => !toPuzzle || ui.Ep.Nodes[id].Type == NodeType.Gate).ToArray();
        if (!ui.InGame)
            return;
        _random.Shuffle(nodes);
        // The predicate does the jumping: Contains stops at the first node that accepts, and fails
        // if none does.
        Assert.Contains(nodes, id => ui.SupportJump(id, "test"));
        _phone.Frames(2);
    }

    /// <summary>Gets to the launcher by keys and pointer alone, which shows that nothing has the player trapped.</summary>
    public void FindTheWayOut()
    {
        // Even tries go back; odd ones swipe the lock screen or tap a control, since back alone
        // may not leave every screen.
        for (var tries = 0; !IsOut(); tries++)
        {
            Assert.True(tries < 500, $"No way out of {_phone.Screen}: {string.Join(" | ", _phone.Texts())}");
            if (tries % 2 == 0)
                _phone.Back();
            else if (_phone.Screen == ScreenId.Lock)
                Drag(UiDriver.At(200, 800), UiDriver.At(200, 200));
            else
                TapControl();
            Linger();
            AwaitPhone();
        }

        bool IsOut() =>
            _phone.UI.InGame
            && !AppsUI.AnyOpen
            && !EconomyHost.I.AnyOpen
            && (_phone.UI.ChapterVisible || _phone.FindAll("Dock/App_messages/Tile").Any(UiDriver.CanReach));
    }

    private void AwaitPhone() => _phone.Until(() => PhoneUI.I is not null, limitSeconds: 1);

    private static void Look()
    {
        Renderer.Snapshot(scale: 0.25f);
        ScreenTexts.WarnOfMissing();
    }

    // Of two controls the less used is taken, or the back buttons would keep the monkey in the shallows.
    private void TapControl()
    {
        var controls = Controls<IClickHandler>();
        // Both draws share one list, and the first removes the blocked controls it met. A missing
        // control counts as int.MaxValue, so one found always wins; with uses of 3 and 0, the
        // second is tapped and then stands at 1.
        if (new[] { Reachable(controls), Reachable(controls) }.MinBy(Uses) is not { } control)
        {
            Tap(Anywhere());
            return;
        }
        _taps[control.Path] = Uses(control) + 1;
        Tap(control.ScreenRect.Center);

        int Uses(Widget? widget) => widget is null ? int.MaxValue : _taps.GetValueOrDefault(widget.Path);
    }

    private void DoubleTap()
    {
        // The place is chosen once, so both taps land on the same point, with no frame between
        // them.
        var place = Aim<IClickHandler>();
        Pointer.Press(place);
        Pointer.Release(place);
        Tap(place);
    }

    private void Tap(Vector2 place)
    {
        Pointer.Press(place);
        // Zero or one frame, so some taps are pressed and released with no frame between.
        _phone.Frames(_random.Next(2));
        Pointer.Release(place);
        _phone.Frames();
    }

    private void Drag(Vector2 from, Vector2 to) => _phone.Drag(from, to, _random.Range(0.01f, 0.06f));

    private void Type()
    {
        if (_random.Next(10) == 0)
            Keyboard.Compose(Pick(Texts));
        Keyboard.Type(Pick(Texts));
        // Leaves out the key with the lowest value; 0 to 3 gives each combination of the two
        // lowest modifier bits.
        _phone.Press(Pick(Enum.GetValues<Key>()[1..]), (KeyModifiers)_random.Next(4));
    }

    /// <summary>Time passes in long frames, as on a machine that stutters.</summary>
    private void Linger()
    {
        for (var frames = _random.Next(1, 5); frames > 0; frames--)
            MainLoop.Step(_random.Range(0, 0.5f));
        _phone.Frames();
    }

    private void Minimise()
    {
        MainLoop.SetPaused(true);
        Linger();
        // The clock moves while the game is paused, by -2 to 29 hours, so it may also resume
        // earlier than it stopped.
        FrameClock.UtcNow += TimeSpan.FromHours(_random.Next(-2, 30));
        MainLoop.SetPaused(false);
    }

    private void Reload()
    {
        // Must be set before the reload, so that the new scene starts on the same side of the
        // launcher as the old one.
        NextStart.ResumeIntoGame = _phone.UI.InGame;
        Scene.Reload();
        _phone.Frames();
    }

    private void Relaunch()
    {
        // Taken before the quit: host and speed are put back after the launch, and the story's
        // standing must come out unchanged.
        var (host, speed, story) = (Host.Current, PhoneUI.Speed, Standing());
        _phone.Quit().Launch();
        (Host.Current, PhoneUI.Speed) = (host, speed);
        Assert.Equal(story, Standing());

        (string?, int, int) Standing() =>
            (_phone.UI.E.S.Cursor, _phone.UI.E.Transcript.Count, Wallet.Charges);
    }

    /// <summary>
    /// Only the centre is known to be reachable; the point may be anywhere in the box, even under
    /// something else.
    /// </summary>
    private Vector2 Aim<THandler>() =>
        Reachable(Controls<THandler>())?.ScreenRect is { } box
            ? box.Min + box.Size * new Vector2(_random.NextSingle(), _random.NextSingle())
            : Anywhere();

    private Vector2 Anywhere() => new(_random.Range(0, Display.Width), _random.Range(0, Display.Height));

    /// <summary>
    /// Removes the controls it rejects from the caller's list. One passes if the hit at its centre
    /// is the control or something inside it, such as a button's label.
    /// </summary>
    private Widget? Reachable(List<Widget> controls)
    {
        for (var attempt = 0; attempt < AimAttempts && controls.Count > 0; attempt++)
        {
            var control = Pick(controls);
            if (HitTest.At(control.ScreenRect.Center)?.IsWithin(control) == true)
                return control;
            controls.Remove(control);
        }
        return null;
    }

    private static List<Widget> Controls<THandler>()
    {
        List<Widget> found = [];
        Search(Scene.Root);
        return found;

        // An inactive widget hides its whole subtree, so the search stops there.
        void Search(Widget widget)
        {
            if (!widget.Active)
                return;
            if (widget.Components.Any(component => component is THandler))
                found.Add(widget);
            for (var i = 0; i < widget.Children.Count; i++)
                Search(widget.Children[i]);
        }
    }

    /// <summary>
    /// Throws on an empty list, so callers must check first, as Reachable does.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}

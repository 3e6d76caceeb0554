namespace Zelvo;

/// <summary>Makes room for a puzzle's investigation mode, builds it, and is its way to the rest of the screen.</summary>
internal sealed class ModeHost
{
    private const float BelowFrame = 12;
    private const float AboveLower = 8;

    private readonly Widget _lower;

    private static readonly Dictionary<string, Func<ModeHost, IInvestigationMode>> Modes = new()
    {
        ["retime"] = host => new RetimeMode(host),
        ["loupe"] = host => new LoupeMode(host),
        ["timeline"] = host => new TimelineMode(host),
        ["board"] = host => new BoardMode(host),
        ["overlay"] = host => new OverlayMode(host),
        ["jog"] = host => new JogMode(host),
        ["filter"] = host => new FilterMode(host),
    };

    /// <summary>Every investigation mode that a puzzle may name.</summary>
    public static IEnumerable<string> Kinds => Modes.Keys;

    /// <param name="lower">The lines and buttons that stand under the panel.</param>
    public ModeHost(PuzzleView view, Widget lower, Recording tape)
    {
        var name = view.Puzzle.Mode ?? "";
        (View, Tape, Touched) = (view, tape, view.Solved);
        PgKey = MiniJson.Str(Data, "guide", name);

        _lower = lower;
        Root = Ui.Rect(view.Widget, "Mode").AtTopLeft(Kit.Margin, Top, Kit.ContentW, 0);
        Mode = Modes[name](this);
        Fit();

        view.Mark.Active = view.Solved;
        Mode.Restore(view.Solved);
        Guide = new(this);
    }

    private static float Top => FrameBox.Bottom + BelowFrame;

    public PuzzleView View { get; }
    public IInvestigationMode Mode { get; }
    public PuzzleGuide Guide { get; }

    /// <summary>The panel, between the page's margins.</summary>
    public Widget Root { get; }

    public JsonObject? Data => View.Puzzle.ModeData;

    /// <summary>For a mode with a sound of its own; it is stopped when the screen is left.</summary>
    public Recording Tape { get; }

    /// <summary>The name under which the guide's texts and the hints stand.</summary>
    public string PgKey { get; }

    /// <summary>The player needs no more nudging.</summary>
    public bool Touched { get; private set; }

    /// <summary>The name of every mode there is, as a puzzle's data gives it.</summary>
    public static IEnumerable<string> Names => Modes.Keys;

    public static bool Knows(string? mode) => mode is not null && Modes.ContainsKey(mode);

    public void PuzzleTouched() => Touched = true;

    /// <summary>A text of the guide, such as its "nudge".</summary>
    public string GuideText(string name, params ReadOnlySpan<object?> args) =>
        Loc.F($"ui.pm.{PgKey}.{name}", args);

    /// <summary>The text of a key of the interface or of the story.</summary>
    public string PmT(string? key) =>
        key?.StartsWith("ui.", StringComparison.Ordinal) is true ? Loc.T(key) : View.Ep.T(key);

    /// <summary>Sizes the panel to its mode, and brings what stands under it up or down to meet it.</summary>
    public void Fit()
    {
        Root.Height = Mode.Height;
        _lower.Y = -(Top + Mode.Height + AboveLower);
    }

    /// <summary>Applauds a right move that is not yet an answer.</summary>
    public void Progress(string step, string stamp, string line, float volume, Native.HapticKind haptic)
    {
        View.Stamp(stamp);
        View.Say(line);
        Sfx.Play("ok", volume);
        Native.Haptic(haptic);
        Svc.Analytics.Log("puzzle_step", ("pz", View.Puzzle.Id), ("step", step));
    }

    public void PuzzleModeUpdate()
    {
        Mode.Update();
        Guide.PuzzleGuideUpdate();
    }
}

namespace Zelvo;

/// <summary>Keeps its widget on the part of the screen that nothing covers.</summary>
internal sealed class SafeRoot : Component
{
    private Rect _last;

    static SafeRoot() => MainLoop.OnReset(() => Override = null);

    /// <summary>Replaces the display's safe area, in fractions of the screen.</summary>
    public static Rect? Override { get; set; }

    public Action? OnChanged { get; set; }

    /// <summary>The safe area in fractions of the screen, measured from the bottom left.</summary>
    public static Rect Normalized()
    {
        var screen = new Vector2(Display.Width, Display.Height);
        return Override ?? new(Display.SafeArea.Min / screen, Display.SafeArea.Size / screen);
    }

    protected override void OnCreated() => Apply();

    // The safe area changes with the window, whose events bring a frame.
    protected override double DueAt => double.PositiveInfinity;

    protected override void Update()
    {
        if (Normalized() != _last)
            Apply();
    }

    private void Apply()
    {
        _last = Normalized();
        (Widget.AnchorMin, Widget.AnchorMax) = (_last.Min, _last.Max);
        Widget.SetOffsets(Vector2.Zero, Vector2.Zero);
        OnChanged?.Invoke();
    }
}

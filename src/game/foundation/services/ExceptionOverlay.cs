namespace Zelvo;

/// <summary>In a debug build, writes the first unhandled exception across the screen.</summary>
internal sealed class ExceptionOverlay : Component
{
    private volatile string? _kept;
    private bool _shown;

    protected override void OnEnabled() => Log.Written += Keep;

    protected override void OnDisabled() => Log.Written -= Keep;

    protected override double DueAt =>
        _shown || _kept is null || !Host.IsDebugBuild ? double.PositiveInfinity : FrameClock.Now;

    protected override void Update()
    {
        if (_shown || _kept is not { } text || !Host.IsDebugBuild)
            return;

        _shown = true;
        var label = Ui.Label(Widget, "Exception", text, "row_meta", new Color(1, 0, 0));
        label.RichText = false;
        label.Widget.SortOrder = int.MaxValue;
        label.Fill(8, 60, 8, 30);
    }

    // Any thread may log, so the label waits for the next update.
    private void Keep(LogLine line)
    {
        if (line.Kind == LogKind.Exception)
            _kept ??= $"{line.Text}\n{line.Stack}";
    }
}

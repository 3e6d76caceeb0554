namespace Zelvo;

/// <summary>
/// A screen that the splash hides, built the first time it is wanted rather than before the first frame.
/// It keeps its place among the pages or the overlays, so that it is drawn in the order it would have been had it
/// been built at once.
/// </summary>
internal sealed class LaterScreen<T>
    where T : class
{
    private readonly Func<T> _build;
    private readonly Action<T>? _built;
    private readonly Widget[] _marks;
    private T? _screen;

    /// <param name="page">The page that it shows, which is built before it is shown; null for an overlay.</param>
    /// <param name="built">Brings a screen built late up to what it would have been told since the start.</param>
    public LaterScreen(PhoneUI phone, string? page, Func<T> build, Action<T>? built = null)
    {
        (_build, _built) = (build, built);
        _marks = [Mark(page is null ? phone.OverlayRoot : phone.ScreensRoot)];
        if (page is not null)
            phone.BuildBeforeShowing(page, () => _ = Value);
    }

    /// <summary>The screen, built now if it is not yet.</summary>
    public T Value => _screen ?? Build();

    /// <summary>The screen if it has been built, so that what only refreshes it can leave it be.</summary>
    public T? IfBuilt => _screen;

    private static Widget Mark(Widget root) => Ui.Rect(root, "Later").Shown(false);

    private T Build()
    {
        var before = _marks.Select(mark => mark.Parent!.Children.Count).ToArray();
        _screen = _build();
        for (var i = 0; i < _marks.Length; i++)
        {
            var mark = _marks[i];
            foreach (var added in mark.Parent!.Children.Skip(before[i]).ToList())
                added.Index = mark.Index;
            mark.Destroy();
        }
        _built?.Invoke(_screen);
        return _screen;
    }
}

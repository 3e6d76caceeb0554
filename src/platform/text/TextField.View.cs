/*
 * Shows the editing state on the label and keeps the caret inside the viewport. Show writes the
 * label's text first, because the layout it then reads gives the places of the caret, the
 * selection bands and the scroll. Blink also runs from Update, between changes. The marks are
 * children of the label's widget, so they move with it when it scrolls.
 */
namespace Zelvo.Platform;

// The caret, the selection, and scrolling to keep the caret in sight.
public sealed partial class TextField
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 0.53f;

    private readonly Image _caret = Mark("Caret", label.Widget);
    private readonly List<Image> _selection = [];
    /// <summary>
    /// Taken before any scrolling. ScrollTo offsets from here each time, so shifts do not add up.
    /// </summary>
    private readonly Vector2 _restPosition = label.Widget.Position;
    private Vector2 _scroll;
    private double _movedAt;

    public Color CaretColor { get; set; } = Color.White;
    public Color SelectionColor { get; set; } = Color.White.WithAlpha(0.3f);

    private Vector2 TextOrigin => new(label.Margin.Left, label.Margin.Top);

    private static Image Mark(string name, Widget parent)
    {
        var widget = new Widget(name, parent) { Active = false };
        widget.Anchor(Vector2.UnitY, Vector2.UnitY);
        return widget.Add<Image>();
    }

    private void Show()
    {
        (label.RichText, label.Wrap) = (false, MultiLine);
        // The unfinished text is shown but not stored in the editor, so the caret below is moved
        // by its length.
        label.Text = Text.Insert(_editor.Caret, _composing);
        placeholder?.Widget.Active = label.Text.Length == 0;
        var layout = label.Layout;
        var caret = layout.CaretAt(_editor.Caret + _composing.Length);
        // Spaces may hang past the end of a wrapped line; the caret stays inside.
        if (MultiLine)
            caret.X = Math.Min(caret.X, layout.Box.X - CaretWidth);
        Place(_caret, caret, new(CaretWidth, layout.LineHeight), CaretColor);
        ShowSelection(layout);
        ScrollTo(caret, layout);
        // Restarts the blink: the caret shows for 0.53 s after a change, then hides until 1.06 s.
        _movedAt = FrameClock.Now;
        Blink();
        if (HasFocus)
            Host.Current.StartTextInput(_caret.Widget.ScreenRect);
    }

    private void Blink() =>
        _caret.Widget.Active = HasFocus && (int)(FrameClock.Since(_movedAt) / BlinkSeconds) % 2 == 0;

    /// <summary>Marks the selection, or the input method's unfinished text.</summary>
    private void ShowSelection(TextLayout layout)
    {
        var (start, end) =
            _composing.Length > 0
                ? (_editor.Caret, _editor.Caret + _composing.Length)
                : (_editor.Start, _editor.End);
        var bands = layout.Bands(start, end).ToList();
        // Marks are reused: missing ones are added, surplus ones switched off.
        while (_selection.Count < bands.Count)
            _selection.Add(Mark("Selection", label.Widget));
        foreach (var (i, mark) in _selection.Index())
        {
            mark.Widget.Active = i < bands.Count;
            if (i < bands.Count)
                Place(mark, bands[i].Min, bands[i].Size, SelectionColor);
        }
    }

    /// <summary>
    /// Scrolls no further than the caret needs. With 98 points spare, a caret at 150 moves a scroll
    /// of 0 to 52; a caret back at 40 then moves it to 40. The furthest limit pulls the text back
    /// after deletions.
    /// </summary>
    private void ScrollTo(Vector2 caret, TextLayout layout)
    {
        var spare = viewport.Size - TextOrigin - new Vector2(CaretWidth, layout.LineHeight);
        var furthest = Vector2.Max(layout.CaretAt(label.Text.Length) - spare, Vector2.Zero);
        var inSight = Vector2.Min(Vector2.Max(_scroll, caret - spare), caret);
        _scroll =
            Vector2.Clamp(inSight, Vector2.Zero, furthest) * (MultiLine ? Vector2.UnitY : Vector2.UnitX);
        label.Widget.Position = _restPosition + new Vector2(-_scroll.X, _scroll.Y);
    }

    private void Place(Image mark, Vector2 topLeft, Vector2 size, Color color)
    {
        // Layouts count y downwards and widgets upwards, hence the minus.
        var at = TextOrigin + topLeft;
        (mark.Widget.Position, mark.Widget.Size, mark.Color) = (new(at.X, -at.Y), size, color);
    }
}

/*
 * Turns key, text, composition and pointer events into operations on a TextEditor and mirrors the
 * result in the label. Changes to the text go through Edit, which applies them, refreshes the view
 * with Show and raises Changed if the text differs. Pointer moves and composition only call Show.
 * Focus and Blur keep HasFocus in step with Keyboard.Focus, and a field gaining focus first blurs
 * the one that had it.
 */
using System.Text;

namespace Zelvo.Platform;

/// <summary>Lets the player edit a label, which fills a clipped viewport. It belongs on the hittable widget behind them.</summary>
public sealed partial class TextField(Widget viewport, Label label, Label? placeholder = null)
    : Component,
        IKeyTarget,
        IPressHandler,
        IClickHandler,
        IDragHandler
{
    private readonly TextEditor _editor = new();
    private string _composing = "";

    /// <summary>The text is another, whether the player or the code changed it.</summary>
    public event Action<string>? Changed;
    public event Action? Focused;
    public event Action? Blurred;

    /// <summary>Enter was pressed in a single-line field, which ends the editing.</summary>
    public event Action<string>? Submitted;

    /// <summary>Escape was pressed, which ends the editing; the text stays as it was typed.</summary>
    public event Action? Escaped;

    /// <summary>What is set passes the same limit and filter as what is typed.</summary>
    public string Text
    {
        get => _editor.Text;
        set =>
            Edit(() =>
            {
                // Emptied first, so that Insert has the whole limit for the value and leaves the
                // caret at its end. Edit compares with the text from before this, so setting an
                // equal text raises no Changed.
                _editor.Reset("");
                Insert(value);
            });
    }

    /// <summary>The most UTF-16 code units it holds.</summary>
    public int Limit { get; set; } = int.MaxValue;
    public bool MultiLine { get; set; }

    /// <summary>Says which characters may be entered.</summary>
    public Func<Rune, bool>? Filter { get; set; }
    public bool HasFocus { get; private set; }

    public void Focus()
    {
        if (HasFocus || !IsActive)
            return;
        (Keyboard.Focus as TextField)?.Blur();
        (Keyboard.Focus, HasFocus) = (this, true);
        Show();
        Focused?.Invoke();
    }

    public void Blur()
    {
        if (!HasFocus)
            return;
        (HasFocus, _composing) = (false, "");
        // HasFocus is already false, so the Show below does not start text input again, and a
        // nested Blur returns at once.
        if (Keyboard.Focus == this)
        {
            Keyboard.Focus = null;
            Host.Current.StopTextInput();
        }
        // Moving the caret to where it stands drops the selection.
        _editor.MoveTo(_editor.Caret);
        Show();
        Blurred?.Invoke();
    }

    void IKeyTarget.OnText(string text)
    {
        // Cleared before the edit, or Show would draw the unfinished text next to the final one.
        _composing = "";
        Edit(() => Insert(text));
    }

    void IKeyTarget.OnCompose(string text)
    {
        _composing = text;
        Show();
    }

    bool IKeyTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While the input method composes, the keys are its own.
        if (_composing.Length > 0)
            return true;
        if (key == Key.Escape)
        {
            Blur();
            Escaped?.Invoke();
        }
        else if (key == Key.Enter && !MultiLine)
        {
            // Blurs first, so that a handler finds the editing ended and may call Focus again.
            Blur();
            Submitted?.Invoke(Text);
        }
        else
            Edit(() => Apply(key, modifiers));
        return true;
    }

    void IPressHandler.OnPress(PointerEvent e)
    {
        Focus();
        PointAt(e.Position, select: false);
    }

    void IDragHandler.OnDrag(PointerEvent e) => PointAt(e.Position, select: true);

    // Taken so that it does not reach a button behind the field.
    void IClickHandler.OnClick(PointerEvent e) { }

    protected override void OnCreated() => Show();

    protected override void OnDisabled() => Blur();

    protected internal override void Update()
    {
        if (HasFocus && Pointer.JustPressed && !Widget.Contains(Pointer.PressPosition))
            Blur();
        Blink();
    }

    private void Apply(Key key, KeyModifiers modifiers)
    {
        var (select, word) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Word));
        switch (key)
        {
            case Key.Enter:
                Insert("\n");
                break;
            case Key.Backspace:
                // The index matters only without a selection; with one, Delete removes just that.
                _editor.Delete(_editor.Previous(word));
                break;
            case Key.Delete:
                _editor.Delete(_editor.Next(word));
                break;
            case Key.SelectAll:
                _editor.SelectAll();
                break;
            // With nothing selected these keys fall to the default, where Destination answers the
            // caret's own index and nothing moves.
            case Key.Copy or Key.Cut when _editor.Selected.Length > 0:
                Host.Current.Clipboard = _editor.Selected;
                if (key == Key.Cut)
                    _editor.Delete(_editor.Caret);
                break;
            case Key.Paste:
                Insert(Host.Current.Clipboard);
                break;
            default:
                _editor.MoveTo(Destination(key, select, word), select);
                break;
        }
    }

    private int Destination(Key key, bool select, bool word)
    {
        // Without Shift, Left and Right over a selection go to its edge and no character further.
        var collapses = !select && _editor.Selected.Length > 0;
        var layout = label.Layout;
        // Half a pitch puts the point inside its row. In row 2 it lies 2.5 pitches down, so Up
        // gives 1.5 and IndexAt picks row 1. Beyond the first or last row IndexAt clamps.
        var caret = layout.CaretAt(_editor.Caret) + new Vector2(0, layout.Pitch / 2);
        return key switch
        {
            Key.Left => collapses ? _editor.Start : _editor.Previous(word),
            Key.Right => collapses ? _editor.End : _editor.Next(word),
            Key.Up => layout.IndexAt(caret with { Y = caret.Y - layout.Pitch }),
            Key.Down => layout.IndexAt(caret with { Y = caret.Y + layout.Pitch }),
            Key.Home => layout.IndexAt(caret with { X = float.NegativeInfinity }),
            Key.End => layout.IndexAt(caret with { X = float.PositiveInfinity }),
            _ => _editor.Caret,
        };
    }

    /// <summary>
    /// Line endings and tabs are converted before the control check, which would refuse a tab. A
    /// pasted CR LF pair thus counts once towards Limit, and Filter sees the converted characters,
    /// line feeds included.
    /// </summary>
    private void Insert(string input) =>
        _editor.Insert(
            input.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' '),
            Limit,
            rune => (rune.Value == '\n' || !Rune.IsControl(rune)) && (Filter?.Invoke(rune) ?? true)
        );

    private void PointAt(Vector2 screen, bool select)
    {
        // The label itself moves when scrolled, so a point relative to it needs no scroll offset.
        _editor.MoveTo(label.Layout.IndexAt(label.Widget.FromTopLeft(screen) - TextOrigin), select);
        Show();
    }

    /// <summary>
    /// Show runs before Changed, so handlers meet a view that matches the text. Caret moves by key
    /// pass through here too and raise nothing, as the text stays equal.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        Show();
        if (Text != before)
            Changed?.Invoke(Text);
    }
}

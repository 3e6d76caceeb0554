/*
 * Lays out the words of a call in one stack that is measured again at each change. SetInCall,
 * SetNote, Say, Offer and Withdraw store their change and then end in FitCaption, which works out
 * the positions from what the widgets hold. Picking a reply only runs its callback; the rows stay
 * until Withdraw takes them away.
 */
namespace Zelvo;

/// <summary>Something the player can say in a call.</summary>
internal record CallReply(string Id, string Text);

/// <summary>The words of a call, stacked from the bottom: the replies on offer, what was last said, and a note.</summary>
internal sealed class CallCaption
{
    private const float TextWidth = 329;
    private const float TextTop = 32;
    private const float RestingBottom = 270;
    private const float RowsBottom = 158;
    private const float RowPitch = 54;

    private static readonly Vector2 NotePadding = new(20, 10);
    private static readonly Color Plate = Color.Black.WithAlpha(0.55f);

    private readonly ICallHost _phone;
    private readonly Widget _notePlate;
    private readonly Label _csNote;
    private readonly Widget _csCapBox;
    private readonly Label _csWho;
    private readonly Label _csLine;
    /// <summary>
    /// ReplyKeys is handed this very list, so it is emptied and refilled in place; a new list would
    /// not reach it.
    /// </summary>
    private readonly List<(Widget Row, Action Pick)> _offered = [];
    private bool _inCall;

    public CallCaption(Widget content, ICallHost phone)
    {
        _phone = phone;
        _notePlate = Ui.RoundFill(content, "Note", Plate, 10);
        _csNote = Ui.Label(_notePlate, "T", "", "row_meta", CallLook.Body, TextAlign.Center).Fill();
        _csNote.Style |= FontStyles.Italic;
        _csCapBox = Ui.Rect(content, "Cap");
        Ui.RoundFill(_csCapBox, "Bg", Plate, 14);
        _csWho = Ui.Label(_csCapBox, "Who", "", "group_header").AtTopLeft(16, 12, TextWidth, 16);
        _csLine = Ui.Label(_csCapBox, "Line", "", "bubble", Color.White);
        Choices = Ui.Rect(content, "Choices");
        Choices.Add(new ReplyKeys(_offered));
    }

    /// <summary>Holds a row "O_" and its id for each reply on offer.</summary>
    public Widget Choices { get; }

    public void Clear()
    {
        (_csWho.Text, _csLine.Text) = ("", "");
        // Withdraw gets to FitCaption by way of SetNote, so the emptied line hides its box without
        // another call here.
        Withdraw();
    }

    public void SetInCall(bool inCall)
    {
        _inCall = inCall;
        FitCaption();
    }

    public void SetNote(string text)
    {
        _csNote.Text = text;
        FitCaption();
    }

    public void Say(string? who, string text)
    {
        (_csWho.Text, _csWho.Color) = CallTable.IsPlayer(who)
            ? (Loc.T("ui.callx.you"), CallLook.You)
            : (_phone.NameOf(who).ToUpperInvariant(), Kit.Cast(_phone.Ep, who));
        _csLine.Text = text;
        FitCaption();
    }

    /// <summary>
    /// Adds to the rows already there, so an earlier question has to be withdrawn first.
    /// </summary>
    public void Offer<T>(IEnumerable<T> replies, Action<T> pick)
        where T : CallReply
    {
        foreach (var reply in replies)
            AddRow(reply, () => pick(reply));
        FitCaption();
    }

    /// <summary>Takes the replies away, and their question with them.</summary>
    public void Withdraw()
    {
        // The rows go first, since SetNote ends in FitCaption, which counts them to place the
        // caption.
        Choices.DestroyChildren();
        _offered.Clear();
        SetNote("");
    }

    private void AddRow(CallReply reply, Action onTap)
    {
        // The count is read before the new row joins Choices, so rows start at 0, 54, 108 and so
        // on, and their height of 46 leaves 8 between them.
        var top = Choices.Children.Count * RowPitch;
        var row = Ui.Rect(Choices, $"O_{reply.Id}").Top(top, 46);
        Ui.K(row, "Bg", "button_secondary").Fill().OnTap(onTap, Native.HapticKind.Medium);
        _offered.Add((row, onTap));
        var label = Ui.Label(row, "T", reply.Text, "button", Kit.Ink, TextAlign.Midline).Fill(14, 5, 14, 5);
        label.Shrinking(0.7f);
    }

    private void FitCaption()
    {
        var rows = Choices.Children.Count * RowPitch;
        // Two replies make 108 of rows, which puts the caption's bottom at 158 + 108 + 14 = 280.
        // One reply gives 226, lower than the 270 at which it rests with none.
        var bottom = rows > 0 ? RowsBottom + rows + 14 : RestingBottom;
        // A short or empty line still counts as 24 high, so the box is at least 32 + 24 + 14 = 70.
        var text = Math.Max(24, _phone.MeasureH("bubble", _csLine.Text, TextWidth));
        var height = TextTop + text + 14;
        Choices.Bottom(RowsBottom, rows, 20, 20);
        _csLine.AtTopLeft(16, TextTop, TextWidth, text);
        _csCapBox.Bottom(bottom, height, 16, 16).Shown(_inCall && _csLine.Text != "");

        // The note sits 6 above the caption's box and allows for its height even while the box is
        // hidden. Unlike the caption, it shows whether or not the call is connected.
        var note = _csNote.Measure(_csNote.Text, TextWidth) + NotePadding;
        var side = (Kit.W - note.X) / 2;
        _notePlate.Bottom(bottom + height + 6, note.Y, side, side).Shown(_csNote.Text != "");
    }
}

/*
 * Works out the size of a chat item before any row shows it. Measure picks a rule by kind,
 * measures the text with labels at zero opacity, and writes BubbleW, BubbleH, H and, for bubbles
 * and voice notes, TextH into the item. ChatList stacks by H, and ChatRow draws with the same
 * numbers, so a change to padding or wrapping here has to be matched there.
 */
namespace Zelvo;

/// <summary>Sizes chat items with hidden labels, so that scrolling never has to.</summary>
internal sealed class ChatMeasure
{
    public const float PillIconRoom = 26;
    public const float WaveformH = 34;

    private const float DateH = 24;
    private const float PillH = 26;
    private const float PillPadX = 28;
    private const float PillPadY = 14;

    // Header band, thumbnail and file band.
    private const float CardH = 31.33f + ChatList.AttachThumbH + 36;

    private readonly Label _mBubble;
    private readonly Label _mSys;
    private readonly Label _mDate;
    private readonly Label _mSub;
    private readonly Label _mSysWrap;

    public ChatMeasure(Widget parent)
    {
        var root = Ui.Rect(parent, "Measure").AtTopLeft(0, 0, 10, 10);
        Ui.Group(root).Alpha = 0;
        _mBubble = Measurer("bubble", wrap: true);
        _mSys = Measurer("system_line", wrap: false);
        _mDate = Measurer("date_line", wrap: false);
        _mSub = Measurer("row_preview", wrap: true);
        _mSysWrap = Measurer("system_line", wrap: true);

        Label Measurer(string style, bool wrap)
        {
            var label = Ui.Label(root, style, "", style);
            label.Wrap = wrap;
            return label;
        }
    }

    /// <summary>The room above a run for its sender's name.</summary>
    public static float NameLine => Kit.St("bubble_name").Line + Kit.NameToBubble;

    public static float PadX => Kit.BubblePad.X + Kit.BubblePad.Z;
    private static float PadY => Kit.BubblePad.Y + Kit.BubblePad.W;

    /// <summary>The width at which an item's text wraps.</summary>
    public static float TextLimit(ChatItem item) =>
        (item is { Kind: ItemKind.Out, Group: false } ? Kit.BubbleMaxOut : Kit.BubbleMaxIn) - PadX;

    public void Measure(ChatItem item, float listWidth)
    {
        (item.BubbleW, item.BubbleH) = item.Kind switch
        {
            ItemKind.Date => (MathF.Ceiling(_mDate.Measure(item.Text).X) + 26, DateH),
            ItemKind.In or ItemKind.Out => Bubble(item),
            ItemKind.Voice => VoiceNote(item),
            ItemKind.Attach or ItemKind.Card => (ChatList.AttachW, CardH),
            ItemKind.Typing => (ChatList.TypingW, ChatList.TypingH),
            _ => Pill(item, listWidth - 32),
        };
        // Must agree with when ChatRow draws a name, as H is where the room for it is reserved.
        var named =
            item is { Group: true, First: true, Kind: ItemKind.In or ItemKind.Voice or ItemKind.Card };
        item.H = item.BubbleH + (named ? NameLine : 0);
    }

    private (float, float) Bubble(ChatItem item)
    {
        var limit = TextLimit(item);
        var text = _mBubble.Measure(item.Text, limit);
        // Half the leading is added above and below the measured text; ShowText starts its label
        // lower by the same half.
        item.TextH = text.Y + 2 * Kit.St("bubble").HalfLeading;
        // The width is rounded up with 1 to spare: text 100.4 wide gives 102 plus padding, unless
        // the limit is smaller.
        return (
            Math.Min(limit, MathF.Ceiling(text.X) + 1) + PadX,
            Math.Max(Kit.OneLineBubble, item.TextH + PadY)
        );
    }

    private (float, float) VoiceNote(ChatItem item)
    {
        // A voice note has a fixed width, so only its transcript's wrapped height varies.
        item.TextH = _mSub.Measure(item.Text, TextLimit(item)).Y;
        return (Kit.BubbleMaxIn, WaveformH + item.TextH + PadY);
    }

    private (float, float) Pill(ChatItem item, float widest)
    {
        // An effect also needs room for its icon: text 100 wide makes a pill of 100 + 28 + 26 =
        // 154, against 128 for a notice.
        var around = PillPadX + (item.Kind == ItemKind.Fx ? PillIconRoom : 0);
        var width = MathF.Ceiling(_mSys.Measure(item.Text).X) + around;
        // A line break forces the wrapped path even when the text is narrow enough.
        if (width <= widest && item.Text?.Contains('\n') != true)
            return (width, PillH);
        var height = MathF.Ceiling(_mSysWrap.Measure(item.Text, widest - around).Y) + PillPadY;
        return (Math.Min(width, widest), Math.Max(PillH, height));
    }
}

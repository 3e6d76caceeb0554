/*
 * Shows any chat item with one set of prebuilt pieces, so that ChatList can reuse rows while
 * scrolling. Bind hides all pieces, lets the method for the item's kind place the ones it needs,
 * and then poses the row for the item's age. Positions come from the sizes that ChatMeasure stored
 * in the item, so an item must be measured before it is bound. Release frees the row for the next
 * item. Taps go back to the owning list.
 */
namespace Zelvo;

/// <summary>The reusable view of one chat item. It holds the pieces of every kind and shows those its item needs.</summary>
internal sealed partial class ChatRow
{
    private const float GlassOpacity = 0.72f;
    private const float GoneOpacity = 0.45f;
    private const string ReadTicks = "<color=#4F7CFF>✓✓</color>";

    private readonly ChatList _owner;
    private readonly Widget _body;
    private readonly Fade _fade;
    private readonly Image _bubble;
    private readonly Image _rim;
    private readonly Label _text;
    private readonly Label _name;
    private readonly Label _time;
    private readonly ChatAvatar _avatar;
    private readonly ChatPill _pill;
    private readonly TypingPill _typing;
    private readonly MediaCard _card;
    private readonly VoiceNote _voice;

    public ChatRow(ChatList owner, Widget content)
    {
        _owner = owner;
        // The list moves Root while the pop-in moves and scales _body inside it, so the two never
        // overwrite each other.
        Root = Ui.Rect(content, "Row").Top(0, 40);
        _body = Ui.Rect(Root, "Body").Fill();
        _fade = Ui.Group(_body);
        _bubble = Ui.Img(_body, "Bubble", Color.White);
        Ui.Click(_bubble, TapItem, haptic: null, dip: false);
        _rim = Ui.Img(_body, "Rim", Color.White);
        _text = Ui.Label(_body, "Text", "", "bubble");
        _name = Ui.Label(_body, "Name", "", "bubble_name");
        _time = Ui.Label(_body, "Time", "", "msg_time", align: TextAlign.BottomRight);
        _name.Wrap = _time.Wrap = false;
        _avatar = new(_body, TapAvatar);
        _pill = new(_body);
        _typing = new(_body);
        _card = new(_body, TapItem);
        _voice = new(_body);
    }

    public Widget Root { get; }

    /// <summary>Null while the row is free.</summary>
    public ChatItem? Item { get; private set; }

    private Episode? Ep => _owner.Ep;
    private Color SenderColor => Kit.Cast(Ep, Item?.From);
    /// <summary>
    /// Without an episode there are no names to look up, so the sender's id is shown.
    /// </summary>
    private string SenderName => Ep is null ? Item?.From ?? "" : Ep.T(Ep.P(Item?.From)?.NameKey);

    public void Bind(ChatItem item)
    {
        // Set before any piece is shown, because SenderColor and SenderName read it.
        Item = item;
        Root.Active = true;
        Root.Height = item.H;
        // Pieces of the last item would otherwise stay visible, as the methods below only switch
        // pieces on.
        foreach (var part in _body.Children)
            part.Active = false;
        var growsFrom = item.Kind switch
        {
            ItemKind.In or ItemKind.Voice => ShowIncoming(item),
            ItemKind.Typing => ShowTyping(item),
            ItemKind.Card => ShowReceivedCard(item),
            ItemKind.Out or ItemKind.Attach => ShowMine(item),
            _ => ShowPill(item),
        };
        // Turns the x into a fraction of the width: 40 in a list 400 wide gives a pivot of 0.1, so
        // the item scales from that point. The Max avoids dividing by zero before the list has a
        // width.
        _body.Pivot = new(Math.Clamp(growsFrom / Math.Max(_owner.Width, 1), 0, 1), 0);
        // Settle clears a pose left over from the last item; Animate then puts a young item
        // straight into its pop-in, before it is seen at full size.
        Settle();
        Animate(FrameClock.Now);
    }

    public void Release()
    {
        // A null Item is what FreeRow looks for. ChatList drops the row from _bound along with
        // this call.
        Item = null;
        Root.Active = false;
    }

    /// <summary>Shows a piece with its top-left corner at a point of the row.</summary>
    public static void Show(Widget part, float x, float y, float w, float h) =>
        part.AtTopLeft(x, y, w, h).Active = true;

    private static float IncomingX(ChatItem item) => item.Group ? Kit.BubbleInX : Kit.AvatarX;

    private static string BubbleSprite(ChatItem item, string direction)
    {
        // The place in the run picks the bubble's shape: the first of several from one sender in a
        // group gives "bubble_group_in_first".
        var place = (item.First, item.Last) switch
        {
            (true, true) => "single",
            (true, false) => "first",
            (false, true) => "last",
            _ => "middle",
        };
        return $"bubble_{(item.Group ? "group" : "dm")}_{direction}_{place}";
    }

    // Each of the next five returns the x that the item grows from when it pops in.
    private float ShowPill(ChatItem item)
    {
        _pill.Show(item, _owner.Width / 2);
        return _owner.Width / 2;
    }

    private float ShowIncoming(ChatItem item)
    {
        // ShowName both draws the name and returns the height it takes, which pushes the bubble
        // down. Later items of a run start at 0.
        var (x, y) = (IncomingX(item), item is { Group: true, First: true } ? ShowName() : 0);
        var sprite = BubbleSprite(item, "in");
        ShowBubble(item, x, y, sprite, item.Gone ? Color.White.WithA(GoneOpacity) : null);
        // Only group bubbles have a rim, in the sender's colour and of exactly the bubble's size.
        if (item.Group)
        {
            _rim.SetK(sprite + "_rim", SenderColor);
            Show(_rim, x, y, item.BubbleW, item.BubbleH);
        }
        if (item.Kind == ItemKind.Voice)
            _voice.Show(item, x, y, playing: item == _owner.PlayingVoice);
        else
            ShowText(item, x, y, item.Gone ? Kit.Mute : Kit.Ink);
        // The avatar stands beside the last item of a run, so appending to the run rebinds the
        // item before it.
        if (item is { Group: true, Last: true })
            ShowSender(item, y);
        return x;
    }

    private float ShowTyping(ChatItem item)
    {
        // A typing item shows no name above it, and ChatMeasure reserves no room for one.
        _typing.Show(IncomingX(item), item.Group ? SenderColor : null, Loc.F("ui.typing.tpl", SenderName));
        if (item.Group)
            ShowSender(item, 0);
        return IncomingX(item);
    }

    private float ShowReceivedCard(ChatItem item)
    {
        // Only a group card from a sender the episode knows gets a name and an avatar; others sit
        // at x 12 without them. A card never joins a run, so First and Last need no check.
        var signed = item.Group && item.From != "system" && Ep?.P(item.From) is not null;
        var (x, y) = signed ? (Kit.BubbleInX, ShowName()) : (12, 0);
        _card.Show(item, x, y, _owner.Poster?.Invoke(item.Attach), Ep);
        if (signed)
            ShowSender(item, y);
        return x;
    }

    private float ShowMine(ChatItem item)
    {
        // The player's items are laid out from the right edge; MeGap leaves room for the avatar in
        // groups and is 0 otherwise.
        var right = _owner.Width - Kit.BubbleOutRight - _owner.MeGap;
        var left = right - item.BubbleW;
        if (item.Kind == ItemKind.Attach)
            _card.Show(item, left, 0, _owner.Poster?.Invoke(item.Attach), Ep);
        else
        {
            // Without an accent the tint is null, even for glass, and the plain sprite keeps its
            // own colour. With one, the "_w" sprite is tinted.
            var tint =
                ChatList.BubbleStyle == "glass" ? ChatList.Accent?.WithA(GlassOpacity) : ChatList.Accent;
            ShowBubble(item, left, 0, BubbleSprite(item, "out") + (tint is null ? "" : "_w"), tint);
            ShowText(item, left, 0, Kit.OnYou);
        }
        if (item.Last)
            ShowTicks(item, left - Kit.TimeToBubble);
        // A sent card has the avatar even in the middle of a run, a text only at the run's end.
        if (item.Group && (item.Last || item.Kind == ItemKind.Attach))
            _avatar.ShowPlayer(_owner.Width - Kit.AvatarX - Kit.AvatarChat, item.BubbleH - Kit.AvatarChat);
        return right;
    }

    /// <summary>Returns where the bubble under the name begins.</summary>
    private float ShowName()
    {
        (_name.Text, _name.Color) = (SenderName, Kit.AsText(SenderColor));
        Show(_name, Kit.BubbleInX + 4, 0, 240, Kit.St("bubble_name").Line);
        return ChatMeasure.NameLine;
    }

    /// <summary>
    /// Lines up the avatar's bottom edge with the bubble's; top is the height the name took.
    /// </summary>
    private void ShowSender(ChatItem item, float top) =>
        _avatar.ShowSender(Kit.AvatarX, top + item.BubbleH - Kit.AvatarChat, Ep?.P(item.From), SenderColor);

    private void ShowBubble(ChatItem item, float x, float y, string sprite, Color? tint)
    {
        _bubble.SetK(sprite, tint);
        // Only a voice note's bubble takes taps; on a text bubble TapItem is not reached.
        _bubble.Hittable = item.Kind == ItemKind.Voice;
        Show(_bubble, x, y, item.BubbleW, item.BubbleH);
    }

    private void ShowText(ChatItem item, float x, float y, Color color)
    {
        (_text.Text, _text.Color) = (item.Text, color);
        // Set each time, as the label may still be struck through from an item that was taken
        // back.
        _text.Style = item.Gone ? FontStyles.Italic | FontStyles.Strikethrough : FontStyles.Normal;
        // Never wider than it was measured at, or a word could move up and leave a blank line.
        var width = Math.Min(item.BubbleW - ChatMeasure.PadX + 1, ChatMeasure.TextLimit(item));
        // Text measured at 100.4 got a bubble of 102 plus padding, so its label is 103 wide, or
        // the limit if that is less.
        Show(
            _text,
            x + Kit.BubblePad.X,
            y + Kit.BubblePad.Y + Kit.St("bubble").HalfLeading,
            width,
            item.TextH
        );
    }

    private void ShowTicks(ChatItem item, float right)
    {
        const float Width = 90;
        // Bind has already hidden the label, so leaving here shows no ticks.
        if (string.IsNullOrEmpty(item.Ticks))
            return;
        // Once the item is read, a double tick is coloured; the rest of the string stays as it is.
        _time.Text = item.ReadAt >= 0 ? item.Ticks.Replace("✓✓", ReadTicks) : item.Ticks;
        var line = Kit.St("msg_time").Line;
        // The label is 90 wide and aligned right, so its text ends at the given x, and its bottom
        // is 2 above the bubble's.
        Show(_time, right - Width, item.BubbleH - 2 - line, Width, line);
    }

    private void TapItem()
    {
        if (Item is not null)
            _owner.Tap(Item);
    }

    private void TapAvatar()
    {
        // An item without a sender ignores the tap.
        if (Item?.From is { } sender)
            _owner.OnAvatarTap?.Invoke(sender);
    }
}

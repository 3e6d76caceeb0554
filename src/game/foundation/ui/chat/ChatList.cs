/*
 * Keeps a chat's items in order, each with its size and its depth Y, and shows those near the view
 * through pooled rows. A change runs one path: ChatMeasure sizes the item, Append or RecalcTotal
 * sets Y, Relayout sets the content height, and RefreshViews binds rows. Y has to grow down the
 * list, because RefreshViews finds its first item by binary search. A typing item stays last,
 * since Add removes it before appending anything. Bulk loads go between BeginBatch and EndBatch,
 * which lays out but does not scroll.
 */
namespace Zelvo;

/// <summary>One chat as a scrolling column. Items are measured and stacked once; only those near the view have a row.</summary>
internal sealed partial class ChatList : Component
{
    private const float TopPad = 10;
    private const float BottomPad = 12;
    public const float TypingW = 58;
    public const float TypingH = 34;
    public const float AttachW = 240;
    public const float AttachThumbH = 135;

    private readonly List<ChatItem> _items = [];
    private readonly Widget _viewport;
    private readonly Widget _content;
    private readonly ScrollView _scroll;
    private readonly ChatMeasure _measure;
    private readonly Widget _newPill;
    private ChatWallpaper? _wallpaper;
    /// <summary>
    /// Depth of nested batches; above zero, Add skips layout and scrolling.
    /// </summary>
    private int _batch;

    /// <summary>
    /// The look of the bubbles is static, shared by all chats, so it is put back to the defaults
    /// when the main loop resets.
    /// </summary>
    static ChatList() => MainLoop.OnReset(() => (Accent, BubbleStyle) = (null, "solid"));

    private ChatList(Widget root, Episode? episode)
    {
        // Set before BuildNewPill, which reads it for the pill's text.
        Ep = episode;
        _viewport = Ui.Hit(root, "Viewport");
        _viewport.Add<RectClip>();
        _viewport.Add<TapCatcher>().OnTap = () => OnBackgroundTap?.Invoke();
        _content = Ui.Rect(_viewport, "Content").Top(0, 100);
        _scroll = root.Add(
            new ScrollView(_viewport, _content) { Elasticity = 0.12f, WheelStep = Kit.WheelLines("bubble") }
        );
        _scroll.Scrolled += OnScrolled;
        _measure = new(root);
        _newPill = BuildNewPill(root);
    }

    /// <summary>The colour of the player's bubbles; null for the kit's own.</summary>
    public static Color? Accent { get; set; }

    /// <summary>"solid" or "glass".</summary>
    public static string BubbleStyle { get; set; } = "solid";

    public Episode? Ep { get; set; }
    public bool IsGroup { get; set; }

    /// <summary>The picture on the card of an artefact.</summary>
    public Func<string?, Sprite?>? Poster { get; set; }
    public Action<ChatItem>? OnItemTap { get; set; }
    public Action<string>? OnAvatarTap { get; set; }
    public Action? OnBackgroundTap { get; set; }

    /// <summary>Whoever changes it refreshes the items concerned.</summary>
    public ChatItem? PlayingVoice { get; set; }

    public IReadOnlyList<ChatItem> Items => _items;
    public float Width => Widget.Size.X;
    public float ViewH => _viewport.Size.Y;
    public float ContentH => Math.Max(ViewH, Total + BottomPad);

    /// <summary>The room right of the player's items for the player's avatar.</summary>
    public float MeGap => IsGroup ? Kit.BubbleInX - Kit.AvatarX : 0;

    private ChatItem? LastItem => _items.Count > 0 ? _items[^1] : null;
    private float Total => LastItem is { } last ? last.Y + last.H : 0;

    public static ChatList Build(Widget parent, Episode? episode)
    {
        var root = Ui.Rect(parent, "ChatList").Fill();
        return root.Add(new ChatList(root, episode));
    }

    /// <summary>Appends an item. A live one pops in, and the view follows it or the pill announces it.</summary>
    public ChatItem Add(ChatItem item, bool live)
    {
        // An unsent notice takes back the latest In item, however far up it is; voice notes and
        // cards are passed over.
        if (
            item.Kind == ItemKind.Unsent
            && _items.FindLast(sent => sent.Kind == ItemKind.In) is { } takenBack
        )
        {
            takenBack.Gone = true;
            Rebind(takenBack);
        }
        // Has to come before Append, or the typing item would count as the previous one and decide
        // the new item's gap and run.
        RemoveTyping();
        Append(item);
        // Set before Relayout, because Bind animates at once from BornAt; later, the row would
        // first appear settled and then jump back to pop in.
        if (live)
            item.BornAt = FrameClock.Now;
        if (_batch > 0)
            return item;

        // Read before the content grows, since OnScrolled recomputes Pinned from the distance to
        // the new bottom.
        var wasPinned = Pinned;
        Relayout();
        if (wasPinned)
            ScrollToBottom(live);
        else if (live && item.Kind != ItemKind.Typing)
            _newPill.Active = true;
        return item;
    }

    public void Clear()
    {
        // Emptied before Relayout, so that RefreshViews has nothing left to bind once the rows are
        // released.
        _items.Clear();
        Relayout(rebindAll: true);
    }

    /// <summary>Until the matching <see cref="EndBatch"/>, added items are measured but not shown.</summary>
    public void BeginBatch() => _batch++;

    public void EndBatch()
    {
        // Only the outermost end lays out, and an end without a begin does nothing.
        if (_batch > 0 && --_batch == 0)
            Relayout();
    }

    /// <summary>Shows what has changed in an item.</summary>
    public void Refresh(ChatItem item)
    {
        // A new height moves the items below, so the stack is rebuilt and rows are placed before
        // the item's own row is redrawn. Rebind does nothing for an item without a row.
        _measure.Measure(item, Width);
        RecalcTotal();
        Relayout();
        Rebind(item);
    }

    public void ShowTyping(string? sender)
    {
        // The same sender typing on keeps the present item, so its pop-in does not start again.
        if (LastItem is { Kind: ItemKind.Typing } typing && typing.From == sender)
            return;
        HideTyping();
        Add(new() { Kind = ItemKind.Typing, From = sender }, live: true);
    }

    public void HideTyping()
    {
        if (!RemoveTyping())
            return;
        Relayout();
        if (Pinned)
            ScrollToBottom(smooth: true);
    }

    /// <summary>Puts a picture behind the chat, under a veil of the given opacity; null takes it away.</summary>
    public void SetBackground(Sprite? image, float dim, Color? dimColour = null) =>
        (_wallpaper ??= new(Widget)).Show(image, dim, dimColour);

    public void Tap(ChatItem item) => OnItemTap?.Invoke(item);

    protected override void OnEnabled()
    {
        // Sizes depend on the list's width, so on being enabled everything is measured, stacked
        // and bound again.
        if (_items.Count == 0)
            return;
        foreach (var item in _items)
            _measure.Measure(item, Width);
        RecalcTotal();
        Relayout(rebindAll: true);
    }

    private void Append(ChatItem item)
    {
        var previous = LastItem;
        (item.Group, item.First, item.Last) = (IsGroup, true, true);
        // First is settled before Measure, which adds the name line by it. The previous item only
        // loses Last, which changes its look but not its height, so it needs a rebind and no
        // measuring.
        if (previous is not null && SameRun(previous, item))
        {
            item.First = previous.Last = false;
            Rebind(previous);
        }
        _measure.Measure(item, Width);
        // Total still ends at the previous item here, so this must precede the Add below. The
        // first item gets 0 + TopPad = 10; if it is 40 high, the next starts at 50 plus its gap.
        item.Y = Total + Gap(previous, item);
        _items.Add(item);
    }

    private bool RemoveTyping()
    {
        if (LastItem is not { Kind: ItemKind.Typing } typing)
            return false;
        _items.RemoveAt(_items.Count - 1);
        // RefreshViews releases rows by their items' position, not by membership, so a removed
        // item has to give its row back here.
        Release(typing);
        // The last item has Last false only if the typing item had joined its run; now it closes
        // the run again and takes its avatar back.
        if (LastItem is { Last: false } last)
        {
            last.Last = true;
            Rebind(last);
        }
        return true;
    }

    private void RecalcTotal()
    {
        ChatItem? previous = null;
        foreach (var item in _items)
        {
            // The sum is evaluated before ??, so a null previous makes the whole sum null and the
            // first item starts from 0.
            item.Y = (previous?.Y + previous?.H ?? 0) + Gap(previous, item);
            previous = item;
        }
    }

    private void Relayout(bool rebindAll = false)
    {
        _content.Height = ContentH;
        if (rebindAll)
            ReleaseAll();
        RefreshViews();
    }

    /// <summary>
    /// Received cards are left out, so a card breaks a run and stands alone with First and Last
    /// both true.
    /// </summary>
    private static bool Bubbly(ItemKind kind) => kind is ItemKind.In or ItemKind.Voice or ItemKind.Typing;

    private static float Gap(ChatItem? previous, ChatItem item) =>
        previous is null ? TopPad
        : item.First ? Kit.GapRuns
        : Kit.GapInRun;

    private static bool Mine(ItemKind kind) => kind is ItemKind.Out or ItemKind.Attach;

    private static bool SameRun(ChatItem a, ChatItem b) =>
        (Bubbly(a.Kind) && Bubbly(b.Kind) && a.From == b.From) || (Mine(a.Kind) && Mine(b.Kind));
}

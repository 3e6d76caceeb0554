/*
 * Checks the chat list by itself, without a phone: its layout, the rows it keeps for items in
 * view, how it follows or leaves the reader, and where taps go. The kit is readied before the list
 * is built straight under the scene root. Add puts in one item, and Fill puts in many as a batch,
 * jumps to the bottom and runs a frame, so that tests start from a settled view.
 */
namespace Zelvo.Tests;

public sealed class ChatListTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly ChatList _chat;

    public ChatListTests()
    {
        Kit.Init();
        _chat = ChatList.Build(Scene.Root, null);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Items_are_sized_and_stacked_in_runs()
    {
        // The markup must take no width: this bubble has to come out as wide as the plain "Hello"
        // further down.
        var one = Add(ItemKind.In, "ada", "<b></b>Hello");
        var two = Add(ItemKind.In, "ada", "Hello\nagain");
        var mine = Add(ItemKind.Out, "me", "Hello");
        var card = Add(ItemKind.Attach);

        // Items in a run are 3 apart and runs are 12 apart: 10 + 41 + 3 gives 54, and 54 + 62 + 12
        // gives 128. The attachment follows at 128 + 41 + 3 = 172, so it continues the player's
        // own run, and "mine" is not the last of it.
        Assert.Equal([10, 54, 128, 172], _chat.Items.Select(item => MathF.Round(item.Y, 2)));
        Assert.Equal([41, 62, 41, 202.33f], _chat.Items.Select(item => MathF.Round(item.H, 2)));
        Assert.Equal((mine.BubbleW, 240), (one.BubbleW, card.BubbleW));
        Assert.Equal([false, true, false, true], [one.Last, two.Last, mine.Last, card.Last]);
    }

    [Fact]
    public void A_long_chat_has_rows_only_near_the_view()
    {
        Fill(1000);
        for (var turn = 0; turn < 10; turn++)
        {
            _ui.Wheel(UiDriver.At(200, 400), 37);
            // Rows exist for exactly those items that touch the view or the 240 units above and
            // below it, whatever the scroll position.
            var near = _chat.Items.Where(item =>
                item.Y <= _chat.Offset + _chat.ViewH + 240 && item.Y + item.H >= _chat.Offset - 240
            );
            Assert.Equal(near, _chat.Items.Where(item => _chat.RowOf(item) is not null));
        }
        // The pool is bounded by the view and not by the thousand items, as rows are used again.
        Assert.InRange(_chat.PoolSize, 1, 32);
    }

    [Fact]
    public void A_reader_at_the_bottom_follows_new_items_however_tall()
    {
        Fill(50);
        _chat.Add(new() { Kind = ItemKind.Card }, live: true);
        _ui.Frames(2);
        // Arrives while the list is still scrolling to the card. The reader is not at the very end
        // then, but must still count as following, so there is no pill and the scroll goes on to
        // the new end.
        Add(ItemKind.In, "ada", "And this", live: true);

        var seconds = _ui.Until(() => _chat.Offset >= _chat.ContentH - _chat.ViewH - 0.001f);
        Assert.InRange(seconds, 0.24, 0.3);
        Assert.False(_ui.Has("NewPill"));
    }

    [Fact]
    public void A_reader_at_the_bottom_stays_there_when_the_view_shrinks_by_a_lot_in_one_frame()
    {
        Fill(50);
        _ui.Frames(2);

        // Takes 250 units off the view at once, more than a reader who counts as being at the
        // bottom would be expected to lie from the end.
        _chat.Widget.OffsetMin = new(0, 250);
        _ui.Frames(2);

        Assert.Equal(_chat.ContentH - _chat.ViewH, _chat.Offset);
    }

    [Fact]
    public void A_notch_of_the_wheel_scrolls_three_lines_of_the_chat()
    {
        Fill(50);
        var bottom = _chat.Offset;

        _ui.Wheel(UiDriver.At(200, 400), 2);

        // Two notches of three lines each, in the line height of the bubble text.
        Assert.Equal(2 * 3 * Kit.St("bubble").Line, bottom - _chat.Offset, tolerance: 0.01);
    }

    [Fact]
    public void A_reader_who_scrolled_up_is_offered_the_pill_and_left_in_place()
    {
        Fill(50);
        _ui.Wheel(UiDriver.At(200, 400), 3);
        var offset = _chat.Offset;
        // Typing alone does not bring up the pill; only the item that follows does.
        _chat.ShowTyping("ada");
        Assert.False(_ui.Has("NewPill"));

        Add(ItemKind.In, "ada", "New", live: true);
        _ui.Wait(0.5);
        Assert.Equal(offset, _chat.Offset);

        _ui.Tap("NewPill/Bg");
        Assert.Equal(_chat.ContentH - _chat.ViewH, _chat.Offset);
        Assert.False(_ui.Has("NewPill"));
    }

    [Fact]
    public void A_run_closes_again_when_its_typing_is_replaced_by_anything_else()
    {
        var line = Add(ItemKind.In, "ada", "Wait");
        // The typing bubble carries on ada's run, so her line stops being its last. When ben's
        // text takes the bubble's place, the run has to close again.
        _chat.ShowTyping("ada");
        Assert.False(line.Last);

        var answer = Add(ItemKind.In, "ben", "No");
        Assert.True(line.Last);
        Assert.Equal([line, answer], _chat.Items);
    }

    [Fact]
    public void Unsending_marks_only_the_latest_incoming_text()
    {
        // The unsent mark skips the newer voice message and the player's own text and lands on the
        // second incoming text alone.
        ItemKind[] kinds = [ItemKind.In, ItemKind.In, ItemKind.Voice, ItemKind.Out, ItemKind.Unsent];
        var items = kinds.Select(kind => Add(kind, "ada", "x")).ToList();

        Assert.Equal([items[1]], items.Where(item => item.Gone));
    }

    [Fact]
    public void Taps_reach_the_item_the_avatar_or_the_background_and_a_drag_none()
    {
        var taps = new List<string>();
        _chat.IsGroup = true;
        _chat.OnItemTap = item => taps.Add(item.Kind.ToString());
        _chat.OnAvatarTap = taps.Add;
        _chat.OnBackgroundTap = () => taps.Add("background");
        // Added and cleared so that the text below gets a used row; a tap handler left over from
        // the voice message would show up in the list of taps.
        Add(ItemKind.Voice, "ada", "Its row is reused for the text");
        _chat.Clear();
        var text = Add(ItemKind.In, "ada", "Text");
        var voice = Add(ItemKind.Voice, "ada", "Voice");
        Add(ItemKind.Card);

        // Tapped by position, since a text has no action of its own and the tap must fall through
        // to the background.
        _ui.Tap(_chat.RowOf(text)!.Find("Body/Bubble")!.ScreenRect.Center);
        _ui.Tap(_chat.RowOf(voice)!.Find("Body/Bubble")!);
        _ui.Tap("Avatar");
        _ui.Tap("Card");
        // Begins on the card but moves 60 units, so it counts as a scroll and adds no fifth entry.
        _ui.Drag("Card", new(0, 60));

        Assert.Equal(["background", "Voice", "ada", "Card"], taps);
    }

    private ChatItem Add(ItemKind kind, string? from = null, string? text = null, bool live = false) =>
        _chat.Add(
            new()
            {
                Kind = kind,
                From = from,
                Text = text,
            },
            live
        );

    private void Fill(int lines)
    {
        // The layout is left to the end of the batch. Every third line is the player's own, so the
        // runs alternate between one line out and two in.
        _chat.BeginBatch();
        for (var i = 0; i < lines; i++)
            Add(i % 3 == 0 ? ItemKind.Out : ItemKind.In, "ada", $"Line {i}");
        _chat.EndBatch();
        _chat.ScrollToBottom(smooth: false);
        _ui.Frames();
    }
}

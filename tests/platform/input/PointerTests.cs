/*
 * Sends presses, drags and wheel turns through UiDriver and checks which widget hears them and how
 * a ScrollView moves. The constructor builds a clipped list with one row, whose Listener writes
 * each event as a word into _heard. The tests compare those words in order, or read the list's
 * offset and velocity. DragListener adds the drag events to the same record, to show the
 * difference between a widget that drags itself and one that leaves the drag to the list.
 */
using static Zelvo.Driver.UiDriver;
using static Zelvo.Platform.Tests.Boxes;

namespace Zelvo.Platform.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly List<string> _heard = [];
    private readonly ScrollView _list;

    public PointerTests()
    {
        var viewport = Box("List", null, 0, 100, 300, 400).Widget;
        viewport.Add<RectClip>();
        _list = viewport.Add(new ScrollView(viewport, Box("Content", viewport, 0, 0, 300, 2000)));
        // The row covers 400 to 600 on screen, but the viewport ends at 500, so its lower half is
        // clipped.
        Box("Row", _list.Content, 0, 300, 300, 200).Widget.Add(new Listener(_heard));
    }

    private string Heard => string.Join(' ', _heard);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_click_but_not_where_the_row_is_clipped()
    {
        // This tap falls on the clipped half and must add nothing to _heard. The press at 450
        // falls on the visible half.
        _ui.Tap(At(50, 550));
        Pointer.Press(At(50, 450));
        Pointer.Release(At(52, 450));
        _ui.Frames();

        Assert.Equal("press release click", Heard);
        Assert.True(Pointer.JustPressed && Pointer.JustReleased && !Pointer.Held);
    }

    [Fact]
    public void A_drag_from_a_row_scrolls_without_clicking_and_the_list_glides_on()
    {
        _ui.Drag(At(50, 450), At(50, 350));
        Assert.Equal("press release", Heard);
        // The pointer moved 100 upwards, so the list has followed by about that much. The glide
        // after the release carries it further.
        Assert.InRange(_list.Offset, 100, 110);

        _ui.Until(() => _list.Velocity == 0);
        Assert.InRange(_list.Offset, 220, 300);
    }

    [Fact]
    public void A_widget_that_drags_itself_keeps_the_pointer_beyond_the_window()
    {
        Box("Knob", null, 0, 0, 50, 50).Widget.Add(new DragListener(_heard));

        _ui.Drag(At(10, 10), At(30, 10), seconds: 0);
        // The release is still over the 50 wide knob, so a click follows, marked as one that ended
        // a drag. In the second drag the pointer has left, so there is an exit and no click.
        Assert.Equal("press begin drag release drag-click end", Heard);

        _heard.Clear();
        _ui.Drag(At(10, 10), At(-500, 10), seconds: 0);
        Assert.Equal("press exit begin drag release end", Heard);
    }

    [Fact]
    public void The_ends_give_to_a_drag_and_spring_back_but_stop_the_wheel()
    {
        _ui.Press(At(50, 150));
        _ui.MoveTo(At(50, 350));
        // The pointer pulled 200 past the top, but the list gives way by only part of that.
        Assert.InRange(_list.Offset, -110, -60);
        _ui.Release();
        Assert.InRange(_ui.Until(() => _list.Offset == 0), 0.2, 1);

        _ui.Wheel(At(50, 450), -2);
        // Two notches scroll 60, so five notches back would reach -90. The wheel stops at 0
        // instead of overshooting as a drag does.
        Assert.Equal(60, _list.Offset);
        _ui.Wheel(At(50, 450), 5);
        Assert.Equal(0, _list.Offset);
    }

    [Fact]
    public void A_button_may_destroy_its_own_page()
    {
        var page = Box("Page", null, 0, 0, 393, 852).Widget;
        // The handler destroys the button while its own click is still being delivered, and the
        // tap has to finish without failing.
        Box("Close", page, 0, 0, 50, 50).Widget.Add<Button>().Clicked += page.Destroy;

        _ui.Tap("Page/Close");

        Assert.False(_ui.Has("Close"));
    }

    /// <summary>
    /// Hear is protected so that DragListener writes into the same list and the order across both
    /// sets of events is kept.
    /// </summary>
    private class Listener(List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPress(PointerEvent e) => Hear("press");

        public void OnRelease(PointerEvent e) => Hear("release");

        public void OnExit(PointerEvent e) => Hear("exit");

        public void OnClick(PointerEvent e) => Hear(e.Dragging ? "drag-click" : "click");

        protected void Hear(string what) => heard.Add(what);
    }

    private sealed class DragListener(List<string> heard) : Listener(heard), IDragHandler
    {
        public void OnDragBegin(PointerEvent e) => Hear("begin");

        public void OnDrag(PointerEvent e) => Hear("drag");

        public void OnDragEnd(PointerEvent e) => Hear("end");
    }
}

/*
 * Builds the locked page once and drives the ways out of it. A drag on the page and the slider
 * both run LockUnlock, which plays the exit, puts the page back in place and then calls
 * LockSwipeUp; a tapped card skips that motion and picks its own destination. Present brings the
 * page up for both entrances and records in LockCold which one it was. The exits read that through
 * LeaveCold, which also clears it, and so choose between the way in at launch and the way back to
 * the phone in play.
 */
namespace Zelvo;

/// <summary>The locked phone: clock, notification cards, and two ways to open it.</summary>
internal sealed class LockScreen
{
    /// <summary>How far the page must be dragged up to unlock.</summary>
    private const float LockUnlockAt = 110;
    private const float ClockTop = 64;

    private readonly PhoneUI _phone;
    private readonly Widget _page;
    private readonly Image _lockScrimT;
    private readonly Image _lockScrimB;
    private readonly Widget _lockMove;
    private readonly Label _lockDate;
    private readonly Label _lockClock;
    private readonly Label _lockStoryTime;
    private readonly SlideToOpen _slider;
    private readonly Strip _lockStrip;
    /// <summary>
    /// True from the start of the exit motion until the page is back in place, so a released drag
    /// and an opened slider in quick succession cannot run two exits.
    /// </summary>
    private bool _lockUnlocking;

    public LockScreen(PhoneUI phone)
    {
        _phone = phone;
        (_page, var content) = phone.Page(ScreenId.Lock, Kit.CanvasDeep);
        Wall = new(_page, "wall_pool", "wallpaper_lock");
        _lockScrimT = Ui.Img(_page, "ScrimT", Color.Black, Shapes.VGradTop).Top(0, 330);
        _lockScrimB = Ui.Img(_page, "ScrimB", Color.Black, Shapes.VGrad).Bottom(0, 0.72f * phone.CanvasH);
        Wall.AddStatusScrim();
        // The wallpaper and the scrims join the page after the content does, and would cover it
        // without this.
        content.BringToFront();
        // The clock and the cards move while the page is dragged; the scrims do not.
        Wall.KeepStill(_lockScrimT.Widget);

        // The clock and the cards hang on this widget and follow the drag in full; the slider
        // hangs on the content instead, because LockMove lifts it by a smaller share.
        _lockMove = Ui.Rect(content, "Move").Fill();
        _lockDate = Heading("Date", Loc.T("ui.lock_date"), "lock_date", 44, "JetBrainsMono-SemiBold");
        _lockClock = Heading("Clock", phone.Ep.ClockStart, "lock_clock", ClockTop, "JetBrainsMono-Bold");
        // The clock stands still while the story waits for the player, which would otherwise look like a fault.
        _lockStoryTime = Ui.Label(
                _lockMove,
                "StoryTime",
                Loc.T("ui.lock_story_time"),
                "row_meta",
                align: TextAlign.Top
            )
            .OneLine(TextOverflow.Ellipsis)
            .Top(ClockTop + Kit.St("lock_clock").Line + 10, Kit.St("row_meta").Line + 4, 24, 24);
        Cards = new(phone, _lockMove, TapLockCard);
        // The knob leaves the page where it is, so this exit starts from 0, while a released drag
        // starts from the offset it had reached.
        _slider = new(phone, content, () => phone.Run(LockUnlock(0)));
        _lockStrip = phone.MakeStrip(content, "lock");
        _lockStrip.Box.Bottom(72, 50, 16, 16);

        var drag = _page.Add<LockDrag>();
        drag.OnMove = LockMove;
        // A release at 110 or more unlocks; at 109 the page glides back.
        drag.OnRelease = off => phone.Run(off >= LockUnlockAt ? LockUnlock(off) : LockSnapBack(off));
    }

    public Wallpaper Wall { get; }
    public LockCards Cards { get; }

    /// <summary>The lock screen is the entrance of this launch, rather than the phone locked in the game.</summary>
    public bool LockCold { get; private set; }

    public void ShowClock(string time) => _lockClock.Text = time;

    public void Paint(ThemeLook look)
    {
        Wall.Paint(look);
        _lockClock.Color = look.ClockColor;
        // The fallback is the face the constructor set, so a repaint also takes back the font of
        // an earlier theme.
        _lockClock.Font = look.ClockFont ?? Kit.Font("JetBrainsMono-Bold");
        _lockDate.Color = look.OnWall.WithAlpha(look.LightWall ? 0.75f : 0.7f);
        _lockStoryTime.Color = _lockDate.Color;
        _lockScrimT.Alpha = look.LightWall ? 0.1f : 0.5f;
        _lockScrimB.Alpha = look.LightWall ? 0.22f : 0.7f;
        _slider.Paint(look);
    }

    /// <summary>The way in at launch. Before the group chat there is nothing to come back to, and the game starts.</summary>
    public void ShowColdLock()
    {
        if (!_phone.GroupOpened)
        {
            _phone.EnterGame();
            return;
        }
        Present(cold: true);
        _lockStrip.Show(null);
    }

    public void LockPhone()
    {
        Present(cold: false);
        Native.Haptic(Native.HapticKind.Medium);
    }

    /// <summary>What unlocking leads to.</summary>
    public void LockSwipeUp()
    {
        if (LeaveCold())
            _phone.ShowHome();
        else
            _phone.OpenPhoneHome();
    }

    public void TapLockCard(string thread)
    {
        if (LeaveCold())
        {
            // EnterGame takes no target, so the entry has to be set before the call.
            _phone.GameEntry = $"thread:{thread}";
            _phone.EnterGame();
        }
        else if (!_phone.TryOpenPendingSheet(thread))
        {
            // A waiting choice that is answered in the inbox leads to the chat list, since opening
            // its thread would not show where to answer.
            var answeredInList =
                _phone.Story.Choice is { } choice && choice.Thread == thread && _phone.InboxChoice(choice);
            _phone.Go(answeredInList ? "chats" : $"thread:{thread}");
        }
    }

    /// <summary>
    /// Places the page for a drag offset. At 55 the clock and cards move by 55, the slider by 11
    /// and its opacity is 0.5; from 110 on, where a release unlocks, the slider is invisible.
    /// </summary>
    public void LockMove(float off)
    {
        _lockMove.Y = off;
        _slider.Lift(0.2f * off, Maths.Clamp01(1 - off / LockUnlockAt));
    }

    public void LockShimmer()
    {
        if (_page.Active)
            _slider.Shimmer();
    }

    private Label Heading(string name, string text, string style, float top, string font) =>
        Ui.Label(_lockMove, name, text, style, align: TextAlign.Top)
            .Face(font)
            .OneLine(TextOverflow.Visible)
            .Top(top, Kit.St(style).Line + 6);

    /// <summary>
    /// The cards are refreshed on the way in, because threads may have been read since the last
    /// lock. A cold lock drops a card when its thread was read to the very last line, a lock in
    /// play as soon as no unread message is left.
    /// </summary>
    private void Present(bool cold)
    {
        LockCold = cold;
        _phone.Show(ScreenId.Lock);
        LockMove(0);
        if (_phone.GroupOpened)
            Cards.Refresh(keepRead: cold);
    }

    /// <summary>
    /// Reads and clears the flag in one go, so an exit must call it just once: a second call would
    /// answer false and take the route of a lock in play.
    /// </summary>
    private bool LeaveCold()
    {
        var wasCold = LockCold;
        LockCold = false;
        return wasCold;
    }

    private IEnumerable<Wait> LockSnapBack(float off) =>
        Ui.Tween(220, Kit.OutQuint, e => LockMove((1 - e) * off));

    private IEnumerable<Wait> LockUnlock(float from)
    {
        if (_lockUnlocking)
            yield break;
        _lockUnlocking = true;
        Native.Haptic(Native.HapticKind.Light);

        var fade = Ui.Group(_page);
        yield return Wait.For(
            Ui.Tween(
                300,
                Kit.OutQuint,
                e =>
                {
                    LockMove(Maths.Mix(from, 0.9f * _phone.CanvasH, e));
                    fade.Alpha = 1 - e;
                }
            )
        );

        // The page is reused, so offset, opacity and knob go back to rest before LockSwipeUp
        // leaves it; otherwise the next lock would come up faded out.
        LockMove(0);
        fade.Alpha = 1;
        _slider.Rest();
        _lockUnlocking = false;
        LockSwipeUp();
    }
}

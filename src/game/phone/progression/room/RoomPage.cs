/*
 * Shows the video room either finished, through OpenStill, or as an animation, through Play; both
 * set up their state in ShowRoom. During the animation, Update draws the frame for the time since
 * RoomT0 and plays the cues that are due, with _roomFired keeping each to once per showing.
 * Reaching the end or skipping clears RoomAnimating, and from then on Update only lets the seats
 * sway. The caller gives either a place to return to or an action for Continue, and that decides
 * which way out is offered.
 */
using static Zelvo.RoomTimeline;

namespace Zelvo;

/// <summary>The video room. It plays as an animation in which the guests join one by one, or opens as it stands.</summary>
internal sealed class RoomPage : Component
{
    private const float SkippableFrom = 1.5f;
    private const float ContinueY = 12;

    private readonly PhoneUI _phone;
    private readonly RoomStage _stage;
    private readonly Widget _roomBack;
    private readonly Widget _roomGo;
    private readonly HashSet<string> _roomFired = [];
    private RoomTimeline _timeline = new([]);
    /// <summary>
    /// Null in a still room and after Continue has been used. Draw shows the button only while this
    /// is set.
    /// </summary>
    private Action? _roomDone;

    public RoomPage(PhoneUI phone)
    {
        _phone = phone;
        var (page, content) = phone.Page(ScreenId.Room, Kit.CanvasDeep);
        Ui.K(page, "Scan", "scanlines_tile", Color.White.WithAlpha(0.05f)).Fill();
        Ui.Img(page, "Glow", Kit.ShowB.WithAlpha(0.08f), Shapes.VGrad).Bottom(0, 0.45f * phone.CanvasH);
        content.BringToFront();

        _stage = new(phone, content, OpenApp);
        _roomBack = Ui.BackButton(content, CloseRoom, 8, 4);
        _roomGo = Ui.Rect(content, "Go").Bottom(ContinueY, 56, Kit.Margin, Kit.Margin);
        StoryUi.PrimaryButton(_roomGo, "Continue", Loc.T("ui.continue"), "button_big", Continue).Plate.Fill();

        phone.SwipeBackOf(content, CloseRoom, () => _roomBack.Active);
        page.Add(new TapCatcher { OnTap = Skip });
        page.Add(this);
    }

    /// <summary>Where the back button leads; none while the room is left by Continue.</summary>
    public string? RoomReturn { get; private set; }

    public bool RoomAnimating { get; private set; }

    /// <summary>When the room was shown.</summary>
    public double RoomT0 { get; set; }

    /// <summary>While 0 or more, a capture run holds the animation at this time.</summary>
    public float CapRoomT { get; set; } = -1;

    private float Elapsed => FrameClock.Since(RoomT0);

    public void OpenStill(string returnTo)
    {
        ShowRoom(returnTo, done: null);
        Draw(RoomTotal);
    }

    /// <param name="done">What Continue does, which is then the only way out.</param>
    public void Play(Action done)
    {
        ShowRoom(returnTo: null, done);
        // Must follow ShowRoom, whose call to Stop clears this flag and would also silence the
        // loop started next.
        RoomAnimating = true;
        Sfx.StartLoop("whir", 0.55f);
        Svc.Analytics.Log("room_anim_start");
        Draw(0);
    }

    public void Continue()
    {
        if (Elapsed < ContinueAt || _roomDone is not { } done)
            return;
        // Cleared before the call, so that a second tap does nothing and a new action set by done
        // itself is not wiped out.
        _roomDone = null;
        done();
    }

    protected override void Update()
    {
        if (!RoomAnimating)
        {
            _stage.RoomBob(_timeline);
            return;
        }

        var t = CapRoomT >= 0 ? CapRoomT : Elapsed;
        Draw(t);
        // A frame can jump past several cues, so every cue that is due gets offered each time and
        // FireOnce turns away those already played.
        foreach (var (at, key, play) in _timeline.Cues)
        {
            if (t >= at)
                FireOnce(key, play);
        }
        if (t >= RoomTotal)
            EndAnimation();
    }

    // However the room is left, its hum goes with it.
    protected override void OnDisabled() => Stop();

    private void ShowRoom(string? returnTo, Action? done)
    {
        Stop();
        (RoomReturn, _roomDone, RoomT0) = (returnTo, done, FrameClock.Now);
        _roomFired.Clear();
        // Rebuilt at each showing, so names and states are those of the moment. The ring has eight
        // slots, so no more than eight guests are taken.
        _timeline = new([
            .. StoryFacts
                .RoomGuests(_phone.Ep)
                .Take(RoomRing.Slots)
                .Select((id, i) => new RoomGuest(i, id, _phone.NameOf(id), _phone.CastStateOf(id))),
        ]);
        _stage.Seat(_timeline.Guests);
        _roomBack.Active = returnTo is not null;
        _phone.Show(ScreenId.Room);
        _phone.StatusBar.Active = true;
    }

    private void Draw(float t)
    {
        _stage.RoomFrame(_timeline, t);
        var risen = Kit.OutQuint.Ease(Maths.Clamp01((t - ContinueAt) / 0.4f));
        Ui.Group(_roomGo.Shown(_roomDone is not null && t >= ContinueAt)).Alpha = risen;
        // The button rises as it fades in: Y is -12 at 6.4 seconds and 12 from 6.8 seconds on.
        _roomGo.Y = ContinueY - 24 * (1 - risen);
    }

    private void FireOnce(string key, Action play)
    {
        if (_roomFired.Add(key))
            play();
    }

    private void Skip()
    {
        if (!RoomAnimating || Elapsed < SkippableFrom)
            return;
        // Moves the start back so that Elapsed reads 7 at once and Continue, which waits for 6.4,
        // accepts a tap. Of the cues still to come only the live one is played, as it also fades
        // the hum; the others stay silent because Update no longer reaches them.
        RoomT0 = FrameClock.Now - RoomTotal;
        Draw(RoomTotal);
        FireOnce(LiveCue, RoomLiveCue);
        EndAnimation();
    }

    /// <summary>
    /// Does not stop the hum itself, since the live cue has already been fired on both paths that
    /// lead here.
    /// </summary>
    private void EndAnimation()
    {
        RoomAnimating = false;
        Svc.Analytics.Log("room_anim_end");
    }

    private void Stop()
    {
        RoomAnimating = false;
        Sfx.StopLoop();
    }

    private void OpenApp(string app)
    {
        // During the animation a tap on a tile opens nothing. It skips to the end, or is ignored
        // in the first 1.5 seconds.
        if (RoomAnimating)
            Skip();
        // The profile leads back to the launcher, which would leave a first run unfinished.
        else if (app != "profile" || _phone.Onboarded)
            Apps.Open(app);
    }

    private void CloseRoom()
    {
        if (RoomReturn == ScreenId.Thread)
            _phone.OpenThread(_phone.Ep.MainGroup());
        else if (RoomReturn == ScreenId.Chats)
            _phone.Show(ScreenId.Chats);
        else
            _phone.OpenPhoneHome();
    }
}

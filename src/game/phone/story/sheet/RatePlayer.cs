using static Zelvo.RateLook;

namespace Zelvo;

/// <summary>The rating app's little video player, with subtitles, a progress bar and a mute switch.</summary>
internal sealed class RatePlayer : Component
{
    private const float BarWidth = 195;
    private const float WidestSubtitle = 300;
    private const double AssumedLength = 8;
    private const float CaptionRoom = 52;

    private readonly RatedClip _clip;
    private readonly ClipPlayer _csClip;
    private readonly Image _raSubBg;
    private readonly Label _raSub;
    private readonly Image _raPlayIcon;
    private readonly Widget _raBarFill;
    private readonly Label _raTime;
    private readonly Image _raSndIcon;
    private readonly Widget _csAgainPill;
    private readonly ClipTrouble _trouble;
    private bool _raMuted;

    /// <summary>When the clip failed: its captions then run on their own from that moment, so the words still reach the player.</summary>
    private double? _failedAt;

    /// <param name="watched">
    /// Called with true when the clip ends, and with false when it fails: a broken clip must not stop the story.
    /// </param>
    public RatePlayer(Widget box, RatedClip clip, Action<bool> watched)
    {
        _clip = clip;
        _csClip = StoryUi.ClipSurface(box, "Raw");
        _csClip.Poster?.Sprite = clip.Poster;
        _csClip.OnEnded = () => watched(true);
        _csClip.OnError = _ => watched(false);
        // Under the captions, which stay readable at the foot of the picture, above its words.
        _trouble = new ClipTrouble(box, 14, controls: 40, captions: CaptionRoom);

        _raSubBg = Ui.RoundFill(box, "SubBg", Color.Black.WithA(0.66f), 6);
        _raSubBg.Widget.Anchor(new(0.5f, 0), new(0.5f, 0));
        (_raSubBg.Widget.Y, _raSubBg.Widget.Active) = (46, false);
        _raSub = RaCaption(_raSubBg, "", "Inter-SemiBold", 15, Color.White).Fill(l: 9, r: 9);

        Ui.Img(box, "Ctl", Color.Black.WithA(0.55f), Shapes.VGrad).Bottom(0, 40);
        _raPlayIcon = Ui.K(box, "PP", "icon_pause_60").AtTopLeft(12, 175, 16, 16);
        var bar = Ui.RoundFill(box, "Bar", Color.White.WithA(0.35f), 2).AtTopLeft(40, 181, BarWidth, 4);
        _raBarFill = Ui.RoundFill(bar, "Fill", Color.White, 2).AtTopLeft(0, 0, 0, 4);
        _raTime = RaText(box, "Time", "0:00 / 0:00", "JetBrainsMono-Medium", 12, Color.White, TextAlign.Right)
            .AtTopLeft(243, 173, 84, 20);

        var soundHit = Ui.Hit(box, "SndHit");
        _raSndIcon = Ui.K(soundHit.AtTopLeft(327, 167, 30, 32), "I", "icon_sound_60").Center(0, 0, 16, 16);
        soundHit.OnTap(ToggleSound, dip: false);

        // Top left, where the clips carry no badge of their own that could show through.
        _csAgainPill = Ui.RoundFill(box, "Again", Color.Black, 15).AtTopLeft(12, 12, 124, 30);
        RaCaption(_csAgainPill, Loc.T("ui.rate.again"), "Inter-SemiBold", 13, Color.White);
        _csAgainPill.Active = false;
    }

    public bool Playing => _csClip.Playing;

    public void Play() => _csClip.Open(_clip.Path);

    public void Close()
    {
        Enabled = false;
        _csClip.Close();
    }

    protected override void Update()
    {
        var length = _csClip.Length > 0 ? _csClip.Length : _clip.Length ?? AssumedLength;
        if (_csClip.Failed)
            _failedAt ??= FrameClock.Now;
        var time =
            _csClip.Ended ? length
            : _failedAt is { } failed ? Math.Min(FrameClock.Now - failed, length)
            : _csClip.Time;
        _raBarFill.Width = BarWidth * Maths.Clamp01((float)(time / length));
        _raTime.Text = $"{PhoneUI.Clock(time)} / {PhoneUI.Clock(length)}";
        _raPlayIcon.SetK(Playing ? "icon_pause_60" : "icon_play_60");
        _csAgainPill.Active = _csClip.Ended;
        ShowSubtitle(_csClip.Ended || time >= length ? "" : _clip.Subtitles.At(time));
        _trouble.Show(_csClip.Failed);
    }

    private void ShowSubtitle(string line)
    {
        if (line == _raSub.Text)
            return;
        _raSub.Text = line;
        _raSubBg.Widget.Active = line != "";
        _raSubBg.Widget.Size = _raSub.Measure(line, WidestSubtitle) + new Vector2(20, 8);
    }

    private void ToggleSound()
    {
        _raMuted = !_raMuted;
        _csClip.SetMuted(_raMuted);
        _raSndIcon.SetK(_raMuted ? "icon_mute_60" : "icon_sound_60");
    }
}

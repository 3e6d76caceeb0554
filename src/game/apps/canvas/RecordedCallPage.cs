/*
 * Builds the call screen once in the constructor and then drives it with one routine for each
 * call. StartCall shows the page and starts CallRun, which loads the sound if need be, plays it
 * and has ShowMoment set the timer and caption every frame. When the sound ends, CallRun goes back
 * to the calls page. Leaving the page by any way runs OnDisabled, which stops both routine and
 * sound.
 */
namespace Zelvo;

/// <summary>Plays the recorded call with its captions. Without the sound file they run on in silence.</summary>
internal sealed class RecordedCallPage : Component
{
    private const string Id = ScreenId.RecordedCall;

    private readonly PhoneUI _phone;
    private readonly SoundSource _callSrc;
    private readonly Label _callTimer;
    private readonly Label _callCaption;

    public RecordedCallPage(PhoneUI phone)
    {
        _phone = phone;
        _callSrc = phone.NewMediaSource();
        var (page, content) = phone.Page(Id, Kit.CanvasDeep);
        Ui.Img(page, "Glow", Kit.StanceProtect.WithAlpha(0.1f), Shapes.VGrad)
            .Bottom(0, 0.6f * phone.CanvasH)
            .Widget.SendToBack();

        var disc = Ui.Img(content, "Av", Color.White).Center(0, 200, 96, 96);
        phone.SetAvatar(disc, Ui.Centered(disc, "I", "", "cover_title").Sized(34), StoryFacts.Missing, 48);
        Line("Name", phone.NameOf(StoryFacts.Missing), "title_large", Kit.Ink, 125, 40);
        Line("Status", Loc.T("ui.call.recording"), "choice_hint", Kit.Steel, 95, 20);
        _callTimer = Line("Timer", "", "timecode_chip", Kit.Cctv, 65, 24);
        _callCaption = Ui.Label(content, "Caption", "", "bubble", Kit.Ink, TextAlign.Top)
            .Center(0, -40, 345, 110);

        var end = Ui.Img(content, "End", Kit.SteelDark, Shapes.Circle)
            .Center(0, -250, 72, 72)
            .OnTap(phone.OpenCalls, Native.HapticKind.Medium);
        Ui.K(end, "I", "icon_close_72").Center(0, 0, 28, 28);
        Line("EndL", Loc.T("ui.call.end"), "tab_label", Kit.Mute, -300, 18);
        phone.SwipeBackOf(content, phone.OpenCalls, swipes: false);
        page.Add(this);

        Label Line(string name, string text, string style, Color color, float y, float height) =>
            Ui.Label(content, name, text, style, color, TextAlign.Center).Center(0, y, Kit.W, height);
    }

    public void StartCall()
    {
        // The page is shown before the routine starts, because hiding it stops its routines. The
        // old timer and caption are cleared here, as the labels outlive a call.
        _phone.Show(Id);
        (_callTimer.Text, _callCaption.Text) = (PhoneUI.Clock(0), "");
        Run(CallRun());
    }

    // However the page is left, the recording ends with it.
    protected override void OnDisabled()
    {
        StopRoutines();
        _callSrc.Stop();
        Native.PlaybackAudio(false);
    }

    private IEnumerable<Wait> CallRun()
    {
        // The loaded clip stays in the source, so a later call skips this step. Without a path to
        // the file the clip stays null and the run goes on.
        if (_callSrc.Clip is null && PhoneUI.AudioPath(StoryFacts.RecordedCallAudio) is { } file)
            yield return Wait.For(SoundClip.Load(file), load => _callSrc.Clip = load.Value);

        Native.PlaybackAudio(true);
        _callSrc.Play();
        var start = FrameClock.Now;
        // With a clip the loop ends when playback stops. With none the second test stays true, so
        // a silent run lasts until the page is left.
        while (_callSrc.IsPlaying || _callSrc.Clip is null)
        {
            // Captions follow the sound's own position while it plays, and the time since the
            // start when there is none.
            ShowMoment(_callSrc.IsPlaying ? _callSrc.Time : FrameClock.Since(start));
            yield return Wait.Frame;
        }
        _phone.OpenCalls();
    }

    private void ShowMoment(float seconds)
    {
        // Only the producer's lines get a coloured name in front. The timer drops fractions, so
        // 59.9 seconds count as 59.
        var caption = _phone.CallArt?.CaptionAt(seconds);
        var speaker =
            caption?.Who == "producer"
                ? $"<color={Kit.Steel.ToHex()}>{_phone.Ep.T("ui.producer")}:</color> "
                : "";
        _callTimer.Text = PhoneUI.Clock((int)seconds);
        _callCaption.Text = speaker + _phone.Ep.T(caption?.Key);
    }
}

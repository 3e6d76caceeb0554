/*
 * Builds the widgets of a call once, hidden, and uses them again for one call after another. Open
 * clears what the last call left and fades in, SetCaller and CallLayout switch between the ringing
 * and the connected look, and FadeAway and then Close end it. The pace of a call is set elsewhere:
 * CallSession drives this screen and checks HungUp in its waits.
 */
namespace Zelvo;

/// <summary>The screen of a call, over everything else on the phone. Story calls and bonus calls take turns on it.</summary>
internal sealed class CallScreen
{
    private const float FadeIn = 0.35f;
    private const float FadeOut = 0.3f;

    private readonly ICallHost _phone;
    private readonly Widget _csRoot;
    private readonly Fade _fade;
    private readonly CallerCard _caller;
    private readonly Widget _csSelfBox;
    private Routine? _fadingIn;

    public CallScreen(ICallHost phone)
    {
        _phone = phone;
        _csRoot = Ui.Rect(phone.OverlayRoot, "CallScene").Fill().Shown(false);
        _fade = Ui.Group(_csRoot);
        Voice = _csRoot.Add<SoundSource>();
        // The feed takes the whole canvas height, while the content below keeps clear of the
        // phone's top and bottom insets.
        Feed = new(_csRoot, phone.CanvasH);

        var content = Ui.Rect(_csRoot, "C").Fill(0, phone.InsetTop, 0, phone.InsetBottom);
        _caller = new(content, phone);
        _csSelfBox = BuildSelfView(content);
        Caption = new(content, phone);
        Ringer = new(content);
        EndBox = CallButtons.Band(content, "End");
        CallButtons.RoundCallButton(
            EndBox,
            "End",
            CallLook.Refuse,
            "icon_call_end_42",
            "ui.callx.end",
            0,
            HangUp
        );
    }

    public CallFeed Feed { get; }
    public CallCaption Caption { get; }
    public CallRinger Ringer { get; }
    public Widget EndBox { get; }
    public SoundSource Voice { get; }

    public bool Up => _csRoot.Active;

    /// <summary>The player has pressed End; whatever the call waits for is over.</summary>
    public bool HungUp { get; private set; }

    /// <summary>
    /// Only raises the flag, which ends CallSession's waits early and stays up until the next Open.
    /// </summary>
    public void HangUp() => HungUp = true;

    public void SetStatus(string text) => _caller.SetStatus(text);

    public void Open()
    {
        // Left up from the last call, the flag would end each wait of the new one at once.
        HungUp = false;
        Caption.Clear();
        _phone.StopVoiceMessage();
        _csRoot.Shown(true).BringToFront();
        _phone.RaiseStatusBar();
        _fadingIn = _phone.Run(PhoneUI.Fade(_fade, 0, 1, FadeIn));
    }

    /// <param name="revealed">Whether a withheld name or picture shows.</param>
    public void SetCaller(CallDef call, bool revealed)
    {
        // Hidden withholds both name and picture until the reveal; with NoPhoto alone the name
        // shows from the start.
        var noName = call.Hidden && !revealed;
        _caller.Show(noName ? null : call.Caller, noPicture: noName || (call.NoPhoto && !revealed));
    }

    public void CallLayout(CallDef call, bool inCall)
    {
        // The camera waits for the connection, so a video call rings with the avatar, as an audio
        // call does.
        var video = call.Video && inCall;
        Feed.Show(video ? call : null);
        _csSelfBox.Active = video;
        // Must follow Feed.Show, which settles VideoUp. A video call for which no still is found
        // leaves it false and keeps the avatar.
        _caller.Layout(Feed.VideoUp);
        Ringer.Buttons.Active = !inCall;
        EndBox.Active = inCall;
        Caption.SetInCall(inCall);
    }

    public Wait FadeAway()
    {
        // A fade in that is still running would work against the fade out, which starts from the
        // alpha reached so far, say 0.4, rather than jumping to 1.
        _fadingIn?.Stop();
        return Wait.For(PhoneUI.Fade(_fade, _fade.Alpha, 0, FadeOut));
    }

    public void Close()
    {
        // Stops the fade, the ring and the voice itself, so it does not depend on FadeAway or an
        // answered ring having come before.
        _fadingIn?.Stop();
        Ringer.StopRinging();
        Voice.Stop();
        Feed.Show(null);
        _csRoot.Active = false;
        _phone.ApplyStatusTint();
    }

    /// <summary>The player's own camera, which is always off.</summary>
    private static Widget BuildSelfView(Widget content)
    {
        var box = Ui.RoundFill(content, "Self", CallLook.Raised, 12).AtTopRight(16, 12, 86, 116);
        var camera = Ui.K(box, "CamOff", "icon_video_60", CallLook.Mute).Center(0, 10, 22, 22);
        Ui.Img(camera, "Slash", Kit.Rec).Center(0, 0, 30, 2.4f).Widget.Rotation = -40;
        Ui.Label(box, "You", StoryFacts.Designation, "burn_in", CallLook.Mute, TextAlign.Bottom).Fill(b: 14);
        return box;
    }
}

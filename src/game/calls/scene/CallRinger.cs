/*
 * Rings with a looping tone and a repeated buzz, and turns a tap on either button into an answer.
 * The taps only set a field; WireRing waits for it, stops the ringing and leaves the result for
 * Accepted. StartRinging is a separate call, so WireRing alone makes no sound.
 */
namespace Zelvo;

/// <summary>The ringtone, its buzz, and the two buttons that answer it.</summary>
internal sealed class CallRinger
{
    private const float BuzzEvery = 2;
    private const float ButtonOffset = 0.25f;

    private readonly Widget _csDecline;
    private Routine? _buzz;
    /// <summary>
    /// Null until a button is tapped. Accepted reports that as false, the same as a refusal, so it
    /// is worth reading only once WireRing has finished.
    /// </summary>
    private bool? _accepted;

    public CallRinger(Widget content)
    {
        Buttons = CallButtons.Band(content, "Ring");
        _csDecline = CallButtons.RoundCallButton(
            Buttons,
            "Decline",
            CallLook.Refuse,
            "icon_close_72",
            "ui.callx.decline",
            -ButtonOffset,
            () => _accepted = false
        );
        Accept = CallButtons.RoundCallButton(
            Buttons,
            "Accept",
            CallLook.Answer,
            CallLook.KindIcon(video: false),
            "ui.callx.accept",
            ButtonOffset,
            () => _accepted = true
        );
        Ring = Buttons.Add(new SoundSource { Loop = true });
    }

    public Widget Buttons { get; }
    public Widget Accept { get; }
    public SoundSource Ring { get; }

    /// <summary>How the last ring was answered.</summary>
    public bool Accepted => _accepted == true;

    public void StartRinging(bool video)
    {
        Accept.Find("Disc/I")?.Get<Image>()?.SetK(CallLook.KindIcon(video));
        // A repeated call while the tone plays changes only the icon, so no second buzz joins the
        // first.
        if (Ring.IsPlaying)
            return;
        (Ring.Clip, Ring.Volume) = (Sfx.Clip("ringtone"), Sfx.Volume);
        Ring.Play();
        // Play has to come first, because RingBuzz ends as soon as it finds the ring silent.
        _buzz = Ring.Run(RingBuzz());
    }

    public void StopRinging()
    {
        _buzz?.Stop();
        Ring.Stop();
    }

    /// <summary>Waits for one of the buttons, for as long as it takes, and then stops the ringing.</summary>
    public IEnumerable<Wait> WireRing(bool mayDecline)
    {
        // Drops a tap from before this wait, which would otherwise end it at once.
        _accepted = null;
        _csDecline.Active = mayDecline;
        // Without Decline beside it, Accept moves to the middle.
        Accept.X = mayDecline ? ButtonOffset * Kit.W : 0;
        yield return Wait.UntilEvent(() => _accepted is not null);
        StopRinging();
    }

    private IEnumerable<Wait> RingBuzz()
    {
        while (Ring.IsPlaying)
        {
            Native.Haptic(Native.HapticKind.BuzzHeavy2);
            yield return Wait.Seconds(BuzzEvery);
        }
    }
}

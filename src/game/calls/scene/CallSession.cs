namespace Zelvo;

/// <summary>What story calls and bonus calls both do on the call screen: ring, connect, speak, ask and end.</summary>
internal sealed class CallSession(CallScreen screen, CallDef call)
{
    private double _t0 = FrameClock.Now;

    /// <summary>Another caller can take a story call over.</summary>
    public CallDef Call { get; set; } = call;

    public bool Connected { get; private set; }

    /// <summary>The status line shows the call's length, rather than a word such as "Connecting".</summary>
    private bool _clockShown;

    /// <summary>Seconds since the call connected, or until then since it began.</summary>
    public float Elapsed => FrameClock.Since(_t0);

    /// <summary>A pause that hanging up cuts short.</summary>
    public Wait CallHold(float seconds)
    {
        var start = FrameClock.Now;
        return RunClockUntil(() => Passed(start, seconds));
    }

    /// <param name="remark">Shown after the kind of call.</param>
    public void Ring(string? remark = null)
    {
        var status = Loc.T(Call.Video ? "ui.callx.incoming_video" : "ui.callx.incoming_audio");
        ShowUnanswered(remark is null ? status : $"{status}  ·  {remark}");
        screen.Ringer.StartRinging(Call.Video);
    }

    public void Dial()
    {
        ShowUnanswered(Loc.T("ui.callx.calling"));
        screen.Ringer.Buttons.Active = false;
    }

    public void Connect()
    {
        (Connected, _t0) = (true, FrameClock.Now);
        screen.SetCaller(Call, revealed: true);
        screen.CallLayout(Call, inCall: true);
    }

    /// <summary>Shows a status for a while.</summary>
    public Wait Announce(string statusKey, float seconds)
    {
        screen.SetStatus(Loc.T(statusKey));
        _clockShown = false;
        return CallHold(seconds);
    }

    public void ShowClock()
    {
        _clockShown = Connected;
        screen.SetStatus(PhoneUI.Clock(Elapsed));
    }

    /// <summary>Captions a line and plays its clip, else its voice; without either it lasts as long as it takes to read.</summary>
    /// <param name="mediaId">What its clip and voice are named after.</param>
    /// <param name="bonus">Bonus calls are voiced throughout, so a missing voice is worth a warning.</param>
    public IEnumerable<Wait> CallLine(string? who, string text, string mediaId, bool bonus = false)
    {
        screen.Caption.Say(who, text);
        SoundClip? voice = null;
        if (!CallTable.IsPlayer(who))
        {
            var player = screen.Feed.LinePlayer;
            if (screen.Feed.VideoUp && Media.ClipPath($"call/{mediaId}") is { } clip)
            {
                yield return PlayClip(player, clip);
                if (!player.Failed)
                    yield break;
            }
            player.Close();

            var file = Media.Resolve($"voice/{mediaId}", ".ogg", ".wav", ".mp3");
            if (file is null && bonus)
                Log.Warn($"[ZV] bonus call voice missing: voice/{mediaId}");
            yield return CallSound.Load(
                file,
                $"[ZV] {(bonus ? "bonus call" : "call")} voice failed: {mediaId} {file}",
                loaded => voice = loaded
            );
        }
        yield return PlayVoice(voice, CallTiming.Spoken(text, voice));
        screen.Voice.Stop();
    }

    /// <summary>Offers replies and captions the one that the player picks. After a hang-up none is.</summary>
    public IEnumerable<Wait> Ask<T>(IEnumerable<T> replies, Action<T> onPicked)
        where T : CallReply
    {
        T? picked = null;
        screen.Caption.Offer(replies, reply => picked = reply);
        yield return RunClockUntil(() => picked is not null);
        screen.Caption.Withdraw();
        if (picked is null)
            yield break;
        screen.Caption.Say("you", picked.Text);
        onPicked(picked);
    }

    /// <summary>The beep and the length of a call that is over.</summary>
    public Wait SignOff()
    {
        if (screen.HungUp)
            screen.Feed.LinePlayer.Close();
        _clockShown = false;
        screen.SetStatus(Loc.F("ui.callx.ended", PhoneUI.Clock(Elapsed)));
        Sfx.Play("rec_beep", 0.5f);
        return CallHold(CallTiming.Ended);
    }

    /// <summary>Logs an analytics event about this call.</summary>
    public void Report(string name, params (string, object?)[] details) =>
        Svc.Analytics.Log(name, [("call", Call.Start), .. details]);

    private static bool Passed(double start, float seconds) =>
        FrameClock.Since(start) * PhoneUI.Speed >= seconds;

    private void ShowUnanswered(string status)
    {
        (Connected, _clockShown) = (false, false);
        screen.SetCaller(Call, revealed: false);
        screen.CallLayout(Call, inCall: false);
        screen.SetStatus(status);
    }

    private Wait PlayClip(ClipPlayer player, string path)
    {
        var start = FrameClock.Now;
        _clockShown = true;
        player.Open(path);
        return RunClockUntil(() =>
            player.Ended || player.Failed || FrameClock.Since(start) >= CallTiming.LongestClip
        );
    }

    private Wait PlayVoice(SoundClip? voice, float seconds)
    {
        if (voice is not null)
        {
            Native.PlaybackAudio(true);
            (screen.Voice.Clip, screen.Voice.Volume) = (voice, Sfx.Volume);
            screen.Voice.Play();
        }
        var start = FrameClock.Now;
        _clockShown = true;
        return RunClockUntil(() => Passed(start, seconds));
    }

    /// <summary>Waits, and keeps the call's length running on the status line for as long as it shows there.</summary>
    private Wait RunClockUntil(Func<bool> over) =>
        Wait.Until(() =>
        {
            if (_clockShown)
                ShowClock();
            return screen.HungUp || over();
        });
}

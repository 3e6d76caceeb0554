/*
 * Toggle stops whatever plays, marks the tapped note and runs Play, which loads the file, plays it
 * and ends in Stop. The mark, list.PlayingVoice, is set before loading, so a second tap during the
 * load also cancels. Disabling the component takes the same way out through Stop.
 */
namespace Zelvo;

/// <summary>Plays a chat's voice notes in place, one at a time, for as long as its page shows.</summary>
internal sealed class VoiceNotes(PhoneUI phone, ChatList list) : Component
{
    private SoundSource? _voiceSrc;

    public bool Playing => _voiceSrc is { IsPlaying: true };

    /// <summary>Plays a note, or stops it if it is the one playing.</summary>
    public void Toggle(ChatItem note)
    {
        // Read before Stop clears the mark; otherwise a second tap would start the note again.
        var wasPlaying = list.PlayingVoice == note;
        Stop();
        if (wasPlaying)
            return;
        if (Media.Resolve(note.Attach, ".m4a", ".ogg", ".wav", ".mp3") is not { } path)
        {
            Native.Haptic(Native.HapticKind.Selection);
            phone.Toast(Loc.T("ui.voice_missing"));
            return;
        }
        Native.Haptic(Native.HapticKind.Light);
        Mark(note);
        Run(Play(path));
    }

    public void Stop()
    {
        // Ending the routine first keeps a load still under way from starting sound later.
        StopRoutines();
        _voiceSrc?.Stop();
        // Without a marked note there is nothing to undo, so Stop may be called repeatedly.
        if (list.PlayingVoice is null)
            return;
        Mark(null);
        Native.PlaybackAudio(false);
    }

    protected override void OnDisabled() => Stop();

    private IEnumerable<Wait> Play(string path)
    {
        Outcome<SoundClip> load = default;
        yield return Wait.For(SoundClip.Load(path), outcome => load = outcome);
        if (load.Value is { } clip)
        {
            _voiceSrc ??= Widget.Add<SoundSource>();
            _voiceSrc.Clip = clip;
            Native.PlaybackAudio(true);
            _voiceSrc.Play();
            yield return Wait.Until(() => !Playing);
        }
        else
        {
            Log.Warn($"[ZV] voice note failed: {path} · {load.Fault?.Message}");
            phone.Toast(Loc.T("ui.voice_missing"));
        }
        Stop();
    }

    private void Mark(ChatItem? note)
    {
        var previous = list.PlayingVoice;
        list.PlayingVoice = note;
        // Clearing the mark redraws the note that had it.
        if ((note ?? previous) is { } changed)
            list.Refresh(changed);
    }
}

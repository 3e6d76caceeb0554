namespace Zelvo;

/// <summary>The player that a recording gets on the artefact page. It stops as soon as the page is hidden.</summary>
internal sealed class ArtefactAudio : Component
{
    /// <summary>The share of the box, at either end, that the playhead stays out of.</summary>
    private const float Lead = 0.035f;
    private const float ShortestTimed = 0.1f;
    private const float PillW = 136;
    private const float PillH = 40;
    private const float TimeH = 22;

    private readonly PhoneUI _phone;
    private readonly SoundSource _artAudio;
    private readonly Widget _artPlay;
    private readonly Label _artPlayT;
    private readonly Widget _artHead;
    private readonly Label _artTime;
    private readonly Label _artHeard;
    private Artefact? _recording;

    public ArtefactAudio(PhoneUI phone, Widget box, Widget content)
    {
        _phone = phone;
        _artAudio = phone.NewMediaSource();

        // The controls stand under the picture, which they would otherwise hide.
        _artPlay = Ui.Rect(content, "Play");
        Ui.K(_artPlay, "Bg", "pill_soft", Kit.You).Fill().OnTap(ToggleArtAudio);
        _artPlayT = Ui.Centered(_artPlay, "T", "", "pill_label", Color.White);
        _artHead = Ui.Img(box, "Playhead", Color.White.WithAlpha(0.9f));
        _artHead.SizeOffset = new(3, -36);
        _artTime = Ui.Label(content, "Time", "", "pill_label", Kit.Body, TextAlign.Right);
        _artHeard = Ui.Label(content, "Heard", "", "bubble", Kit.Ink, TextAlign.Top);
    }

    /// <summary>Readies the player for an artefact, or hides it when that is no recording. Returns the recording's picture.</summary>
    public Sprite? ArtAudioSetup(Artefact? artefact)
    {
        StopArtAudio();
        var file = PhoneUI.VideoPath(artefact?.Media) is null ? PhoneUI.AudioPath(artefact?.Media) : null;
        _recording = file is null ? null : artefact;
        _artPlay.Active = _recording is not null;
        return _recording is null
            ? null
            : Media.Image($"{_recording.Media}_poster") ?? PhoneUI.PosterBeside(file);
    }

    public void ArtHeardPlace(float top)
    {
        _artPlay.AtTopLeft(Kit.Margin, top, PillW, PillH);
        _artTime.AtTopLeft(Kit.Margin + PillW, top + (PillH - TimeH) / 2, ArtefactPage.Width - PillW, TimeH);
        _artHeard.AtTopLeft(Kit.Margin, _recording is null ? top : top + PillH + 12, ArtefactPage.Width, 120);
    }

    /// <summary>Starts the recording at once, as a clip does, once the page is up.</summary>
    public void Autoplay()
    {
        if (_recording is { } recording && _artAudio.Clip is null)
            LoadArtAudio(recording);
    }

    protected override void OnDisabled() => StopArtAudio();

    protected override void Update()
    {
        if (_artAudio.Clip is not { Length: var length })
            return;

        var time = _artAudio.Time;
        ShowPlaying(_artAudio.IsPlaying);
        _artHeard.Text = _recording?.CaptionAt(time) is { } caption ? Heard(caption) : "";
        if (length <= ShortestTimed)
            return;

        var x = Maths.Mix(Lead, 1 - Lead, time / length);
        _artHead.Shown(true).Anchor(new(x, 0), new(x, 1), new(0.5f));
        _artTime.Text = $"{PhoneUI.Clock((int)time)} / {PhoneUI.Clock((int)length)}";
    }

    // Where two voices take turns, each line says whose it is.
    private string Heard(Caption caption) => ArtefactPage.Spoken(_phone, caption);

    private void ToggleArtAudio()
    {
        if (_artAudio.IsPlaying)
            _artAudio.Pause();
        else if (_artAudio.Clip is not null)
            _artAudio.Play();
        else if (_recording is { } recording)
            LoadArtAudio(recording);
    }

    private void LoadArtAudio(Artefact recording)
    {
        if (PhoneUI.AudioPath(recording.Media) is not { } file)
            return;

        MainThread.Continue(
            SoundClip.Load(file),
            load =>
            {
                if (load.Value is not { } clip || recording != _recording || !IsActive)
                    return;

                (_artAudio.Clip, _artAudio.Volume) = (clip, Sfx.Volume);
                Native.PlaybackAudio(true);
                _artAudio.Play();
            }
        );
    }

    private void StopArtAudio()
    {
        _artAudio.Clip = null;
        _artHead.Active = false;
        _artTime.Text = _artHeard.Text = "";
        ShowPlaying(false);
    }

    private void ShowPlaying(bool playing) =>
        _artPlayT.Text = playing ? $"II  {Loc.T("ui.pause")}" : $"▶ {Loc.T("ui.play")}";
}

using System.Runtime.InteropServices;

namespace Zelvo.Platform;

/// <summary>Plays one clip that can be paused and looped, and any number of one-shots over it.</summary>
public sealed class SoundSource : Component
{
    private readonly List<Voice> _oneShots = [];
    private Voice? _voice;
    private bool _paused;
    private int _startFrame;
    private float? _lastLevel;

    /// <summary>Giving the source another clip stops it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    public ISoundFilter? Filter { get; set; }

    public bool IsPlaying => !_paused && (_voice is not null || _oneShots.Count > 0);

    /// <summary>Whether the clip holds its place, as it plays, until its sound is decoded there.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (Mixer.Gate)
                return !_paused && _voice is { Waiting: true };
        }
    }

    /// <summary>
    /// The position in seconds. Set on a stopped source, it is where the next play starts, and the clip is made ready
    /// to play from there.
    /// </summary>
    public float Time
    {
        get => (float)(_voice?.Frame ?? _startFrame) / Mixer.SampleRate;
        set
        {
            var frame = (int)(Math.Max(0, value) * Mixer.SampleRate);
            lock (Mixer.Gate)
            {
                if (_voice is null)
                {
                    _startFrame = frame;
                    Clip?.Samples?.Prepare(frame);
                }
                else
                {
                    _voice.Frame = frame;
                    _voice.Prepare();
                }
            }
        }
    }

    internal override bool Ticks => false;

    private float Level => Mute ? 0 : Math.Clamp(Volume, 0, 1);

    /// <summary>Starts the clip afresh, or resumes it when it is paused.</summary>
    public void Play()
    {
        if (!Alive || Clip is null)
            return;
        Clip.EnsureDecoded();
        lock (Mixer.Gate)
        {
            if (!_paused || _voice is null)
                _voice = new Voice(Clip, 1) { Loop = Loop, Frame = _startFrame };
            _startFrame = 0;
            _voice.Prepare();
            Resume();
        }
    }

    public void PlayOneShot(SoundClip clip, float volume = 1)
    {
        if (!Alive)
            return;
        clip.EnsureDecoded();
        lock (Mixer.Gate)
        {
            var oneShot = new Voice(clip, volume);
            oneShot.Prepare();
            _oneShots.Add(oneShot);
            Resume();
        }
    }

    public void Pause()
    {
        lock (Mixer.Gate)
            _paused |= IsPlaying;
    }

    /// <summary>Resumes a paused source; a stopped one stays stopped.</summary>
    public void UnPause()
    {
        lock (Mixer.Gate)
        {
            if (!_paused)
                return;
            _voice?.Prepare();
            Resume();
        }
    }

    public void Stop()
    {
        lock (Mixer.Gate)
        {
            (_voice, _paused, _startFrame, _lastLevel) = (null, false, 0, null);
            _oneShots.Clear();
        }
    }

    /// <summary>Fills the buffer with the latest samples of the clip's left channel, at the source's volume.</summary>
    public void GetOutput(Span<float> samples)
    {
        Span<Vector2> latest = stackalloc Vector2[samples.Length];
        lock (Mixer.Gate)
        {
            if (!_paused)
                _voice?.AddHeard(latest);
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] = latest[i].X * Level;
    }

    protected override void OnDestroyed() => Stop();

    internal void AddTo(Span<Vector2> output, Span<Vector2> scratch)
    {
        if (!IsPlaying)
            return;
        scratch.Clear();
        _voice?.AddTo(scratch);
        foreach (var oneShot in _oneShots)
            oneShot.AddTo(scratch);
        Filter?.Process(MemoryMarshal.Cast<Vector2, float>(scratch));

        // Fades set the volume once a frame; without the ramp each step would click.
        var to = Level;
        var from = _lastLevel ?? to;
        for (var i = 0; i < output.Length; i++)
            output[i] += scratch[i] * float.Lerp(from, to, (i + 1f) / output.Length);
        _lastLevel = to;
    }

    internal void Advance(long frames)
    {
        if (_paused)
            return;
        _voice?.Advance(frames);
        if (_voice is { Finished: true })
            _voice = null;
        foreach (var oneShot in _oneShots)
            oneShot.Advance(frames);
        _oneShots.RemoveAll(static oneShot => oneShot.Finished);
    }

    private void Resume()
    {
        _paused = false;
        Mixer.Add(this);
    }
}

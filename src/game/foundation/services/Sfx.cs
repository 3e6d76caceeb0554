/*
 * Sounds go through two sources that Init adds to a host widget: one for one-shots, one for the
 * loop. A main-loop reset forgets both, so Play and StartLoop do nothing until Init has run again.
 * Both get their clip by name through Clip, which caches it. FadeLoop only records a fade; Tick
 * must then be called each frame to lower the volume and finally stop the loop.
 */
namespace Zelvo;

/// <summary>Plays the short interface sounds by name, and one loop at a time.</summary>
internal static class Sfx
{
    private const float ShortestFade = 0.01f;

    /// <summary>
    /// A null value marks a name with no sound, so the search and the synthesis are not repeated
    /// for it.
    /// </summary>
    private static readonly Dictionary<string, SoundClip?> _clips = [];
    private static SoundSource? _src;
    private static SoundSource? _loop;
    private static LoopFade? _fade;

    static Sfx() =>
        MainLoop.OnReset(() =>
        {
            _clips.Clear();
            (_src, _loop, _fade, Volume) = (null, null, null, 1);
        });

    public static float Volume { get; set; } = 1;

    public static void Init(Widget host)
    {
        _src = host.Add<SoundSource>();
        _loop = host.Add<SoundSource>();
        _loop.Loop = true;
    }

    public static void Play(string name, float vol = 1)
    {
        if (_src is { Alive: true } && Clip(name) is { } clip)
            _src.PlayOneShot(clip, Volume * vol);
    }

    /// <summary>The built-in sound of this name, else its recipe's, else null.</summary>
    public static SoundClip? Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            _clips[name] = clip = Media.Sound(name) ?? Make(name);
        return clip;
    }

    public static SoundClip? Make(string name) =>
        SoundRecipes.Render(name) is { } samples ? SoundClip.FromSamples(name, samples) : null;

    public static void StartLoop(string name, float vol = 1)
    {
        if (_loop is not { Alive: true } || Clip(name) is not { } clip)
            return;
        // A fade left from the previous loop would otherwise go on lowering this one.
        _fade = null;
        _loop.Clip = clip;
        _loop.Volume = Volume * vol;
        _loop.Play();
    }

    public static void FadeLoop(float seconds)
    {
        // The lower bound keeps Tick from dividing by zero: FadeLoop(0) fades over 0.01 s.
        if (_loop is { IsPlaying: true })
            _fade = new(_loop.Volume, FrameClock.Now, Math.Max(seconds, ShortestFade));
    }

    public static void StopLoop()
    {
        _loop?.Stop();
        _fade = null;
    }

    /// <summary>Whether a loop is fading out, which moves its volume every frame.</summary>
    public static bool Fading => _fade is not null && _loop is { IsPlaying: true };

    public static void Tick()
    {
        if (_fade is not { } fade || _loop is not { IsPlaying: true })
            return;
        // Linear from the volume at the start of the fade: from 0.8 over 2 s, half a second in
        // gives 0.6.
        var progress = FrameClock.Since(fade.At) / fade.Seconds;
        if (progress >= 1)
            StopLoop();
        else
            _loop.Volume = fade.From * (1 - progress);
    }

    private readonly record struct LoopFade(float From, double At, float Seconds);
}

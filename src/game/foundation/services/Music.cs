/*
 * Keeps one looping sound source on the widget given to Init and steers its volume frame by frame.
 * Init creates the source and Play gives it a clip, but it stays at volume zero until Tick first
 * sets a level. Tick then moves the volume towards normal, ducked or silent, and pauses or resumes
 * the source. The on/off choice and the track are stored settings, read anew at each use.
 */
namespace Zelvo;

/// <summary>The looping background track, which gives way while other media play.</summary>
internal static class Music
{
    public const string Default = "hush";
    private const string KeyOn = "zv.music";
    private const string KeyTrack = "zv.music.track";
    private const float Normal = 0.6f;
    private const float Ducked = 0.05f;

    /// <summary>
    /// Volume units per second: ducking from 0.6 to 0.05 takes about 0.46 s, while fading from 0.6
    /// to silence at 4 takes 0.15 s.
    /// </summary>
    private const float DuckPerSecond = 1.2f;
    private const float SilencePerSecond = 4;
    private const float Inaudible = 0.001f;

    public static readonly string[] Tracks =
    [
        "hush",
        "vigil",
        "hollow",
        "dread",
        "stalker",
        "witness",
        "grave",
        "chase",
        "warm",
    ];

    private static SoundSource? _src;
    private static float? _vol;

    static Music() => MainLoop.OnReset(() => (_src, _vol) = (null, null));

    public static bool On => Store.GetInt(KeyOn, 1) == 1;

    public static string Track => Known(Store.GetString(KeyTrack, Default));

    private static bool MayPlay => On && Host.Current.HasWindow;

    public static void Init(Widget host)
    {
        if (_src is { Alive: true })
            return;
        _src = host.Add<SoundSource>();
        _src.Loop = true;
        _src.Volume = 0;
        Play(Track, remember: false);
    }

    public static void Play(string id, bool remember)
    {
        id = Known(id);
        if (remember)
        {
            Prefs.SetString(KeyTrack, id);
            Prefs.Save();
        }
        if (_src is not { Alive: true } || (Load(id) ?? Load(Default)) is not { } clip)
            return;
        // Picking the track that is already loaded leaves its clip alone, so it plays on.
        if (_src.Clip?.Name != clip.Name)
            _src.Clip = clip;
        if (MayPlay && !_src.IsPlaying)
            _src.Play();
    }

    public static void SetOn(bool on)
    {
        // Stored before Play runs, because Play starts the source only if On reads true.
        Prefs.SetInt(KeyOn, on ? 1 : 0);
        Prefs.Save();
        Svc.Analytics.Log("music_toggle", ("on", on));
        if (on)
            Play(Track, remember: false);
        else
            _src?.Stop();
    }

    /// <param name="busy">Other media play, and the music stays under them.</param>
    /// <param name="silent">A call or a clip needs it gone; it pauses, and later goes on from there.</param>
    public static void Tick(bool busy, bool silent)
    {
        if (_src is not { Alive: true })
            return;
        var target =
            silent ? 0
            : busy ? Ducked
            : Normal;
        var step = (silent ? SilencePerSecond : DuckPerSecond) * FrameClock.Delta;
        // With no earlier level, the first tick jumps straight to the target.
        _vol = _src.Volume = _vol is { } last ? Maths.MoveToward(last, target, step) : target;

        // Pausing waits until the fade is done, so the music is not cut off.
        if (silent && _vol <= Inaudible)
            _src.Pause();
        else if (!silent && MayPlay)
            _src.UnPause();
    }

    private static string Known(string id) => Tracks.Contains(id) ? id : Default;

    private static SoundClip? Load(string id) => SoundClip.FromResource($"Music/{id}");
}

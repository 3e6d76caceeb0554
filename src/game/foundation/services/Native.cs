namespace Zelvo;

/// <summary>What a phone's hardware would do. A desktop has no motor, camera or push, so most of it is only noted.</summary>
internal static class Native
{
    private static readonly Dictionary<HapticKind, double> _last = [];

    static Native() =>
        MainLoop.OnReset(() =>
        {
            _last.Clear();
            (HapticsOn, HapticCount) = (true, 0);
        });

    public enum HapticKind
    {
        TrayLight,
        Medium,
        Selection,
        Success,
        Error,
        Soft,
        BuzzHeavy2,
        Warning,
        Rigid2,
        Light,
    }

    public static bool HapticsOn { get; set; } = true;

    public static int HapticCount { get; private set; }

    /// <summary>A desktop has no camera for the player's photo: the name page offers the picture dialog alone.</summary>
    public static bool CameraAvailable => false;

    /// <summary>Whether anything vibrates; a desktop has no motor, so its switch is not offered.</summary>
    public static bool CanVibrate => false;

    /// <summary>Ignored when the same kind was accepted less than <paramref name="rateLimitMs"/> ago.</summary>
    public static void Haptic(HapticKind kind, float rateLimitMs = 0)
    {
        if (
            !HapticsOn
            || (_last.TryGetValue(kind, out var last) && FrameClock.Since(last) * 1000 < rateLimitMs)
        )
            return;
        _last[kind] = FrameClock.Now;
        HapticCount++;
    }

    /// <summary>2 when notifications are permitted, which on a desktop they never are.</summary>
    public static int PushStatus() => 0;

    // A desktop asks no one's leave to notify, so there is no prompt to raise.
    public static void PushAsk() { }

    // Nor has it a system push service to register with: the backend's messaging hands out the token.
    public static void PushRegister() { }

    // A game that is closed cannot notify anyone on a desktop; the caller has already logged the request.
    public static void ScheduleNotification(string id, string title, string body, double seconds) { }

    // A desktop has no audio session to claim or give back: the switch is only logged.
    public static void PlaybackAudio(bool on) =>
        Log.Info($"[ZV] audio session playback={on} (nothing to switch on a desktop)");

    /// <summary>
    /// Opens the file dialog. <paramref name="done"/> gets the path of an upright temporary copy, which it may
    /// delete, or null. A new request replaces one that has not been answered.
    /// </summary>
    public static void PickPhoto(bool camera, string mode, Action<string?> done) => PickerHost.Open(done);
}

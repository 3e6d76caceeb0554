namespace Zelvo;

internal static class Native
{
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

    public static void Haptic(HapticKind kind, float rateLimitMs = 0) { }
}

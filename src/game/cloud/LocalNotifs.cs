namespace Zelvo;

/// <summary>A desktop game that is closed cannot notify anyone, so a request is only logged.</summary>
internal sealed class LocalNotifs : INotifs
{
    public void Schedule(string kind, string title, string text, double inSeconds)
    {
        Log.Info($"[Notifs] {kind} in {inSeconds:0}s: {text}");
        Native.ScheduleNotification(kind, title, text, inSeconds);
    }
}

namespace Zelvo;

/// <summary>Every analytics event passes here, gains the language, and goes to the log and the backend.</summary>
internal sealed class AnalyticsHub : IAnalytics
{
    public void Log(string ev, params (string Key, object? Value)[] p)
    {
        (string Key, object? Value)[] all = [.. p, ("lang", Loc.Lang)];
        Platform.Log.Info(
            $"[Analytics] {ev}{string.Concat(all.Select(pair => $" {pair.Key}={MiniJson.Text(pair.Value)}"))}"
        );
        Cloud.LogEvent(ev, all);
    }
}

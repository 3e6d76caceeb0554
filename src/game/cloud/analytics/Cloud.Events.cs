/*
 * Converts event parameters to numbers or short text and sends them through the client's
 * analytics; while there is no client, LogEvent keeps events in Held, which SendHeldEvents later
 * sends in order and empties.
 */
namespace Zelvo;

// Analytics events: typed for the backend, and held back until it is ready.
internal static partial class Cloud
{
    private const int MaxHeldEvents = 48;
    private const int MaxParameterLength = 100;

    private static readonly List<(string Name, (string Key, object? Value)[] Parameters)> Held = [];

    public static void LogEvent(string ev, (string Key, object? Value)[] p)
    {
        if (Client is null)
        {
            // Once 48 events are held, newer ones are dropped and the earliest kept.
            if (Held.Count < MaxHeldEvents)
                Held.Add((ev, p));
            return;
        }

        var typed = new OrderedDictionary<string, object>();
        // A repeated key keeps its last value, so the "lang" that AnalyticsHub appends wins over a
        // caller's own.
        foreach (var (key, value) in p.Where(pair => !string.IsNullOrEmpty(pair.Key)))
            typed[key] = Typed(value);
        WarnIfFails(Client.Analytics.LogEvent(ev, typed), $"[Cloud] analytics {ev}");
    }

    private static void SendHeldEvents()
    {
        // Client must be set by now, or LogEvent would add to the list while it is being
        // enumerated.
        foreach (var (name, parameters) in Held)
            LogEvent(name, parameters);
        Held.Clear();
    }

    /// <summary>
    /// NaN and infinity match no number case and go out as text, cut to 100 characters; true
    /// becomes 1.
    /// </summary>
    private static object Typed(object? value) =>
        value switch
        {
            int or long => value,
            float number when float.IsFinite(number) => (double)number,
            double number when double.IsFinite(number) => value,
            bool flag => flag ? 1 : 0,
            _ => string.Concat((MiniJson.Text(value) ?? "").Take(MaxParameterLength)),
        };
}

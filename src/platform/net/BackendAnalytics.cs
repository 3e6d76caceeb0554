using System.Collections.Concurrent;

namespace Zelvo.Platform;

/// <summary>Reports events, in order. Those that pile up behind a slow request travel together in the next.</summary>
public sealed class BackendAnalytics
{
    private const int MaxBatch = 100;

    private readonly BackendSettings _settings;
    private readonly BackendConnection _connection = new();
    private readonly ConcurrentQueue<object> _waiting = new();
    private readonly Dictionary<string, string> _properties = [];

    internal BackendAnalytics(BackendSettings settings) => _settings = settings;

    /// <summary>Nothing is collected until this is set.</summary>
    public bool Enabled { get; set; }

    public string? UserId { get; set; }

    public void SetUserProperty(string name, string value) => _properties[name] = value;

    /// <param name="parameters">Whole numbers, finite doubles and short texts.</param>
    public Task LogEvent(string name, OrderedDictionary<string, object> parameters)
    {
        if (!Enabled)
            return Task.CompletedTask;
        _waiting.Enqueue(
            new
            {
                name,
                userId = UserId,
                parameters,
                properties = _properties.ToDictionary(),
            }
        );
        return _connection.Queue(SendWaiting);
    }

    private async Task<int> SendWaiting()
    {
        var events = new List<object>();
        while (events.Count < MaxBatch && _waiting.TryDequeue(out var next))
            events.Add(next);
        if (events.Count > 0)
            await BackendConnection.Send(HttpMethod.Post, _settings.Keyed("events"), body: new { events });
        return events.Count;
    }
}

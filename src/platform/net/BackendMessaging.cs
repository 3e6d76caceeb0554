using static Zelvo.Platform.BackendConnection;

namespace Zelvo.Platform;

/// <summary>Push messaging. A desktop has no push service, so messages wait on the backend until they are taken.</summary>
public sealed class BackendMessaging
{
    private readonly BackendSettings _settings;
    private readonly BackendConnection _connection = new();
    private readonly CredentialFile<Device> _device;

    internal BackendMessaging(BackendSettings settings, string folder) =>
        (_settings, _device) = (settings, new(folder, "device", settings));

    /// <summary>Raised off the main thread when this device gets a new token, which starts on no topic.</summary>
    public event Action? TokenReceived;

    public Task Subscribe(string topic) => Call(HttpMethod.Put, TopicPath(topic));

    public Task Unsubscribe(string topic) => Call(HttpMethod.Delete, TopicPath(topic));

    /// <summary>The titles of the messages sent since the last call.</summary>
    public async Task<IReadOnlyList<string>> TakeMessages() =>
        Read<Inbox>(await Call(HttpMethod.Post, "device/messages/take").ConfigureAwait(false)).Titles;

    private static string TopicPath(string topic) => "device/topics/" + Uri.EscapeDataString(topic);

    private Task<string> Call(HttpMethod method, string path) =>
        _connection.Queue(async () =>
        {
            var device = _device.Value ?? await Register();
            try
            {
                return await Send(method, _settings.Url(path), device.Token);
            }
            catch (HttpRequestException fault) when (IsUnknownToken(fault))
            {
                _device.Value = null;
                throw;
            }
        });

    private async Task<Device> Register()
    {
        var device = Read<Device>(await Send(HttpMethod.Post, _settings.Keyed("devices")));
        _device.Value = device;
        TokenReceived?.Invoke();
        return device;
    }

    private sealed record Device(string Token);

    private sealed record Inbox(IReadOnlyList<string> Titles);
}

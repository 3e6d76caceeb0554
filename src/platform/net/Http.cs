using System.Net;
using System.Net.NetworkInformation;
using System.Text.Json;

namespace Zelvo.Platform;

/// <summary>
/// HTTP off the main thread. Whatever goes wrong on the way, a time-out included, is an
/// <see cref="HttpRequestException"/> whose message is short and never holds the address.
/// </summary>
public static class Http
{
    private const int MaxTextBytes = 8_000_000;
    private const double ProbeSeconds = 2;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxTextBytes }
    );

    private static double _nextProbe;
    private static bool _hasNetwork;

    static Http() => MainLoop.OnReset(() => (_nextProbe, Unplugged) = (0, false));

    /// <summary>Makes <see cref="CanReach"/> say no, for trying out the offline screens.</summary>
    public static bool Unplugged { get; set; }

    /// <summary>Whether there is any route to try; it says nothing about the host being up.</summary>
    public static bool CanReach(Uri? host)
    {
        if (Unplugged || host is { IsLoopback: true })
            return !Unplugged;
        // Listing the interfaces takes milliseconds, and screens ask on every frame.
        if (FrameClock.Now >= _nextProbe)
            (_hasNetwork, _nextProbe) = (
                NetworkInterface.GetIsNetworkAvailable(),
                FrameClock.Now + ProbeSeconds
            );
        return _hasNetwork;
    }

    public static Task<string> GetText(Uri url, TimeSpan timeout) => Send(new(HttpMethod.Get, url), timeout);

    internal static Task<string> Send(HttpRequestMessage request, TimeSpan timeout) =>
        Within(
            timeout,
            CancellationToken.None,
            async cancel =>
            {
                using var sent = request;
                using var response = await Client.Value.SendAsync(sent, cancel);
                var body = await response.Content.ReadAsStringAsync(cancel);
                return response.IsSuccessStatusCode ? body : throw Refused(response.StatusCode, body);
            }
        );

    /// <summary>Hands the body to <paramref name="read"/> as it arrives.</summary>
    /// <param name="clock">What the timeout is counted on; the system's timers when none.</param>
    internal static Task Stream(
        Uri url,
        TimeSpan timeout,
        CancellationToken abort,
        Func<Stream, CancellationToken, Task> read,
        TimeProvider? clock = null
    ) =>
        Within(
            timeout,
            abort,
            async cancel =>
            {
                using var response = await Client.Value.GetAsync(
                    url,
                    HttpCompletionOption.ResponseHeadersRead,
                    cancel
                );
                if (!response.IsSuccessStatusCode)
                    throw Refused(response.StatusCode, "");
                await read(await response.Content.ReadAsStreamAsync(cancel), cancel);
                return true;
            },
            clock
        );

    private static Task<T> Within<T>(
        TimeSpan timeout,
        CancellationToken abort,
        Func<CancellationToken, Task<T>> call,
        TimeProvider? clock = null
    ) =>
        Task.Run(async () =>
        {
            using var limit = Timers.Source(clock);
            using var aborting = abort.Register(limit.Cancel);
            limit.CancelAfter(timeout);
            try
            {
                return await call(limit.Token);
            }
            catch (OperationCanceledException) when (!abort.IsCancellationRequested)
            {
                throw new HttpRequestException("timed out");
            }
        });

    private static HttpRequestException Refused(HttpStatusCode status, string body) =>
        new($"HTTP {(int)status}{(ReasonIn(body) is { } reason ? ": " + reason : "")}", null, status);

    private static string? ReasonIn(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<Refusal>(body, JsonSerializerOptions.Web)?.Error;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Refusal(string? Error);
}

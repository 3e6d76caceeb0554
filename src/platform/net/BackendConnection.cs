/*
 * Sends JSON requests through Http and strings them into a line. Queue chains each call to the
 * task of the one before; Send and Read are static and keep no order, so callers use them inside
 * the function they queue. Each instance has its own line, so calls on different instances may
 * overlap.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zelvo.Platform;

/// <summary>A line of JSON calls to the backend, made one after the other so that they land in the order given.</summary>
internal sealed class BackendConnection
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    /// <summary>
    /// A missing or null constructor parameter throws JsonException, so an answer without a token
    /// cannot become a record with a null one.
    /// </summary>
    public static JsonSerializerOptions Json { get; } =
        new(JsonSerializerDefaults.Web)
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
        };

    public static bool IsUnknownToken(HttpRequestException fault) =>
        fault.StatusCode == HttpStatusCode.Unauthorized;

    public static Task<string> Send(HttpMethod method, Uri url, string? token = null, object? body = null)
    {
        var request = new HttpRequestMessage(method, url);
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = new StringContent(
                JsonSerializer.Serialize(body, Json),
                Encoding.UTF8,
                "application/json"
            );
        return Http.Send(request, Timeout);
    }

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Json) ?? throw new JsonException("empty answer");

    /// <summary>Runs the call once those before it have ended, however they ended.</summary>
    public Task<T> Queue<T>(Func<Task<T>> call)
    {
        lock (_gate)
        {
            // Unwrap ends the task with the call, not with its start; otherwise the next call
            // would begin while this one was in flight. A queued call must not await another on
            // the same instance, which would wait for it in turn.
            var task = _last.ContinueWith(_ => call(), TaskScheduler.Default).Unwrap();
            _last = task;
            return task;
        }
    }
}

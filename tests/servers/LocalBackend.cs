using System.Collections.Concurrent;

namespace Zelvo.Servers;

/// <summary>The real backend in a folder of its own, and in front of it a relay at which a test can tamper with requests.</summary>
public sealed class LocalBackend : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("zelvo-test-");
    private readonly HttpClient _upstream = new();
    private readonly Server _server;
    private readonly WebApplication _relay;

    public LocalBackend()
    {
        Project = new Project(Folder, Clock);
        // The relay answers first, so that the addresses the server hands out lead through it.
        _relay = Loopback.Start(_ => { }, app => app.Run(Relay));
        _server = Task.Run(() =>
            Server.Start(Project, Server.AnyLoopbackPort, Identity.Settings, publicUrl: RelayUrl)
        ).Result;
    }

    public Project Project { get; }
    public LocalIdentityProvider Identity { get; } = new();
    public SettableClock Clock { get; } = new();
    public string Folder => Scratch("backend");
    public string Url => _server.Url;
    public string RelayUrl => _relay.Urls.First();

    /// <summary>What came through the relay, as "METHOD /path".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Given "METHOD /path", may return what answers that request in the backend's place.</summary>
    public Func<string, RequestDelegate?> Tamper { get; set; } = _ => null;

    /// <summary>Cuts the connection of every request that holds one of these texts.</summary>
    public void Cut(params string[] requests) =>
        Tamper = request => requests.Any(request.Contains) ? Abort : null;

    public void Answer(string requests, string body) =>
        Tamper = request => request.Contains(requests) ? context => context.Response.WriteAsync(body) : null;

    public void Mend() => Tamper = _ => null;

    /// <summary>
    /// An answer that comes a few characters at a time. Once the caller has taken a piece in, which it shows by
    /// setting its timer again, the clock moves on by the pause before the next, a step at a time, so that the
    /// caller's timers fire where they fall.
    /// </summary>
    /// <param name="pause">How long to wait after the piece that starts at this character.</param>
    public static RequestDelegate Drip(
        string body,
        int piece,
        Func<int, TimeSpan> pause,
        SteppedClock clock
    ) =>
        async context =>
        {
            var aborted = context.RequestAborted;
            for (var i = 0; i < body.Length && !aborted.IsCancellationRequested; i += piece)
            {
                var settings = clock.Settings;
                await context.Response.WriteAsync(
                    body.Substring(i, Math.Min(piece, body.Length - i)),
                    aborted
                );
                await context.Response.Body.FlushAsync(aborted);
                await clock.SetAfter(settings, aborted);
                for (
                    var waited = TimeSpan.Zero;
                    waited < pause(i) && !aborted.IsCancellationRequested;
                    waited += DripStep
                )
                    clock.Advance(DripStep);
            }
        };

    private static readonly TimeSpan DripStep = TimeSpan.FromMilliseconds(10);

    /// <summary>Holds a request open, answering nothing, until the caller gives up on it.</summary>
    public static Task NeverAnswer(HttpContext context)
    {
        var aborted = new TaskCompletionSource();
        context.RequestAborted.Register(() => aborted.TrySetResult());
        return aborted.Task;
    }

    /// <summary>A path that is deleted with this backend.</summary>
    public string Scratch(string name) => Path.Combine(_scratch.FullName, name);

    /// <summary>Writes text files under a scratch folder, and returns the folder.</summary>
    public string Write(string folder, params (string Path, string Text)[] files)
    {
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(Scratch(folder), file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return Scratch(folder);
    }

    /// <summary>Runs an operator's command, and returns its exit status and what it printed.</summary>
    public (int Status, string Output) Operate(params string[] command)
    {
        var output = new StringWriter();
        var status = Task.Run(() =>
            OperatorCommands.Run(["--data", Folder, .. command], output, output, TimeProvider.System)
        ).Result;
        return (status, output.ToString());
    }

    public void Dispose()
    {
        Loopback.Stop(_relay);
        Loopback.Stop(_server);
        Identity.Dispose();
        Project.Dispose();
        _upstream.Dispose();
        _scratch.Delete(recursive: true);
    }

    private static Task Abort(HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }

    private async Task Relay(HttpContext context)
    {
        var request = context.Request;
        var line = $"{request.Method} {request.Path}";
        Requests.Enqueue(line);
        if (Tamper(line) is { } answer)
        {
            await answer(context);
            return;
        }

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        using var forward = new HttpRequestMessage(
            new HttpMethod(request.Method),
            Url + request.Path + request.QueryString
        );
        forward.Content = new ByteArrayContent(body.ToArray());
        forward.Headers.Host = request.Host.Value;
        forward.Headers.TryAddWithoutValidation("Authorization", request.Headers.Authorization.ToString());
        using var response = await _upstream.SendAsync(forward);
        context.Response.StatusCode = (int)response.StatusCode;
        await response.Content.CopyToAsync(context.Response.Body);
    }

    public sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2027, 3, 12, 21, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

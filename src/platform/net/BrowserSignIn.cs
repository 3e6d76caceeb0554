using System.Net;
using System.Net.Sockets;
using System.Text;
using Duende.IdentityModel.OidcClient;

namespace Zelvo.Platform;

/// <summary>How a sign-in ended: with an ID token for the backend to verify, or with an error.</summary>
public sealed record SignInReply(string? IdToken, string? Err)
{
    public const string Canceled = "canceled";
}

/// <summary>One sign-in in the system's browser: an authorization code with PKCE, sent back to a loopback port.</summary>
public sealed class BrowserSignIn
{
    private const string ClosingPage = """
        <!doctype html><meta charset="utf-8"><title>Sign-in</title>
        <body style="margin:0;height:100vh;display:grid;place-items:center;background:#0b0d12;color:#edeff3;font:20px system-ui">
        You can close this tab and go back to the game.
        """;

    private const int PortTries = 5;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    private readonly OidcClient _client;
    private readonly AuthorizeState _state;

    private readonly HttpListener _listener;

    private BrowserSignIn(OidcClient client, AuthorizeState state, HttpListener listener) =>
        (_client, _state, _listener) = (client, state, listener);

    /// <summary>The page to open in the browser.</summary>
    public string Url => _state.StartUrl;

    /// <summary>Asks the provider where its page is and starts listening; <see cref="Reply"/> must follow.</summary>
    public static Task<BrowserSignIn> Prepare(SignInSettings settings) =>
        Task.Run(async () =>
        {
            var (listener, redirect) = Listen();
            var options = new OidcClientOptions
            {
                Authority = settings.Issuer,
                ClientId = settings.ClientId,
                ClientSecret = settings.ClientSecret,
                RedirectUri = redirect,
                Scope = "openid email",
                LoadProfile = false,
                DisablePushedAuthorization = true,
                BackchannelTimeout = RequestTimeout,
            };
            // Large providers serve their endpoints from other hosts than the issuer's.
            options.Policy.Discovery.ValidateEndpoints = false;

            try
            {
                var client = new OidcClient(options);
                var state = await client.PrepareLoginAsync();
                return state.IsError
                    ? throw new HttpRequestException(state.Error)
                    : new BrowserSignIn(client, state, listener);
            }
            catch
            {
                listener.Close();
                throw;
            }
        });

    /// <summary>Waits for the browser to come back. A closed tab sends nothing, so giving up counts as cancelling.</summary>
    public Task<SignInReply> Reply(TimeSpan patience, CancellationToken abandon) =>
        Task.Run(async () =>
        {
            using var listener = _listener;
            try
            {
                var query = await Redirected().WaitAsync(patience, abandon);
                var result = await _client.ProcessResponseAsync(query, _state, cancellationToken: abandon);
                return result.IsError
                    ? new SignInReply(
                        null,
                        result.Error == "access_denied" ? SignInReply.Canceled : result.Error
                    )
                    : new SignInReply(result.IdentityToken, null);
            }
            catch (Exception fault) when (fault is TimeoutException or OperationCanceledException)
            {
                return new SignInReply(null, SignInReply.Canceled);
            }
        });

    // Another program may take the port between the probe and the listener's start.
    private static (HttpListener Listener, string Redirect) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var redirect = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener { Prefixes = { redirect } };
            try
            {
                listener.Start();
                return (listener, redirect);
            }
            catch (Exception taken)
                when (taken is HttpListenerException or SocketException && attempt < PortTries)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Any page can make the browser call this port; only the answer that knows our state counts.</summary>
    private async Task<string> Redirected()
    {
        while (true)
        {
            var call = await _listener.GetContextAsync();
            using var response = call.Response;
            if (call.Request.QueryString["state"] != _state.State)
            {
                response.StatusCode = (int)HttpStatusCode.NotFound;
                continue;
            }
            var page = Encoding.UTF8.GetBytes(ClosingPage);
            (response.ContentType, response.ContentLength64) = ("text/html", page.Length);
            await response.OutputStream.WriteAsync(page);
            return call.Request.Url!.Query;
        }
    }
}

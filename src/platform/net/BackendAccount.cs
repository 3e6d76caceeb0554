using static Zelvo.Platform.BackendConnection;

namespace Zelvo.Platform;

public sealed record SignInProvider(string Id, string Email);

public sealed record BackendUser(string Id, IReadOnlyList<SignInProvider> Providers);

/// <summary>The signed-in user, remembered across runs.</summary>
public sealed class BackendAccount
{
    public const string GoogleProvider = "google";

    private const string ProviderPath = "account/providers/" + GoogleProvider;

    private readonly BackendSettings _settings;
    private readonly BackendConnection _connection = new();
    private readonly CredentialFile<Session> _session;

    internal BackendAccount(BackendSettings settings, string folder) =>
        (_settings, _session) = (settings, new(folder, "account", settings));

    /// <summary>Known at once, and offline too.</summary>
    public BackendUser? CurrentUser => _session.Value?.User;

    public Task<BackendUser> SignInAnonymously() => Open("sign-in/anonymous", body: null);

    /// <summary>Signs in as the user who owns the identity, or as a new one.</summary>
    public Task<BackendUser> SignIn(string idToken) => Open("sign-in/identity", new { idToken });

    /// <summary>Refused when the identity belongs to another user.</summary>
    public Task Link(string idToken) => Call(HttpMethod.Put, ProviderPath, new { idToken }, UpdateUser);

    public Task Unlink() => Call(HttpMethod.Delete, ProviderPath, body: null, UpdateUser);

    /// <summary>Refused with status Conflict when the identity is someone else's.</summary>
    public Task Reauthenticate(string idToken) =>
        Call(HttpMethod.Post, "account/reauthenticate", new { idToken });

    public Task DeleteUser() => Call(HttpMethod.Delete, "account");

    /// <summary>Swaps the token for a fresh one, so that an unused copy of the old one soon stops working.</summary>
    public Task Renew() =>
        Call(
            HttpMethod.Post,
            "account/token",
            onAnswer: answer =>
            {
                if (_session.Value is { } session)
                    _session.Value = session with { Token = Read<Renewed>(answer).Token };
            }
        );

    public void SignOut() => _session.Value = null;

    public BackendDocument Document(string collection, string uid) =>
        new(this, $"documents/{Uri.EscapeDataString(collection)}/{Uri.EscapeDataString(uid)}");

    /// <summary>Calls as whoever is signed in now, even if someone else is by the time the call's turn comes.</summary>
    internal Task<string> Call(
        HttpMethod method,
        string path,
        object? body = null,
        Action<string>? onAnswer = null
    )
    {
        if (_session.Value is not { } caller)
            return Task.FromException<string>(new HttpRequestException("not signed in"));
        return _connection.Queue(async () =>
        {
            // A renewal may have replaced the caller's token while the call waited for its turn.
            var token = _session.Value is { } now && now.User.Id == caller.User.Id ? now.Token : caller.Token;
            try
            {
                var answer = await Send(method, _settings.Url(path), token, body);
                if (_session.Value?.Token == token)
                    onAnswer?.Invoke(answer);
                return answer;
            }
            catch (HttpRequestException fault) when (IsUnknownToken(fault) && _session.Value?.Token == token)
            {
                // The user was deleted elsewhere. Forgetting them lets the next start sign in afresh.
                SignOut();
                throw;
            }
        });
    }

    private Task<BackendUser> Open(string path, object? body) =>
        _connection.Queue(async () =>
        {
            var session = Read<Session>(await Send(HttpMethod.Post, _settings.Keyed(path), body: body));
            _session.Value = session;
            return session.User;
        });

    private void UpdateUser(string answer)
    {
        if (_session.Value is { } session)
            _session.Value = session with { User = Read<Changed>(answer).User };
    }

    private sealed record Session(BackendUser User, string Token);

    private sealed record Changed(BackendUser User);

    private sealed record Renewed(string Token);
}

/*
 * Maps the HTTP routes for signing in and for managing an account, and leaves the work to
 * Accounts. The two sign-in routes ask for the project's API key, as their callers have no session
 * yet; the others find the session from the request's token. Where an identity is needed,
 * IdentityIn takes the ID token from the body and has IdTokens verify it. Describe shapes the
 * answer for signing in, linking and unlinking.
 */
namespace Zelvo.Backend;

/// <summary>Signing in, and what a signed-in user may do to their account.</summary>
internal sealed class AccountRoutes(Project project, IdTokens? idTokens)
{
    private const string ProviderId = "google";

    private readonly Accounts _accounts = project.Accounts;

    public void Map(IEndpointRouteBuilder routes)
    {
        var keyed = routes.WithApiKey(project);
        keyed.MapPost("/sign-in/anonymous", () => Describe(_accounts.SignInAnonymously()));
        keyed.MapPost(
            "/sign-in/identity",
            async (HttpRequest request) => Describe(_accounts.SignIn(await IdentityIn(request)))
        );

        routes.MapPut($"/account/providers/{ProviderId}", Link);
        routes.MapDelete($"/account/providers/{ProviderId}", Unlink);
        routes.MapPost(
            "/account/reauthenticate",
            async (HttpRequest request) =>
                _accounts.Reauthenticate(SessionOf(request), await IdentityIn(request))
        );
        routes.MapDelete("/account", (HttpRequest request) => _accounts.DeleteOwn(SessionOf(request)));
        routes.MapPost(
            "/account/token",
            (HttpRequest request) => new { token = _accounts.Renew(SessionOf(request)) }
        );
        routes.MapDelete(
            "/account/sessions",
            (HttpRequest request) => new { revoked = _accounts.RevokeOthers(SessionOf(request)) }
        );
    }

    private async Task<object> Link(HttpRequest request)
    {
        // Taken before the body is read, so that a refused token is reported ahead of a malformed
        // body.
        var session = SessionOf(request);
        _accounts.Link(session, await IdentityIn(request));
        // No new token is issued, so the answer carries null and the client goes on with the one
        // it sent.
        return Describe((session.Uid, null));
    }

    private object Unlink(HttpRequest request)
    {
        var session = SessionOf(request);
        _accounts.Unlink(session);
        return Describe((session.Uid, null));
    }

    private Session SessionOf(HttpRequest request) => _accounts.Authenticate(request.Token());

    private async Task<Identity> IdentityIn(HttpRequest request)
    {
        // A body without a text "idToken" is refused as malformed even when no provider is
        // configured; only a well-formed one gets as far as the 403.
        var idToken = (await request.ReadBody()).Text("idToken");
        return await (idTokens ?? throw Refusal.Forbidden("no identity provider is configured")).Verify(
            idToken
        );
    }

    private object Describe((string Uid, string? Token) signedIn)
    {
        // Null means no provider is listed. An empty email still matches, so an identity whose
        // token carried no email can show as linked.
        object[] providers = _accounts.EmailOf(signedIn.Uid) is { } email
            ? [new { id = ProviderId, email }]
            : [];
        return new { user = new { id = signedIn.Uid, providers }, token = signedIn.Token };
    }
}

using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using OpenIddict.Abstractions;
using static OpenIddict.Abstractions.OpenIddictConstants;
using static OpenIddict.Server.OpenIddictServerEvents;

namespace Zelvo.Servers;

/// <summary>A real OpenID Connect server on loopback, at which whoever is at the keyboard is signed in at once.</summary>
public sealed class LocalIdentityProvider : IDisposable
{
    private static readonly RsaSecurityKey Key = new(RSA.Create(2048)) { KeyId = "test" };

    private readonly WebApplication _app;

    public LocalIdentityProvider()
    {
        _app = Loopback.Start(
            services => services.AddOpenIddict().AddServer(Configure),
            app => app.UseAuthentication()
        );
        Settings = new IdentityProvider(_app.Urls.First() + "/", "zelvo-desktop");
    }

    public IdentityProvider Settings { get; }

    /// <summary>The address of the person who signs in next; null backs out.</summary>
    public string? AtKeyboard { get; set; }

    /// <summary>Opens a page and follows its redirects, as a browser would.</summary>
    public static void Browse(Uri address) =>
        Task.Run(async () =>
        {
            using var browser = new HttpClient();
            await browser.GetAsync(address);
        });

    /// <summary>An ID token as this provider would issue it, unless <paramref name="spoil"/> makes it otherwise.</summary>
    public string IdToken(string email, Action<SecurityTokenDescriptor>? spoil = null)
    {
        var token = new SecurityTokenDescriptor
        {
            Issuer = Settings.Issuer,
            Audience = Settings.ClientId,
            Claims = new Dictionary<string, object>
            {
                [Claims.Subject] = "id-" + email,
                [Claims.Email] = email,
            },
            SigningCredentials = new SigningCredentials(Key, SecurityAlgorithms.RsaSha256),
        };
        spoil?.Invoke(token);
        return new JsonWebTokenHandler().CreateToken(token);
    }

    public void Dispose() => Loopback.Stop(_app);

    private void Configure(OpenIddictServerBuilder server)
    {
        server.SetAuthorizationEndpointUris("authorize").SetTokenEndpointUris("token");
        server.AllowAuthorizationCodeFlow().RequireProofKeyForCodeExchange().RegisterScopes(Scopes.Email);
        server
            .AddSigningKey(Key)
            .AddEncryptionKey(new SymmetricSecurityKey(RandomNumberGenerator.GetBytes(32)));
        server.UseAspNetCore().DisableTransportSecurityRequirement();

        // There is no database of clients: any client and redirect address will do.
        server.EnableDegradedMode();
        server.AddEventHandler<ValidateAuthorizationRequestContext>(on => on.UseInlineHandler(_ => default));
        server.AddEventHandler<ValidateTokenRequestContext>(on => on.UseInlineHandler(_ => default));
        server.AddEventHandler<HandleAuthorizationRequestContext>(on => on.UseInlineHandler(SignIn));
    }

    private ValueTask SignIn(HandleAuthorizationRequestContext context)
    {
        if (AtKeyboard is not { } email)
        {
            context.Reject(Errors.AccessDenied);
            return default;
        }
        var identity = new ClaimsIdentity("test")
            .SetClaim(Claims.Subject, "id-" + email)
            .SetClaim(Claims.Email, email)
            .SetScopes(context.Request.GetScopes())
            .SetDestinations(_ => [Destinations.IdentityToken]);
        context.SignIn(new ClaimsPrincipal(identity));
        return default;
    }
}

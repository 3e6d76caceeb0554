/*
 * Verifies a player's ID token and reduces it to an Identity of issuer, subject and email. The
 * keys come from the provider's discovery document, through a configuration manager that lives as
 * long as this object, so they need not be fetched for each token.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Zelvo.Backend;

/// <summary>The OpenID Connect provider that players sign in with. A desktop client's secret is not a secret.</summary>
public sealed record IdentityProvider(string Issuer, string ClientId, string? ClientSecret = null);

/// <summary>Checks ID tokens against the provider's published keys.</summary>
internal sealed class IdTokens(IdentityProvider provider)
{
    private readonly JsonWebTokenHandler _handler = new();

    /// <summary>
    /// Plain HTTP is accepted only for an issuer on the loopback address.
    /// </summary>
    private readonly ConfigurationManager<OpenIdConnectConfiguration> _discovery = new(
        provider.Issuer.TrimEnd('/') + "/.well-known/openid-configuration",
        new OpenIdConnectConfigurationRetriever(),
        new HttpDocumentRetriever { RequireHttps = !new Uri(provider.Issuer).IsLoopback }
    );

    public async Task<Identity> Verify(string idToken)
    {
        // A bad token comes back as an invalid result. The issuer is compared as configured,
        // without the trimming done for the discovery address.
        var result = await _handler.ValidateTokenAsync(
            idToken,
            new TokenValidationParameters
            {
                ConfigurationManager = _discovery,
                ValidIssuer = provider.Issuer,
                ValidAudience = provider.ClientId,
            }
        );
        // An empty subject is refused too, as it could not tell one player from another.
        if (!result.IsValid || result.SecurityToken is not JsonWebToken { Subject.Length: > 0 } token)
            throw Refusal.Forbidden("invalid ID token");
        // The email is optional: without the claim it becomes an empty text, not a refusal.
        return new Identity(
            token.Issuer,
            token.Subject,
            token.TryGetPayloadValue("email", out string? email) ? email ?? "" : ""
        );
    }
}

namespace Zelvo.Platform;

/// <summary>The OpenID Connect provider that players sign in with. A desktop client's secret is not a secret.</summary>
public sealed record SignInSettings(string Issuer, string ClientId, string? ClientSecret = null);

/// <summary>Where the backend is, and which of its projects this build belongs to.</summary>
public sealed record BackendSettings(Uri Host, string ProjectId, string ApiKey, SignInSettings? SignIn = null)
{
    /// <summary>The address of a published collection or document, which the API key alone opens.</summary>
    public Uri Published(string path, string query = "") =>
        Keyed($"databases/(default)/documents/{path}", query);

    internal Uri Url(string path) => new(Host, $"/v1/projects/{Uri.EscapeDataString(ProjectId)}/{path}");

    internal Uri Keyed(string path, string query = "") =>
        Url($"{path}?{query}{(query.Length > 0 ? "&" : "")}key={Uri.EscapeDataString(ApiKey)}");
}

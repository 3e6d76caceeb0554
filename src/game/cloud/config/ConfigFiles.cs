/*
 * Loads the backend's connection settings and the local configuration on first use and keeps them
 * until the main loop resets. Both go through Read, which yields null for a file that is missing
 * or not a JSON object. ReadBackend then checks the fields and returns either complete settings or
 * null, which callers take as having no backend.
 */
namespace Zelvo;

/// <summary>The two configuration files of a build, each read once.</summary>
internal static class ConfigFiles
{
    /// <summary>Relative to the content root. A build without this file plays offline.</summary>
    public const string BackendFile = "config/backend.json";
    public const string BackendMissing = "no backend configuration file";

    /// <summary>
    /// The Lazy keeps a null result too, so a missing or rejected file is not read again before a
    /// reset.
    /// </summary>
    private static Lazy<BackendSettings?> _backend = new(ReadBackend);
    private static JsonObject? _local;

    static ConfigFiles() => MainLoop.OnReset(() => (_backend, _local) = (new(ReadBackend), null));

    public static BackendSettings? Backend => _backend.Value;

    /// <summary>
    /// The empty object stands in for a missing file, so readers get their defaults and the file is
    /// not tried again.
    /// </summary>
    public static JsonObject Local => _local ??= Read("config/remote.json") ?? [];

    private static JsonObject? Read(string file)
    {
        var text = Media.ReadText(Path.Combine(Media.Root, file));
        var settings = LenientJson.ParseObject(text);
        if (text is not null && settings is null)
            Log.Warn($"[ZV] {file} is not a JSON object, and counts as missing");
        return settings;
    }

    private static BackendSettings? ReadBackend()
    {
        var file = Read(BackendFile);
        // An empty value counts as missing, so a blank "project_id" also means no backend.
        string? Setting(string name) => MiniJson.Str(file, name) is { Length: > 0 } value ? value : null;

        if (Setting("project_id") is not { } project || Setting("api_key") is not { } key)
            return null;
        // A missing or relative host fails here as well, with the same warning.
        if (!Uri.TryCreate(Setting("host"), UriKind.Absolute, out var host) || !CarriesTokensSafely(host))
        {
            Log.Warn($"[ZV] {BackendFile}: \"host\" must be https, or http on loopback");
            return null;
        }
        // Sign-in needs both issuer and client id; with only one of them it is null and the
        // backend still works. The secret may be null.
        var signIn =
            Setting("oidc_issuer") is { } issuer && Setting("oidc_client_id") is { } client
                ? new SignInSettings(issuer, client, Setting("oidc_client_secret"))
                : null;
        return new BackendSettings(host, project, key, signIn);
    }

    private static bool CarriesTokensSafely(Uri host) =>
        host is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };
}

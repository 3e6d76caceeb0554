namespace Zelvo.Backend;

/// <summary>Everything one backend keeps, in one folder. The server and the operator's commands may have it open at once.</summary>
public sealed class Project : IDisposable
{
    public const string Id = "zelvo";

    private readonly Database _db;

    public Project(string folder, TimeProvider clock)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );

        _db = new Database(Path.Combine(folder, "backend.db"));
        _db.Run(
            $"INSERT INTO project (api_key) SELECT {Secrets.NewId()} WHERE NOT EXISTS (SELECT 1 FROM project)"
        );
        ApiKey = _db.Texts($"SELECT api_key FROM project")[0];
        Accounts = new Accounts(_db, clock);
        Accounts.DateUndated();
        Accounts.ForgetExpired();
        Documents = new Documents(_db, clock);
        Config = new ConfigDocuments(_db);
        Packs = new Packs(_db, Path.GetFullPath(Path.Combine(folder, "packs")));
        Events = new EventLog(_db, clock);
        Devices = new Devices(_db);
    }

    /// <summary>Ships with every copy of the game: it names the project and protects nothing.</summary>
    public string ApiKey { get; }
    public Accounts Accounts { get; }
    public Documents Documents { get; }
    public ConfigDocuments Config { get; }
    public Packs Packs { get; }
    public EventLog Events { get; }
    public Devices Devices { get; }

    /// <summary>What the game needs in "config/backend.json" to find this project.</summary>
    public string ClientConfig(string host, IdentityProvider? provider) =>
        new JsonObject
        {
            ["host"] = host,
            ["project_id"] = Id,
            ["api_key"] = ApiKey,
            ["oidc_issuer"] = provider?.Issuer,
            ["oidc_client_id"] = provider?.ClientId,
            ["oidc_client_secret"] = provider?.ClientSecret,
        }.Write();

    public void Dispose() => _db.Dispose();
}

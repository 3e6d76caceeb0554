using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Zelvo.Backend;

/// <summary>Published episodes. A file is kept under its hash, so no request ever names a path.</summary>
public sealed partial class Packs
{
    private const int VersionLength = 12;

    private readonly Database _db;
    private readonly string _folder;

    internal Packs(Database db, string folder) => (_db, _folder) = (db, folder);

    /// <summary>Publishes files of a folder that mirrors the game's content root. Returns the pack's version.</summary>
    public string Publish(string episode, string root, IEnumerable<string> files)
    {
        if (!EpisodeId().IsMatch(episode))
            throw Refusal.Malformed("an episode id is 'ep' and two digits");
        var entries = files.Order(StringComparer.Ordinal).Select(file => Keep(root, file));
        var manifest = new JsonObject { ["files"] = new JsonArray([.. entries]) }.Write();
        _db.Run($"INSERT OR REPLACE INTO packs VALUES ({episode}, {manifest})");
        return VersionOf(manifest);
    }

    /// <summary>The manifest document, with the files' addresses under the one the request came to.</summary>
    internal JsonObject Manifest(string episode, string filesUrl)
    {
        var stored =
            _db.Text($"SELECT files FROM packs WHERE episode = {episode}")
            ?? throw Refusal.NotFound("not published");
        var manifest = Json.Stored(stored);
        foreach (var file in manifest.List("files").OfType<JsonObject>())
            file["u"] = $"{filesUrl}/{file.Text("h")}";
        var fields = new JsonObject { ["version"] = VersionOf(stored), ["json"] = manifest.Write() };
        return new JsonObject { ["fields"] = ConfigDocuments.TypedFields(fields) };
    }

    internal string PathOf(string hash) =>
        FileHash().IsMatch(hash) && Path.Combine(_folder, hash) is var path && File.Exists(path)
            ? path
            : throw Refusal.NotFound("no such file");

    private static string VersionOf(string manifest) => Secrets.Hash(manifest)[..VersionLength];

    private JsonObject Keep(string root, string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(root, file));
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
        var path = Path.Combine(_folder, hash);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(_folder);
            var draft = $"{path}.{Secrets.NewId()}";
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        return new JsonObject
        {
            ["p"] = file,
            ["s"] = bytes.Length,
            ["h"] = hash,
        };
    }

    [GeneratedRegex(@"^ep[0-9]{2}\z")]
    private static partial Regex EpisodeId();

    [GeneratedRegex(@"^[0-9a-f]{64}\z")]
    private static partial Regex FileHash();
}

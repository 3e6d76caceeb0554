using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zelvo.Backend;

/// <summary>Published episodes. A file is kept under its hash, so no request ever names a path.</summary>
public sealed partial class Packs
{
    private const int VersionLength = 12;

    private readonly Database _db;
    private readonly string _folder;

    internal Packs(Database db, string folder) => (_db, _folder) = (db, folder);

    /// <summary>
    /// Publishes files of a folder that mirrors the game's content root: regular files inside it, none reached through
    /// a link. Returns the pack's version.
    /// </summary>
    public string Publish(string episode, string root, IEnumerable<string> files) =>
        Publish(episode, files, file => PackSource.Read(root, file));

    /// <summary>The same for the game's own read-only folder, which may be laid out as links to where it ships.</summary>
    internal string PublishShipped(string episode, string root, IEnumerable<string> files) =>
        Publish(episode, files, file => File.ReadAllBytes(Path.Combine(root, file)));

    private string Publish(string episode, IEnumerable<string> files, Func<string, byte[]> read)
    {
        if (!EpisodeId().IsMatch(episode))
            throw Refusal.Malformed("an episode id is 'ep' and two digits");
        var listed = files.Order(StringComparer.Ordinal).ToList();
        if (listed.FirstOrDefault(file => OwnerOf(file) != episode) is { } foreign)
            throw Refusal.Malformed($"\"{LogText.Escape(foreign)}\" is not {episode}'s to publish");
        var entries = listed.Select(file => Keep(file, read(file)));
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
        try
        {
            var manifest = Json.Stored(stored);
            foreach (var file in manifest.List("files").OfType<JsonObject>())
                file["u"] = $"{filesUrl}/{file.Text("h")}";
            var fields = new JsonObject { ["version"] = VersionOf(stored), ["json"] = manifest.Write() };
            var document = new JsonObject { ["fields"] = ConfigDocuments.TypedFields(fields) };
            // Written here, so that a fault shows before the answer has begun.
            _ = document.Write();
            return document;
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            // Published before names were held to plain ones, with one that is not text at all.
            throw Refusal.NotFound("the published pack cannot be read; publish it again");
        }
    }

    internal string PathOf(string hash) =>
        FileHash().IsMatch(hash) && Path.Combine(_folder, hash) is var path && File.Exists(path)
            ? path
            : throw Refusal.NotFound("no such file");

    private static string VersionOf(string manifest) => Secrets.Hash(manifest)[..VersionLength];

    private JsonObject Keep(string file, byte[] bytes)
    {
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

    /// <summary>
    /// The episode whose pack may hold a file under the content root: its compiled episode, or media named for it,
    /// owned by the first episode marker of its path. Null for what is always built in. The game holds packs to the
    /// same rule.
    /// </summary>
    public static string? OwnerOf(string file)
    {
        if (!PlainName().IsMatch(file) || file.EndsWith(".part", StringComparison.OrdinalIgnoreCase))
            return null;
        return
            EpisodeFile().Match(file) is { Success: true } match
            && match.Groups["n"].Value is not ("00" or "01") and var number
            ? "ep" + number
            : null;
    }

    // Plain names in plain folders: none that a file system would trim, fold or take for a way out.
    [GeneratedRegex(
        """
            ^ (?: [A-Za-z0-9_-] (?: [A-Za-z0-9_.-]* [A-Za-z0-9_-] )? / )*
              [A-Za-z0-9_-] (?: [A-Za-z0-9_.-]* [A-Za-z0-9_-] )? \z
            """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant
    )]
    private static partial Regex PlainName();

    [GeneratedRegex(
        @"^(?:content/build/ep(?<n>\d\d)\.json|media/(?:.*?[/_])??e(?<n>\d\d)_.*)\z",
        RegexOptions.CultureInvariant
    )]
    private static partial Regex EpisodeFile();

    [GeneratedRegex(@"^ep[0-9]{2}\z")]
    private static partial Regex EpisodeId();

    [GeneratedRegex(@"^[0-9a-f]{64}\z")]
    private static partial Regex FileHash();
}

using System.Globalization;
using System.Security.Cryptography;

namespace Zelvo;

/// <summary>The SHA-256 of the files in place, remembered by size and time of change, so that a start need not read them all.</summary>
internal sealed class FileHashes
{
    public const string FileName = "hashes.json";

    private readonly Dictionary<string, string> _known = [];

    private FileHashes() { }

    private static string Store => Path.Combine(PackStore.Root, FileName);

    /// <param name="trusted">False to hash every file again, as when the files may have been damaged in place.</param>
    public static FileHashes Load(bool trusted)
    {
        var hashes = new FileHashes();
        if (trusted && File.Exists(Store) && LenientJson.ParseObject(File.ReadAllText(Store)) is { } known)
        {
            foreach (var (rel, value) in known)
            {
                if (MiniJson.Text(value) is { } text)
                    hashes._known[rel] = text;
            }
        }
        return hashes;
    }

    /// <summary>The hash of a file in place, in lowercase hex; null when there is none.</summary>
    public string? Of(string rel)
    {
        var file = new FileInfo(PackFolder.InPlace(rel));
        if (!file.Exists)
            return null;
        var stamp = Stamp(file);
        if (_known.GetValueOrDefault(rel) is { } known && known.StartsWith(stamp, StringComparison.Ordinal))
            return known[stamp.Length..];
        using var bytes = file.OpenRead();
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
        _known[rel] = stamp + hash;
        return hash;
    }

    /// <summary>Notes the hash of a file that was just moved into place, checked on its way in.</summary>
    public void Remember(string rel, string hash) =>
        _known[rel] = Stamp(new FileInfo(PackFolder.InPlace(rel))) + hash;

    public void Save()
    {
        var known = new JsonObject();
        foreach (var (rel, value) in _known)
            known[rel] = value;
        File.WriteAllText(Store, MiniJson.Write(known));
    }

    private static string Stamp(FileInfo file) =>
        string.Create(CultureInfo.InvariantCulture, $"{file.Length}:{file.LastWriteTimeUtc.Ticks}:");
}

using System.Globalization;
using System.Security.Cryptography;

namespace Zelvo;

/// <summary>The SHA-256 of the files in place, remembered by size and time of change, so that a start need not read them all.</summary>
internal sealed class FileHashes
{
    public const string FileName = "hashes.json";

    private readonly Dictionary<string, string> _known = [];
    private readonly string _ep;

    private FileHashes(string ep) => _ep = ep;

    private static string Store => Path.Combine(PackStore.Root, FileName);

    /// <summary>What is remembered of one episode's files; the file is shared by every pack.</summary>
    /// <param name="trusted">False to hash every file again, as when the files may have been damaged in place.</param>
    public static FileHashes Load(string ep, bool trusted)
    {
        var hashes = new FileHashes(ep);
        if (trusted)
        {
            foreach (var (rel, value) in Stored())
            {
                if (PackManifest.OwnerOf(rel) == ep)
                    hashes._known[rel] = value;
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
        var hash = OfFile(file.FullName);
        _known[rel] = stamp + hash;
        return hash;
    }

    /// <summary>The SHA-256 of a file's bytes, in lowercase hex.</summary>
    public static string OfFile(string path)
    {
        using var bytes = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(bytes));
    }

    /// <summary>Notes the hash of a file that was just moved into place, checked on its way in.</summary>
    public void Remember(string rel, string hash) =>
        _known[rel] = Stamp(new FileInfo(PackFolder.InPlace(rel))) + hash;

    /// <summary>
    /// Writes this episode's entries over what the file holds now, so that another pack's job, or an earlier one
    /// of this pack that read the file before, loses nothing.
    /// </summary>
    public void Save()
    {
        var known = new JsonObject();
        foreach (var (rel, value) in Stored())
        {
            if (PackManifest.OwnerOf(rel) != _ep)
                known[rel] = value;
        }
        foreach (var (rel, value) in _known)
            known[rel] = value;
        Disk.Current.WriteText(Store, MiniJson.Write(known));
    }

    private static IEnumerable<(string Rel, string Value)> Stored()
    {
        if (Disk.ReadText(Store) is not { } text || LenientJson.ParseObject(text) is not { } stored)
            yield break;
        foreach (var (rel, value) in stored)
        {
            if (MiniJson.Text(value) is { } known)
                yield return (rel, known);
        }
    }

    private static string Stamp(FileInfo file) =>
        string.Create(CultureInfo.InvariantCulture, $"{file.Length}:{file.LastWriteTimeUtc.Ticks}:");
}

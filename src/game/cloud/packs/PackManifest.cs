using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>A file of a pack, and the SHA-256 of its bytes in lowercase hex.</summary>
internal sealed record PackFile(string Path, long Size, string Hash, Uri Url)
{
    /// <summary>Once such a file is in place the season loads it, so it is moved in last.</summary>
    public bool IsEpisode => Path.StartsWith("content/build/", StringComparison.Ordinal);
}

/// <summary>A pack's list of files. It comes from the network, so none of it is trusted.</summary>
internal static partial class PackManifest
{
    /// <summary>The episodes before this one are always built in, and no pack may touch them.</summary>
    public const int FirstPack = 2;

    /// <summary>The files of one episode's pack, each of which that episode owns.</summary>
    /// <exception cref="FormatException">It is malformed, or names something that the pack may not write.</exception>
    public static List<PackFile> Parse(string? json, string ep)
    {
        var root = MiniJson.Parse(json) as JsonObject;
        if (root?.GetValueOrDefault("files") is not List<object?> entries)
            throw new FormatException("no file list");
        var files = entries.OfType<JsonObject>().Select(entry => ReadFile(entry, ep)).ToList();
        if (!files.Any(file => file.Path == CompiledPath(ep)))
            throw new FormatException($"no {CompiledPath(ep)}");
        var paths = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (files.FirstOrDefault(file => !paths.Add(file.Path)) is { } twice)
            throw new FormatException($"{twice.Path} is listed twice");
        var folders = paths.SelectMany(FoldersOf).ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (paths.FirstOrDefault(folders.Contains) is { } clash)
            throw new FormatException($"{clash} is the name of a folder of the pack");
        return files;
    }

    /// <summary>The episode whose pack may hold a file: its compiled episode, which carries its strings, or media named for it.</summary>
    public static string? OwnerOf(string? path)
    {
        if (path is null || !IsPlainName(path))
            return null;
        var owned = Owned().Match(path);
        return owned.Success && int.Parse(owned.Groups["n"].Value, CultureInfo.InvariantCulture) >= FirstPack
            ? "ep" + owned.Groups["n"].Value
            : null;
    }

    /// <summary>Whether a relative path is made of names that no file system trims, folds or takes for a way out.</summary>
    public static bool IsPlainName(string path) =>
        SafeName().IsMatch(path)
        && !path.EndsWith(FileDownload.PartialSuffix, StringComparison.OrdinalIgnoreCase);

    /// <summary>Where an episode's compiled file lies, under the content root.</summary>
    public static string CompiledPath(string ep) => $"content/build/{ep}.json";

    private static IEnumerable<string> FoldersOf(string path)
    {
        for (var end = path.IndexOf('/'); end > 0; end = path.IndexOf('/', end + 1))
            yield return path[..end];
    }

    private static PackFile ReadFile(JsonObject entry, string ep)
    {
        var (path, size) = (MiniJson.Str(entry, "p") ?? "", MiniJson.Num(entry, "s"));
        if (OwnerOf(path) != ep)
            throw new FormatException($"\"{path}\" is not {ep}'s to write");
        if (size is < 0 or > int.MaxValue || double.IsNaN(size))
            throw new FormatException($"bad size for {path}");
        if (MiniJson.Str(entry, "h") is not { } hash || !Sha256().IsMatch(hash))
            throw new FormatException($"no SHA-256 for {path}");
        if (
            !Uri.TryCreate(MiniJson.Str(entry, "u"), UriKind.Absolute, out var url)
            || url.Scheme is not ("http" or "https")
        )
            throw new FormatException($"bad address for {path}");
        return new PackFile(path, (long)size, hash.ToLowerInvariant(), url);
    }

    // Plain names in plain folders: none that a file system would trim, fold or take for a way out.
    [GeneratedRegex(
        """
            ^ (?: [A-Za-z0-9_-] (?: [A-Za-z0-9_.-]* [A-Za-z0-9_-] )? / )*
              [A-Za-z0-9_-] (?: [A-Za-z0-9_.-]* [A-Za-z0-9_-] )? \z
            """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant
    )]
    private static partial Regex SafeName();

    // The first episode marker of a media path owns it, so that a folder and everything below it have one owner.
    // The backend's publish step holds packs to the same rule.
    [GeneratedRegex(
        """
            ^ (?: content/build/ep(?<n>\d\d)\.json
                | media/(?:.*?[/_])?? e(?<n>\d\d)_ .* ) \z
            """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant
    )]
    private static partial Regex Owned();

    [GeneratedRegex(@"^[0-9a-fA-F]{64}\z", RegexOptions.CultureInvariant)]
    private static partial Regex Sha256();
}

using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>A file of a pack. Its tag is only ever compared, never computed.</summary>
internal sealed record PackFile(string Path, long Size, string? Tag, Uri Url)
{
    /// <summary>Once such a file is in place the season loads it, whatever else of the pack is missing.</summary>
    public bool IsEpisode => Path.StartsWith("content/build/", StringComparison.Ordinal);
}

/// <summary>A pack's list of files. It comes from the network, so none of it is trusted.</summary>
internal static partial class PackManifest
{
    /// <exception cref="FormatException">It is malformed, or names something that a pack may not touch.</exception>
    public static List<PackFile> Parse(string? json)
    {
        var root = MiniJson.Parse(json) as JsonObject ?? throw new FormatException("no file list");
        var files = MiniJson.Objects(root, "files").Select(ReadFile).ToList();
        return files.DistinctBy(file => file.Path, StringComparer.OrdinalIgnoreCase).Count() == files.Count
            ? files
            : throw new FormatException("a file is listed twice");
    }

    /// <summary>Whether a relative path stays in the pack folder and clear of the files that steer the game.</summary>
    public static bool Allows(string? path) =>
        !string.IsNullOrEmpty(path)
        && !Forbidden().IsMatch(path)
        && !path.Equals(ConfigFiles.BackendFile, StringComparison.OrdinalIgnoreCase);

    private static PackFile ReadFile(JsonObject entry)
    {
        var (path, size) = (MiniJson.Str(entry, "p") ?? "", MiniJson.Num(entry, "s"));
        if (!Allows(path))
            throw new FormatException($"bad path \"{path}\"");
        if (size is < 0 or > int.MaxValue)
            throw new FormatException($"bad size for {path}");
        if (
            !Uri.TryCreate(MiniJson.Str(entry, "u"), UriKind.Absolute, out var url)
            || url.Scheme is not ("http" or "https")
        )
            throw new FormatException($"bad address for {path}");
        return new PackFile(path, (long)size, MiniJson.Str(entry, "h"), url);
    }

    [GeneratedRegex(
        """
            \.\. | [\\:\p{Cc}]              # a way out of the folder
            | (^|[/.\ ]) (/|$)              # an empty name, or one that a file system would trim
            | \.part (/|$)                  # a download under way
            | ^ep\d+\.(done|json) (/|$)     # a pack's marker or manifest
            """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex Forbidden();
}

using System.Text;

namespace Zelvo;

/// <summary>Finds and reads the game's content. A downloaded pack's copy of a file wins over the shipped one.</summary>
internal static partial class Media
{
    private static readonly string[] ClipExtensions = [".mp4", ".mov", ".m4v"];

    private static JsonObject? _map;
    private static HashSet<string>? _index;

    static Media() =>
        MainLoop.OnReset(() =>
        {
            (_map, _index) = (null, null);
            SpritesById.Clear();
            ForgetMisses();
        });

    public static string Root => Path.Combine(Folders.Content, "zv");

    public static string MediaDir => Path.Combine(Root, "media");

    private static JsonObject Map =>
        _map ??= ReadJson(Path.Combine(MediaDir, "media_map.json")) as JsonObject ?? [];

    private static HashSet<string> Index =>
        _index ??= ReadJson(Path.Combine(MediaDir, "media_index.json")) is List<object?> files
            ? [.. files.OfType<string>()]
            : [];

    /// <summary>The bytes of a content file or of any other local file; null when it cannot be read.</summary>
    public static byte[]? ReadBytes(string? path)
    {
        if (string.IsNullOrEmpty(path) || (UnderRoot(path) is { } name && !StaysInside(name)))
            return null;
        var file = Pack(path) ?? path;
        try
        {
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] media: {fault.Message}");
            return null;
        }
    }

    /// <summary>The file that is read for a content path: a pack's copy, or the path itself.</summary>
    public static string Source(string path) => Pack(path) ?? path;

    public static string? ReadText(string? path) =>
        ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>A JSON file's value. One that does not parse is logged and counts as missing.</summary>
    public static object? ReadJson(string? path)
    {
        try
        {
            return MiniJson.Parse(ReadText(path));
        }
        catch (FormatException fault)
        {
            Log.Warn($"[ZV] media: {Path.GetFileName(path)} is not JSON: {fault.Message}");
            return null;
        }
    }

    /// <summary>The file of a media id: the one it is mapped to, else the id with the first extension that exists.</summary>
    public static string? Resolve(string? id, params ReadOnlySpan<string> exts)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (Map.GetValueOrDefault(id) is string mapped)
        {
            if (!StaysInside(mapped))
                return null;
            if (Locate(mapped) is { } file)
                return file;
        }
        foreach (var extension in exts)
        {
            if (Locate(id + extension) is { } file)
                return file;
        }
        return null;
    }

    /// <summary>Whether a file of the media folder was shipped. Without an index, every file counts as shipped.</summary>
    public static bool Exists(string rel) => Index.Count == 0 || Index.Contains(rel.Replace('\\', '/'));

    public static string? ClipPath(string? id) => Resolve(id, ClipExtensions);

    public static SoundClip? Sound(string name) => SoundClip.FromResource($"Sfx/{name}");

    public static void Alias(string? id, string? fileUnderMedia)
    {
        if (!string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(fileUnderMedia))
            Map[id] = fileUnderMedia;
    }

    private static string? Locate(string rel)
    {
        if (!StaysInside(rel))
            return null;
        var shipped = Path.Combine(MediaDir, rel);
        return Pack(shipped) ?? (Exists(rel) ? shipped : null);
    }

    private static string? UnderRoot(string? path) =>
        path is not null && path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path[Root.Length..].TrimStart('/', '\\')
            : null;

    /// <summary>Ids and file names arrive in downloaded packs, and must not be able to point out of their folder.</summary>
    public static bool StaysInside(string rel) =>
        rel is [not ('/' or '\\'), ..] && !rel.Contains(':') && !rel.Split('/', '\\').Contains("..");

    /// <summary>Where a pack holds its copy of a file under <see cref="Root"/>, if one does.</summary>
    private static string? Pack(string? path) =>
        UnderRoot(path) is { } name && StaysInside(name) ? PackStore.Find(name) : null;
}

namespace Zelvo;

/// <summary>What the compiled episodes say of their media: which files exist, and what the others will show.</summary>
internal static class CompiledMedia
{
    /// <summary>The media folder as the authoring tools name it.</summary>
    private const string AuthoringPrefix = "data/zv/media/";

    private static readonly HashSet<string> _presentMedia = [];
    private static readonly Dictionary<string, string> _mediaShows = [];

    static CompiledMedia() =>
        MainLoop.OnReset(() =>
        {
            _presentMedia.Clear();
            _mediaShows.Clear();
        });

    public static bool Declares(string media) => _presentMedia.Contains(media);

    public static string? Shows(string? media) => media is null ? null : _mediaShows.GetValueOrDefault(media);

    /// <summary>Reads the "media" block of an episode file. One that does not parse is for its loader to report.</summary>
    public static void Register(string json)
    {
        foreach (var (id, value) in MiniJson.Obj(LenientJson.ParseObject(json), "media") ?? [])
        {
            if (value is JsonObject entry)
                Register(id, entry);
        }
    }

    private static void Register(string id, JsonObject entry)
    {
        if (MiniJson.Str(entry, "shows") is { } shows)
            _mediaShows[id] = shows;
        if (MiniJson.Str(entry, "status") != "present" || MiniJson.Str(entry, "file") is not { } file)
            return;

        if (file.StartsWith(AuthoringPrefix, StringComparison.Ordinal))
            file = file[AuthoringPrefix.Length..];
        Media.Alias(id, file);
        if (Media.StaysInside(file))
            _presentMedia.Add(id);
    }
}

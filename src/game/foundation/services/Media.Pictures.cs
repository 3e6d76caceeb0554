namespace Zelvo;

// Pictures are kept for the life of the process, and so is the fact that one is missing.
internal static partial class Media
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly Dictionary<string, Texture?> TexturesByPath = [];
    private static readonly Dictionary<string, Sprite?> SpritesById = [];

    public static Sprite? Image(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (!SpritesById.TryGetValue(id, out var sprite))
            SpritesById[id] = sprite = LoadTexture(Resolve(id, ImageExtensions)) is { } texture
                ? new(texture)
                : null;
        return sprite;
    }

    public static Texture? LoadTexture(string? path)
    {
        if (path is null)
            return null;
        if (TexturesByPath.TryGetValue(path, out var texture))
            return texture;
        texture = ReadBytes(path) is { } bytes ? Texture.Decode(bytes) : null;
        if (texture is null && File.Exists(path))
            Undecodable.Report(path);
        texture?.Name = Path.GetFileNameWithoutExtension(path);
        return TexturesByPath[path] = texture;
    }

    /// <summary>Looks again for pictures that were missing, as a pack that holds them may have arrived.</summary>
    public static void ForgetMisses()
    {
        RemoveMisses(TexturesByPath);
        RemoveMisses(SpritesById);
    }

    private static void RemoveMisses<T>(Dictionary<string, T> cache)
    {
        foreach (var (key, found) in cache)
        {
            if (found is null)
                cache.Remove(key);
        }
    }
}

namespace Zelvo;

// The player's own photos: one for the wallpaper ("wall") and one for the chat background ("chatbg").
internal static partial class ThemeStore
{
    private const int PhotoQuality = 92;

    private static readonly Dictionary<string, Sprite?> Photos = [];

    /// <summary>The photo that goes with a <see cref="LookKind"/>.</summary>
    public static string PhotoKind(string lookKind) => lookKind == LookKind.Chat ? "chatbg" : "wall";

    public static string PhotoPath(string kind) => Path.Combine(Folders.Data, $"zv_{kind}.jpg");

    public static Sprite? Photo(string kind)
    {
        if (!Photos.TryGetValue(kind, out var photo))
            Photos[kind] = photo =
                Media.ReadBytes(PhotoPath(kind)) is { } file && Texture.Decode(file) is { } texture
                    ? new(texture)
                    : null;
        return photo;
    }

    /// <summary>False, with the previous photo left as it was, unless the file is a picture and could be stored.</summary>
    public static bool SetPhoto(string kind, string? tempPath)
    {
        if (Media.ReadBytes(tempPath) is not { } file || Texture.Import(file) is not { } picture)
            return false;
        try
        {
            var draft = $"{PhotoPath(kind)}.new";
            Directory.CreateDirectory(Folders.Data);
            File.WriteAllBytes(draft, picture.EncodeJpeg(PhotoQuality));
            File.Move(draft, PhotoPath(kind), overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] photo not stored: {fault.Message}");
            return false;
        }
        Photos.Remove(kind);
        return true;
    }
}

namespace Zelvo;

// The player's own photos: one for the wallpaper ("wall") and one for the chat background ("chatbg").
internal static partial class ThemeStore
{
    private const int PhotoQuality = 92;

    /// <summary>The photo that goes with a <see cref="LookKind"/>.</summary>
    public static string PhotoKind(string lookKind) => lookKind == LookKind.Chat ? "chatbg" : "wall";

    public static Sprite? Photo(string kind) => PhotoFiles.Read(PhotoPath(kind));

    /// <summary>False, with the previous photo left as it was, unless the file is a picture and could be stored.</summary>
    public static bool SetPhoto(string kind, string? tempPath) =>
        Media.ReadBytes(tempPath) is { } file
        && Texture.Import(file) is { } picture
        && PhotoFiles.TryWrite(PhotoPath(kind), picture.EncodeJpeg(PhotoQuality));

    private static string PhotoPath(string kind) => PhotoFiles.PathOf(kind);
}

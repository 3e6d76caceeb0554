namespace Zelvo;

/// <summary>The gallery app.</summary>
internal static class GalleryApp
{
    public static void Open() { }
}

namespace Zelvo;

/// <summary>The shop screen.</summary>
internal static class Shop
{
    public static void Open() { }
}

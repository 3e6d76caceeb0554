namespace Zelvo;

/// <summary>The news app.</summary>
internal static class NewsApp
{
    public static void Open() { }
}

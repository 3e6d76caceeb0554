namespace Zelvo;

internal static class PackStore
{
    public static string? Find(string rel) => null;
}

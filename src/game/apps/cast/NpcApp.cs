namespace Zelvo;

/// <summary>A cast member's profile.</summary>
internal static class NpcApp
{
    public static void Open(string id) { }
}

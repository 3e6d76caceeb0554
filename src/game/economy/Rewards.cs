namespace Zelvo;

/// <summary>The rewards screen.</summary>
internal static class Rewards
{
    public static void Open() { }
}

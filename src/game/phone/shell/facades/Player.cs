namespace Zelvo;

/// <summary>Who the player says they are.</summary>
internal static class Player
{
    public static string? Name => Store.GetString("zv.name", "").Trim() is { Length: > 0 } name ? name : null;

    public static Sprite? Photo => null;
}

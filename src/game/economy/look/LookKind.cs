namespace Zelvo;

/// <summary>The kinds of thing that the player can choose. The words are stored and reported.</summary>
internal static class LookKind
{
    public const string Theme = "theme";
    public const string Wall = "wall";
    public const string Chat = "chat";
    public const string Clock = "clock";
    public const string ClockFont = "clockfont";
    public const string Music = "music";
}

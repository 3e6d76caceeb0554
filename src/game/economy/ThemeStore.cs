namespace Zelvo;

/// <summary>The stored choices of look.</summary>
internal static class ThemeStore
{
    public static ThemeLook Build() => new();
}

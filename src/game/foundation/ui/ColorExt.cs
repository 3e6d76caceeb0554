namespace Zelvo;

internal static class ColorExt
{
    public static Color WithA(this Color c, float a) => c.WithAlpha(a);
}

namespace Zelvo;

/// <summary>The app in which the phone's look is chosen.</summary>
internal static class CustomizeApp
{
    public static void Open() { }
}

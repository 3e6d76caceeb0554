namespace Zelvo;

/// <summary>The call log.</summary>
internal static class CallsApp
{
    public static void Open() { }
}

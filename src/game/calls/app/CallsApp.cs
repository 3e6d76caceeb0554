namespace Zelvo;

/// <summary>The call log.</summary>
internal static class CallsApp
{
    public static void Open() { }

    public static void StartCall(string id) { }
}

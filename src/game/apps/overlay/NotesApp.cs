namespace Zelvo;

/// <summary>The notes app.</summary>
internal static class NotesApp
{
    public static void Open() { }
}

namespace Zelvo.Platform;

/// <summary>Local files that did not decode, which may have been damaged where they lie. Raised on any thread.</summary>
public static class Undecodable
{
    public static event Action<string>? Found;

    public static void Report(string path) => Found?.Invoke(path);
}

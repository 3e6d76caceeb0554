namespace Zelvo.Tests;

internal static class Footage
{
    /// <summary>Makes a folder of the shipped content less every file that needs a decoder.</summary>
    public static string Without(string target) =>
        ContentOverlay.Make(
            Folders.Content,
            Directory
                .GetFiles(Folders.Content, "*", SearchOption.AllDirectories)
                .Where(file => Path.GetExtension(file) is ".mp4" or ".ogg" or ".wav")
                .ToDictionary(file => Path.GetRelativePath(Folders.Content, file), byte[]? (_) => null),
            target
        );
}

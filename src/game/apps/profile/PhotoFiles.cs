namespace Zelvo;

/// <summary>Writes and deletes the player's photos. A disk that refuses is logged, and costs no photo.</summary>
internal static class PhotoFiles
{
    /// <summary>Replaces a file whole or not at all.</summary>
    public static bool TryWrite(string path, byte[] photo) =>
        Attempt(() =>
        {
            var draft = $"{path}.tmp";
            Directory.CreateDirectory(Folders.Data);
            File.WriteAllBytes(draft, photo);
            File.Move(draft, path, overwrite: true);
        });

    public static void Discard(string path)
    {
        if (File.Exists(path))
            Attempt(() => File.Delete(path));
    }

    private static bool Attempt(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] photo: {fault.Message}");
            return false;
        }
    }
}

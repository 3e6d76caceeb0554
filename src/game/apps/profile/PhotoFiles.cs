namespace Zelvo;

/// <summary>
/// The player's own photos in the data folder, each decoded once. A disk that refuses is logged, and costs no photo.
/// </summary>
internal static class PhotoFiles
{
    private static readonly Dictionary<string, Sprite?> Decoded = [];

    static PhotoFiles() => MainLoop.OnReset(Decoded.Clear);

    public static string PathOf(string name) => Path.Combine(Folders.Data, FileName(name));

    /// <summary>Null when the file is missing or no picture.</summary>
    public static Sprite? Read(string path)
    {
        if (!Decoded.TryGetValue(path, out var photo))
            Decoded[path] = photo = LruSprites.Load(path);
        return photo;
    }

    /// <summary>Replaces a file whole or not at all.</summary>
    public static bool TryWrite(string path, byte[] photo) =>
        Attempt(
            path,
            () =>
            {
                var draft = $"{path}.tmp";
                Directory.CreateDirectory(Folders.Data);
                File.WriteAllBytes(draft, photo);
                File.Move(draft, path, overwrite: true);
            }
        );

    public static void Discard(string path)
    {
        if (File.Exists(path))
            Attempt(path, () => File.Delete(path));
    }

    public static void DiscardAll()
    {
        if (Directory.Exists(Folders.Data))
            Array.ForEach(Directory.GetFiles(Folders.Data, FileName("*") + "*"), Discard);
    }

    private static string FileName(string name) => $"zv_{name}.jpg";

    private static bool Attempt(string path, Action change)
    {
        try
        {
            change();
            Decoded.Remove(path);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] photo: {fault.Message}");
            return false;
        }
    }
}

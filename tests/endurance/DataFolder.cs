namespace Zelvo.Tests;

/// <summary>The phone's data folder as files, copied aside and put back, as a killed or damaged device leaves it.</summary>
internal static class DataFolder
{
    /// <summary>Closes the store, makes the data folder a copy of <paramref name="with"/>, and opens it again.</summary>
    public static void Replace(string with)
    {
        Store.Close();
        if (Directory.Exists(Folders.Data))
            Directory.Delete(Folders.Data, recursive: true);
        Copy(with, Folders.Data);
        Store.Open(Folders.Data);
    }

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
            return;
        // An empty folder is copied too: one standing in a file's place is damage of its own.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}

using System.Text;

namespace Zelvo.Assets;

/// <summary>Where sources are read and shipped files are written.</summary>
internal sealed class Workshop(string root, IReadOnlyList<string> only)
{
    public string Art(string path) => Path.Combine(root, "art", path);

    public string Data(string path) => Path.Combine(root, "data", path);

    /// <summary>Whether the command line asked for this id; it asks for all of them by naming none.</summary>
    public bool Wants(string id) =>
        only.Count == 0 || only.Any(prefix => id.StartsWith(prefix, StringComparison.Ordinal));

    public void Write(string dataPath, string text) => Write(dataPath, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a file under data/, unless it already holds these bytes.</summary>
    public void Write(string dataPath, ReadOnlySpan<byte> bytes)
    {
        var path = Data(dataPath);
        if (File.Exists(path) && bytes.SequenceEqual(File.ReadAllBytes(path)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"data/{dataPath}");
    }
}

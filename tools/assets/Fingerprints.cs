using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Assets;

/// <summary>
/// A list, kept under art/, of what each file under data/ was made from, so that a slow step skips the files whose
/// sources have not changed. Disposing it writes it, so an interrupted run keeps what it finished.
/// </summary>
internal sealed class Fingerprints(Workshop workshop, string listFile) : IDisposable
{
    private readonly ConcurrentDictionary<string, string> _made = new(Read(workshop.Art(listFile)));

    public bool IsCurrent(string dataPath, string source) =>
        _made.GetValueOrDefault(dataPath) == Of(source) && File.Exists(workshop.Data(dataPath));

    public void Record(string dataPath, string source) => _made[dataPath] = Of(source);

    /// <summary>Deletes the listed files that no source makes any more.</summary>
    public void DeleteAllBut(IEnumerable<string> dataPaths)
    {
        foreach (var dropped in _made.Keys.Except(dataPaths))
            if (_made.TryRemove(dropped, out _) && File.Exists(workshop.Data(dropped)))
                File.Delete(workshop.Data(dropped));
    }

    public void Dispose() =>
        File.WriteAllLines(
            workshop.Art(listFile),
            _made.Select(row => $"{row.Key}\t{row.Value}").Order(StringComparer.Ordinal)
        );

    private static Dictionary<string, string> Read(string path) =>
        File.Exists(path)
            ? File.ReadLines(path).Select(line => line.Split('\t')).ToDictionary(row => row[0], row => row[1])
            : [];

    private static string Of(string source) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)), 0, 8);
}

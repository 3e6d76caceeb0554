using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Assets;

/// <summary>Makes the shots whose sources changed since the list of fingerprints was written, a few at a time.</summary>
internal sealed class Production(SceneBook book, Workshop workshop, string fingerprintFile)
{
    private const int Threads = 3;
    private readonly string _path = workshop.Art(fingerprintFile);

    public void Run(IReadOnlyList<Direction> shots)
    {
        var lines = File.Exists(_path) ? File.ReadAllLines(_path) : [];
        var made = new ConcurrentDictionary<string, string>(
            lines.Select(line => line.Split('\t')).ToDictionary(row => row[0], row => row[1])
        );
        foreach (var dropped in made.Keys.Except(shots.Select(Studio.FileOf)))
            if (made.TryRemove(dropped, out _) && File.Exists(workshop.Data(dropped)))
                File.Delete(workshop.Data(dropped));

        var studio = new Studio(book, workshop);
        var due = shots.Where(shot => workshop.Wants(shot[0]) && !IsCurrent(shot, made));
        try
        {
            Parallel.ForEach(
                Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Threads },
                shot =>
                {
                    studio.Make(shot);
                    made[Studio.FileOf(shot)] = Fingerprint(shot);
                }
            );
        }
        catch (AggregateException faults)
        {
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
        }
        finally
        {
            File.WriteAllLines(
                _path,
                made.Select(row => $"{row.Key}\t{row.Value}").Order(StringComparer.Ordinal)
            );
        }
    }

    private bool IsCurrent(Direction shot, ConcurrentDictionary<string, string> made) =>
        made.GetValueOrDefault(Studio.FileOf(shot)) == Fingerprint(shot)
        && File.Exists(workshop.Data(Studio.FileOf(shot)));

    private string Fingerprint(Direction shot) =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes(book.WithSources(shot.ToString()))),
            0,
            8
        );
}

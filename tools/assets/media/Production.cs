/*
 * Brings the files of a list of shots up to date. Files of shots no longer listed are deleted,
 * then the wanted shots whose fingerprint is stale go to one shared Studio on up to three threads,
 * and each is recorded once made.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Zelvo.Assets;

/// <summary>Makes the shots whose sources changed since the list of fingerprints was written, a few at a time.</summary>
internal sealed class Production(SceneBook book, Workshop workshop, string fingerprintFile)
{
    private const int Threads = 3;

    public void Run(IReadOnlyList<Direction> shots)
    {
        using var made = new Fingerprints(workshop, fingerprintFile);
        made.DeleteAllBut(shots.Select(Studio.FileOf));

        var studio = new Studio(book, workshop);
        var due = shots.Where(shot =>
            workshop.Wants(shot[0]) && !made.IsCurrent(Studio.FileOf(shot), SourceOf(shot))
        );
        try
        {
            // Without buffering, a thread takes one shot at a time, so a slow clip does not hold
            // back others queued behind it.
            Parallel.ForEach(
                Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Threads },
                shot =>
                {
                    studio.Make(shot);
                    made.Record(Studio.FileOf(shot), SourceOf(shot));
                }
            );
        }
        catch (AggregateException faults)
        {
            // Rethrows the first fault with its own stack trace in place of the aggregate; shots
            // finished before it have been recorded.
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
        }
    }

    private string SourceOf(Direction shot) => book.WithSources(shot.ToString());
}

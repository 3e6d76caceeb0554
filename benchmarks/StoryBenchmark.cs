using System.Text;
using System.Text.Json;

namespace Zelvo.Bench;

/// <summary>
/// Loading, playing, saving and restoring a story, at two lengths to show that each is linear, and restoring in a story
/// five times as long to show that a restore costs the choices made and not the story's size.
/// </summary>
/// <remarks>
/// Each time is a multiple of a floor taken in the same run, so that a mark holds on a slower machine, and counts the
/// thread's processor time, so that it holds beside another busy program.
/// </remarks>
internal sealed class StoryBenchmark : IBenchmark
{
    private const double LoadFloors = 5;
    private const double PlayFloors = 6;
    private const double RestoreFloors = 6;

    // A snapshot of the same state, measured for this story: 8,364 bytes after 500 choices, 15,849 after 999.
    private const double SnapshotBytesAChoice = 16.7;
    private const double SnapshotsInASave = 2;

    // A restore in a longer story may cost a little more, as its nodes are further apart in memory.
    private const int LongerStory = 5;
    private const double LongerRestore = 1.3;

    public IEnumerable<Row> Run()
    {
        var (shorter, _) = Rows(blocks: 500);
        var (rows, restore) = Rows(blocks: 1000);
        var (_, longer) = Rows(blocks: 1000 * LongerStory, restoreOnly: true);
        return
        [
            .. shorter,
            .. rows,
            new(
                $"{longer.Name}, {1000 * LongerStory} blocks",
                longer.Value,
                restore.Value,
                LongerRestore * restore.Value
            ),
        ];
    }

    /// <summary>The rows for a story of so many blocks, and among them its restore, after at most 900 choices.</summary>
    private static (Row[] Rows, Row Restore) Rows(int blocks, bool restoreOnly = false)
    {
        var json = LongStory.Json(blocks);
        var episode = Episode.LoadCompiled(json, "en");
        var choices = Math.Min(blocks, 1000) * 9 / 10;
        var save = LongStory.Play(episode, choices).S.ToJson();

        // The floors: the library's parser building nothing, and one look-up of each node and its text.
        var lookUp = Measure.MedianThreadMs(() =>
            episode.Order.ForEach(id => episode.T(episode.Node(id)?.Text))
        );
        var restore = new Row(
            $"restore at {choices} choices",
            Measure.MedianThreadMs(Restore),
            lookUp * choices / blocks,
            RestoreFloors * lookUp * choices / blocks
        );
        if (restoreOnly)
            return ([], restore);

        var scan = Measure.MedianThreadMs(() => JsonDocument.Parse(json).Dispose());
        Row[] rows =
        [
            new(
                $"load {blocks} blocks",
                Measure.MedianThreadMs(() => Episode.LoadCompiled(json, "en")),
                scan,
                LoadFloors * scan
            ),
            new(
                $"play {blocks} blocks",
                Measure.MedianThreadMs(() => LongStory.Play(episode, blocks)),
                lookUp,
                PlayFloors * lookUp
            ),
            restore,
            new(
                $"save at {choices} choices",
                Encoding.UTF8.GetByteCount(save) / 1e3,
                SnapshotBytesAChoice * choices / 1e3,
                SnapshotsInASave * SnapshotBytesAChoice * choices / 1e3,
                "kB"
            )
            {
                Note = "floor: a snapshot of the same state",
            },
        ];
        return (rows, restore);

        void Restore()
        {
            if (!new StoryEngine(episode).Restore(StoryState.FromJson(save)))
                throw new InvalidOperationException("The save did not restore.");
        }
    }
}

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
        var shorter = Rows(blocks: 500);
        var rows = Rows(blocks: 1000);
        var (story, longer) = (new Story(1000), new Story(1000 * LongerStory));
        // In turns, so that both meet the same load, with both stories loaded, as a season's episodes are.
        var (inStory, inLonger) = Measure.MedianThreadMsInTurns(story.Restore, longer.Restore);
        return
        [
            .. shorter,
            .. rows,
            new(
                $"restore at {longer.Choices} choices, {longer.Blocks} blocks",
                inLonger,
                inStory,
                LongerRestore * inStory
            )
            {
                Note = $"floor: in {story.Blocks} blocks, timed in turns",
            },
        ];
    }

    /// <summary>The rows for a story of so many blocks, after at most 900 choices.</summary>
    private static Row[] Rows(int blocks)
    {
        var story = new Story(blocks);
        var (json, episode, choices) = (story.Json, story.Episode, story.Choices);

        // The floors, each timed in turns with what it is the floor of: the library's parser building nothing, and
        // one look-up of each node and its text.
        var (scan, load) = Measure.MedianThreadMsInTurns(
            () => JsonDocument.Parse(json).Dispose(),
            () => Episode.LoadCompiled(json, "en")
        );
        var (lookUp, play) = Measure.MedianThreadMsInTurns(
            () => episode.Order.ForEach(id => episode.T(episode.Node(id)?.Text)),
            () => LongStory.Play(episode, blocks)
        );
        return
        [
            new($"load {blocks} blocks", load, scan, LoadFloors * scan),
            new($"play {blocks} blocks", play, lookUp, PlayFloors * lookUp),
            new(
                $"restore at {choices} choices",
                Measure.MedianThreadMs(story.Restore),
                lookUp * choices / blocks,
                RestoreFloors * lookUp * choices / blocks
            ),
            new(
                $"save at {choices} choices",
                Encoding.UTF8.GetByteCount(story.Save) / 1e3,
                SnapshotBytesAChoice * choices / 1e3,
                SnapshotsInASave * SnapshotBytesAChoice * choices / 1e3,
                "kB"
            )
            {
                Note = "floor: a snapshot of the same state",
            },
        ];
    }

    /// <summary>A story of so many blocks, and its save after at most 900 choices.</summary>
    private sealed class Story
    {
        public Story(int blocks)
        {
            (Blocks, Json) = (blocks, LongStory.Json(blocks));
            Episode = Episode.LoadCompiled(Json, "en");
            Choices = Math.Min(blocks, 1000) * 9 / 10;
            Save = LongStory.Play(Episode, Choices).S.ToJson();
        }

        public int Blocks { get; }
        public string Json { get; }
        public Episode Episode { get; }
        public int Choices { get; }
        public string Save { get; }

        public void Restore()
        {
            if (!new StoryEngine(Episode).Restore(StoryState.FromJson(Save)))
                throw new InvalidOperationException("The save did not restore.");
        }
    }
}

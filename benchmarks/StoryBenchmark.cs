using System.Text.Json;

namespace Zelvo.Bench;

/// <summary>Loading, playing and restoring a story, at two lengths to show that each is linear.</summary>
internal sealed class StoryBenchmark : IBenchmark
{
    public IEnumerable<Row> Run() => [.. Rows(blocks: 500), .. Rows(blocks: 1000)];

    private static IEnumerable<Row> Rows(int blocks)
    {
        var share = blocks / 1000.0;
        var json = LongStory.Json(blocks);
        var episode = Episode.LoadCompiled(json, "en");
        var choices = blocks * 9 / 10;
        var save = LongStory.Play(episode, choices).S.ToJson();

        // The floors: the library's parser building nothing, and one look-up of each node and its text.
        var scan = Measure.MedianMs(() => JsonDocument.Parse(json).Dispose());
        var lookUp = Measure.MedianMs(() => episode.Order.ForEach(id => episode.T(episode.Node(id)?.Text)));

        yield return new(
            $"load {blocks} blocks",
            Measure.MedianMs(() => Episode.LoadCompiled(json, "en")),
            scan,
            20 * share
        );
        yield return new(
            $"play {blocks} blocks",
            Measure.MedianMs(() => LongStory.Play(episode, blocks)),
            lookUp,
            4 * share
        );
        yield return new(
            $"restore at {choices} choices",
            Measure.MedianMs(Restore),
            lookUp * choices / blocks,
            5 * share
        );

        void Restore()
        {
            if (!new StoryEngine(episode).Restore(StoryState.FromJson(save)))
                throw new InvalidOperationException("The save did not restore.");
        }
    }
}

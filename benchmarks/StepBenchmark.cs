using Zelvo.Driver;

namespace Zelvo.Bench;

/// <summary>One step at the season's end on the running phone: the line, its routing, the chrome and the save to disk.</summary>
/// <remarks>
/// The mark is a multiple of writing the save alone in the same run, and both count the thread's processor time, so
/// that it holds on a slower machine and beside a busy neighbour.
/// </remarks>
internal sealed class StepBenchmark : IBenchmark
{
    private const double WritesAStep = 20;
    private const int Endings = 8;

    public IEnumerable<Row> Run()
    {
        using var data = new TempFolder();
        var phone = ShippedSeason.LaunchNearTheEnd(data.Path);
        var (save, turn) = (phone.E.S.ToJson(), 0);
        var write = Measure.MedianThreadMs(() =>
        {
            Store.SetString("floor", save + turn++);
            Store.Flush();
        });
        Row[] rows = [On("thread"), On("chats"), On("launcher")];
        MainLoop.Reset();
        return rows;

        Row On(string screen)
        {
            var steps = Enumerable.Range(0, Endings).SelectMany(_ => PlayToTheEnd(phone, screen)).ToList();
            return new(
                $"a story step with its save, on {screen}",
                Measure.Median(steps),
                write,
                WritesAStep * write
            )
            {
                Note = $"p99: {Measure.Percentile(steps, 99):0.0} ms",
            };
        }
    }

    private static IEnumerable<double> PlayToTheEnd(PhoneUI phone, string screen)
    {
        ShippedSeason.JumpNearTheEnd(phone);
        Screens.Open(screen);
        while (phone.E.Current is { Type: not NodeType.End } node)
        {
            yield return Measure.OnceThreadMs(() => Step(phone.E, node));
            MainLoop.Step();
        }
    }

    private static void Step(StoryEngine story, Node node)
    {
        if (node.Type == NodeType.Choice)
            story.Choose(node.Options.First(story.Visible).Id);
        else
            story.Advance();
    }
}

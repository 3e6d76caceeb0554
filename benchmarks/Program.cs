/*
 * Runs the benchmarks named in the arguments, or all without any, and prints their rows as a
 * table; with the stage's argument and an act, it performs that act instead.
 */
using Zelvo.Bench;

if (args is [Stage.Argument, var act])
    return Stage.Perform(act);

(string Name, IBenchmark Benchmark)[] benchmarks =
[
    ("start", new StartBenchmark()),
    ("chat", new ChatBenchmark()),
    ("screens", new FramesBenchmark(Stage.Tour)),
    ("season", new FramesBenchmark(Stage.Season)),
    ("still", new StillBenchmark()),
    ("step", new StepBenchmark()),
    ("story", new StoryBenchmark()),
    ("backend", new BackendBenchmark()),
];

Console.WriteLine($"{"", -56}{"measured", 12}{"floor", 12}{"reach", 12}");
foreach (var (name, benchmark) in benchmarks.Where(entry => args.Length == 0 || args.Contains(entry.Name)))
{
    foreach (var row in benchmark.Run())
    {
        // Comparing with a null reach is false, so a row without one is never over, nor is one
        // exactly at its reach.
        var verdict = row.Value > row.Reach ? "over" : "";
        Console.WriteLine(
            $"{$"{name}: {row.Name}", -56}{Cell(row.Value), 12}{Cell(row.Floor), 12}{Cell(row.Reach), 12}  {verdict, -6}{row.Note}".TrimEnd()
        );

        string Cell(double? figure) =>
            figure is null ? "-" : FormattableString.Invariant($"{figure:0.00} {row.Unit}");
    }
}
return 0;

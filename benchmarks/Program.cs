using Zelvo.Bench;

if (args is [WindowBenchmark.EmptyWindowArgument])
    WindowBenchmark.ShowEmptyWindow();

(string Name, IBenchmark Benchmark)[] benchmarks =
[
    ("story", new StoryBenchmark()),
    ("chat", new ChatBenchmark()),
    ("wallpaper", new WallpaperBenchmark()),
    ("step", new StepBenchmark()),
    ("backend", new BackendBenchmark()),
    ("window", new WindowBenchmark()),
];

Console.WriteLine($"{"", -56}{"measured", 12}{"floor", 12}{"reach", 12}");
foreach (var (name, benchmark) in benchmarks.Where(entry => args.Length == 0 || args.Contains(entry.Name)))
{
    foreach (var row in benchmark.Run())
    {
        var verdict = row.Value > row.Reach ? "  over" : "";
        Console.WriteLine(
            $"{$"{name}: {row.Name}", -56}{Cell(row.Value), 12}{Cell(row.Floor), 12}{Cell(row.Reach), 12}{verdict}"
        );

        string Cell(double? figure) =>
            figure is null ? "-" : FormattableString.Invariant($"{figure:0.00} {row.Unit}");
    }
}

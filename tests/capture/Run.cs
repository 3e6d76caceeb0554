using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Capture.Tests;

/// <summary>What a capture run left behind: its exit status, all that it printed, and its folder.</summary>
internal sealed partial record Run(int Status, string Output, string Folder)
{
    /// <summary>The names of its shots, in the order they were taken.</summary>
    public List<string> Shots => [.. Captured().Matches(Output).Select(line => line.Groups[1].Value)];

    public string Read(string file) => File.ReadAllText(Path.Combine(Folder, file));

    /// <summary>A missing sprite, font, text or medium is a warning, and so fails here.</summary>
    public void AssertClean()
    {
        var trouble = Trouble().Matches(Output).Select(line => line.Value).Distinct().ToList();
        Assert.True(
            Status == 0 && trouble is [],
            $"Exit status {Status}\n{string.Join('\n', trouble)}\n{Tail}"
        );
        Assert.All(Shots, shot => Assert.True(File.Exists(Path.Combine(Folder, $"{shot}.png")), shot));
    }

    public void Logged(params string[] texts) =>
        Assert.All(texts, text => Assert.True(Output.Contains(text), $"Not logged: {text}\n{Tail}"));

    public void Took(params string[] shots) => Assert.Empty(shots.Except(Shots));

    /// <summary>The number that follows a text in the log.</summary>
    public double NumberAfter(string text) =>
        double.Parse(
            Regex.Match(Output, $@"{Regex.Escape(text)}([\d.]+)").Groups[1].Value,
            CultureInfo.InvariantCulture
        );

    private string Tail =>
        string.Join('\n', Output.Split('\n').Where(line => !line.Contains("[Analytics]")).TakeLast(40));

    [GeneratedRegex(@"s\] captured (\S+)")]
    private static partial Regex Captured();

    [GeneratedRegex(@"^(warning|error|exception): .*|^.*(TIMEOUT|STALL).*", RegexOptions.Multiline)]
    private static partial Regex Trouble();
}

namespace Zelvo.Tests;

/// <summary>Lets a long run go on past a failure, so that it ends with all of them.</summary>
internal sealed class Findings(ITestOutputHelper output)
{
    private readonly List<string> _failures = [];

    /// <param name="name">What it takes to repeat the attempt.</param>
    public void Try(string name, Action attempt)
    {
        try
        {
            attempt();
            output.WriteLine($"{name}: ok");
        }
        catch (Exception fault)
        {
            _failures.Add($"{name}: {fault}");
            output.WriteLine(_failures[^1]);
        }
    }

    public void AssertNone() => Assert.True(_failures.Count == 0, string.Join("\n\n", _failures));
}

namespace Zelvo.Tests;

public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int MostSavesALife = 16;
    private const int MostChangesAfterASave = 8;
    private const int InTheStartEvery = 5;

    // What a process killed by the system reports.
    private const int Killed = 128 + 9;

    private readonly TempFolder _folder = new();
    private readonly Random _random = new(Effort.Seed);

    /// <summary>For each fact, the values that the next start may find.</summary>
    private readonly Dictionary<string, HashSet<string>> _allowed = [];

    private int _startUpChanges;
    private int _season;

    private string Content => field ??= Footage.Without(_folder["content"]);

    [Fact]
    public void A_killed_game_resumes_at_its_last_step_with_wallet_and_settings_whole()
    {
        // The last life is only there to look at what the one before it left.
        for (var life = 0; life <= Effort.Kills; )
        {
            if (Live(life, dieInTheStart: life < Effort.Kills && life % InTheStartEvery == 1))
            {
                life++;
                continue;
            }
            _season++;
            _allowed.Clear();
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Plays until the kill that the seed draws: counted in changes asked of the disk, during the start or after a
    /// number of values saved, so that the same seed kills at the same moment.
    /// </summary>
    /// <returns>False when the story ended before the kill came.</returns>
    private bool Live(int life, bool dieInTheStart)
    {
        var name = $"ZV_SEED={Effort.Seed}, life {life}";
        var death = new Witness.Death(
            _random.Next(),
            _random.Next(1, MostSavesALife),
            dieInTheStart ? _random.Next(1, _startUpChanges + 1) : int.MaxValue,
            _random.Next(1, MostChangesAfterASave)
        );
        using var game = new GameProcess(
            _folder[$"data{_season}"],
            Content,
            [nameof(Witness), .. death.Arguments]
        );

        foreach (var line in game.Lines())
        {
            Assert.False(
                line.Split(':')[0] is "error" or "exception" || line.Contains("saved game"),
                $"{name}: {line}"
            );
            if (line.Split('\t') is [Witness.StartedAfter, var changes])
                _startUpChanges = int.Parse(changes);
            if (line.Split('\t') is not [var verb, var fact, var value])
                continue;
            Hear(name, verb, fact, value);
        }
        output.WriteLine($"{name}: {string.Join(" or ", _allowed.GetValueOrDefault(Witness.Story) ?? [])}");
        Assert.True(game.ExitStatus is Killed or 0, $"{name}: it ended with {game.ExitStatus}");
        return game.ExitStatus == Killed;
    }

    private void Hear(string name, string verb, string fact, string value)
    {
        if (verb == Witness.Found && _allowed.TryGetValue(fact, out var allowed))
            Assert.True(
                allowed.Contains(value),
                $"{name}: {fact} is {value}, not {string.Join(" or ", allowed)}"
            );
        if (verb == Witness.Next)
            _allowed[fact].Add(value);
        else
            _allowed[fact] = [value];
    }
}

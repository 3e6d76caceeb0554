namespace Zelvo;

/// <summary>The games, by the kind that an episode names: the kinds that the story's words allow, each with its board.</summary>
internal static class MiniGames
{
    private static readonly Dictionary<string, Func<GameSession, IMiniGame>> Boards = new()
    {
        ["codebreaker"] = session => new CodeBreaker(session),
        ["numbergrid"] = session => new NumberGrid(session),
        ["vault"] = session => new Vault(session),
        ["slide"] = session => new SlidingTiles(session),
        ["lightsout"] = session => new LightsOut(session),
        ["memory"] = session => new MemoryGame(session),
        ["fourinarow"] = session => new FourInARow(session),
        ["pattern"] = session => new LockPattern(session),
        ["wires"] = session => new Wires(session),
        ["tuning"] = session => new Tuning(session),
        ["simon"] = session => new ColourSequence(session),
    };

    /// <summary>Every kind that has a board.</summary>
    public static IEnumerable<string> Kinds => Boards.Keys;

    /// <summary>None, with nothing built, for a kind that no game has.</summary>
    public static IMiniGame? BuildGame(string kind, GameSession session) =>
        Boards.TryGetValue(kind, out var build) ? build(session) : null;
}

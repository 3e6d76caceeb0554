namespace Zelvo;

/// <summary>The games, by the kind that an episode names.</summary>
internal static class MiniGames
{
    /// <summary>None, with nothing built, for a kind that no game has.</summary>
    public static IMiniGame? BuildGame(string kind, GameSession session) =>
        kind switch
        {
            "codebreaker" => new CodeBreaker(session),
            "numbergrid" => new NumberGrid(session),
            "vault" => new Vault(session),
            "slide" => new SlidingTiles(session),
            "lightsout" => new LightsOut(session),
            "memory" => new MemoryGame(session),
            "fourinarow" => new FourInARow(session),
            "pattern" => new LockPattern(session),
            "wires" => new Wires(session),
            "tuning" => new Tuning(session),
            "simon" => new ColourSequence(session),
            _ => null,
        };
}

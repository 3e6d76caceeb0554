namespace Zelvo;

/// <summary>
/// A board. It builds itself into its session's play area, reports wrong moves and the win to the session, and
/// ignores input once the session has ended, won or not.
/// </summary>
internal interface IMiniGame
{
    void Hint();

    /// <summary>Finishes the game as a player would, for capture runs. Not every game can.</summary>
    void Solve() { }
}

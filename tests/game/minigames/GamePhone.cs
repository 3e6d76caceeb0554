namespace Zelvo.Tests;

/// <summary>A phone whose story has the artefact "box" and the puzzle "pz", both behind one kind of game.</summary>
internal static class GamePhone
{
    /// <param name="boxData">The game data of the artefact "box".</param>
    public static Phone With(
        string kind,
        string data = "{}",
        TestStory? story = null,
        bool light = false,
        string boxData = "null"
    ) =>
        new Phone(
            (story ?? new TestStory().Msg("grp", "joss", "Hi"))
                .With(
                    $$"""
                    { "artefacts": [
                        { "id": "box", "kind": "card", "title": "A locked box", "game": "{{kind}}", "game_data": {{boxData}} },
                        { "id": "safe", "kind": "card", "game": "vault" } ],
                      "puzzles": [{ "id": "pz", "game": "{{kind}}", "game_data": {{data}}, "ok_key": "pz.ok" }] }
                    """
                )
                .Text("pz.ok", "It swings open."),
            light
        ).LaunchInGame("thread:grp");

    public static Phone OpenBox(this Phone phone, string id = "box")
    {
        phone.UI.OpenArtefact(id, fromChat: true);
        phone.Frames();
        return phone;
    }

    public static Phone OpenPuzzle(this Phone phone)
    {
        phone.UI.OpenPuzzle("pz");
        phone.Frames();
        return phone;
    }

    public static GameSession Game(this Phone phone) => phone.UI.Games.MiniGame!;

    public static T Board<T>(this Phone phone) => Assert.IsType<T>(phone.Game().Board);

    public static string Status(this Phone phone) => phone.TextOf("Page_minigame/Status");
}

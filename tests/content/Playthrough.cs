namespace Zelvo.Content.Tests;

/// <summary>
/// One player who chooses at random, solves everything, opens half of what a solve unlocks straight from the solved
/// screen, and has heard a random half of the bonus calls.
/// </summary>
internal sealed class Playthrough
{
    private const int MostSteps = 10_000;

    public static readonly string[] OptionalFlags =
    [
        "has_name",
        .. Shipped
            .BonusCalls.SelectMany(bonus => MiniJson.Objects(MiniJson.Obj(bonus.Call, "choice"), "options"))
            .Select(option => MiniJson.Str(option, "set"))
            .OfType<string>(),
        .. Shipped.Story("season").Puzzles.Keys.Select(Vocabulary.FirstTimeFlag),
    ];

    public Playthrough(Episode story, int seed)
    {
        var random = new Random(seed);
        Engine = new StoryEngine(story);
        Engine.NewGame();
        foreach (var flag in OptionalFlags.Where(_ => random.Next(2) == 0))
            Engine.SetFlag(flag);
        while (Engine.Current is { } node && Visited.Count < MostSteps)
        {
            Visited.Add(node);
            if (node is { Type: NodeType.End } or { Type: NodeType.Chapter, Next: null })
                break;
            Step(node, random);
        }
    }

    public StoryEngine Engine { get; }

    public List<Node> Visited { get; } = [];

    private void Step(Node node, Random random)
    {
        switch (node.Type, Conditions.Opener(node.When))
        {
            case (NodeType.Choice, _):
                var visible = node.Options.FindAll(Engine.Visible);
                Engine.Choose(visible[random.Next(visible.Count)].Id);
                break;
            case (NodeType.Gate, { } opener):
                foreach (var puzzle in opener.Puzzles)
                {
                    Assert.True(
                        Engine.Unlocked(Engine.Ep.Puzzles[puzzle].Artefact),
                        $"{puzzle} cannot be opened"
                    );
                    Engine.Solve(puzzle);
                    OpenPrize(puzzle, random);
                }
                foreach (var flag in opener.Flags)
                    Engine.SetFlag(flag);
                Engine.TryPassGate();
                break;
            default:
                Engine.Advance();
                break;
        }
    }

    // The solved screen offers the file a puzzle unlocks before the story has said a word about it.
    private void OpenPrize(string puzzle, Random random)
    {
        var prize = Engine.Ep.Artefacts.Values.FirstOrDefault(artefact => artefact.LockedBy == puzzle);
        if (prize is not null && random.Next(2) == 0)
            Engine.SetFlag(Vocabulary.SeenFlag(prize.Id));
    }
}

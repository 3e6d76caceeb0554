namespace Zelvo.Core.Tests;

/// <summary>Small stories for tests, written as JSON with single quotes.</summary>
internal static class Stories
{
    public static string Json(string text) => text.Replace('\'', '"');

    /// <summary>A new game that starts at the node "a".</summary>
    public static StoryEngine Start(string nodes, string more = "")
    {
        var json = Json($"{{'id':'s','start':'a',{more} 'nodes':[{nodes}]}}");
        var engine = new StoryEngine(Episode.LoadCompiled(json, "en"), designation: "p9");
        engine.NewGame();
        return engine;
    }

    /// <summary>Advances until the story needs something.</summary>
    public static StoryEngine Run(this StoryEngine engine)
    {
        while (engine.Current is { Type: not (NodeType.Choice or NodeType.End) } node)
        {
            if (node.Type != NodeType.Gate)
                engine.Advance();
            else if (!engine.TryPassGate())
                break;
        }
        return engine;
    }

    public static StoryState? Save(this StoryEngine engine) => StoryState.FromJson(engine.S.ToJson());

    public static string[] Lines(this StoryEngine engine) =>
        [.. engine.Transcript.Select(entry => $"{entry.Kind}:{entry.Text}")];
}

namespace Zelvo.Core;

public sealed partial class StoryState
{
    /// <summary>
    /// The saved half of the state, every node id in it passed through <paramref name="id"/>; what a replay rebuilds
    /// is left out. Two logs that come to name one node are joined, the first one's outcomes first.
    /// </summary>
    public StoryState WithNodesRenamed(Func<string?, string?> id)
    {
        var state = new StoryState
        {
            Episode = Episode,
            Cursor = id(Cursor),
            SavedAt = SavedAt,
        };
        state.UiFlags.UnionWith(UiFlags);
        state.Solved.UnionWith(Solved);
        state.Choices.AddRange(Choices.Select(log => log with { Node = id(log.Node) }));
        foreach (var (node, outcomes) in Branches)
        {
            var now = id(node)!;
            if (!state.Branches.TryAdd(now, [.. outcomes]))
                state.Branches[now].AddRange(outcomes);
        }
        return state;
    }
}

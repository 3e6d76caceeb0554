namespace Zelvo.Core;

/// <summary>
/// What a loaded episode must hold for its story to play: links that lead to nodes, kinds of node that exist, and
/// conditions and effects that parse. A fault names the node, so that a writer can find it in the file.
/// </summary>
public static class EpisodeCheck
{
    private static readonly HashSet<string> NodeTypes =
    [
        NodeType.Msg,
        NodeType.Choice,
        NodeType.Wait,
        NodeType.Unlock,
        NodeType.Gate,
        NodeType.End,
        NodeType.Chapter,
        NodeType.Branch,
        NodeType.Set,
    ];

    /// <summary>Every fault of the episode, one line each, and the names its conditions and effects use.</summary>
    public static List<string> Faults(Episode episode, StoryNames names)
    {
        var faults = new List<string>();
        if (episode.Nodes.Count > 0 && episode.Start is not null && episode.Node(episode.Start) is null)
            faults.Add($"start names no node {episode.Start}");
        foreach (var id in episode.Order)
        {
            var node = episode.Nodes[id];
            void Fault(string fault) => faults.Add($"node {id}: {fault}");
            if (node.Type is not null && !NodeTypes.Contains(node.Type))
                Fault($"no node is of type '{node.Type}'");
            Link("next", node.Next);
            Link("else", node.Else);
            Condition(node.When, "condition");
            Effects(node.Effects, "");
            foreach (var option in node.Options)
            {
                Link($"option {option.Id} next", option.Next);
                Condition(option.When, $"option {option.Id} condition");
                Effects(option.Effects, $"option {option.Id} ");
            }

            void Link(string what, string? target)
            {
                if (target is not null && episode.Node(target) is null)
                    Fault($"{what} names no node {target}");
            }

            void Condition(string? when, string what)
            {
                try
                {
                    Expr.Eval(when, names);
                }
                catch (FormatException error)
                {
                    Fault($"{what} '{when}': {error.Message}");
                }
            }

            void Effects(List<string> effects, string what)
            {
                foreach (var effect in effects)
                    try
                    {
                        Effect.Of(effect).Visit(names);
                    }
                    catch (FormatException error)
                    {
                        Fault($"{what}{error.Message}");
                    }
            }
        }
        return faults;
    }

    /// <exception cref="FormatException">The episode has a fault; the message names the first and counts the rest.</exception>
    public static void Require(Episode episode)
    {
        if (Faults(episode, new StoryNames()) is [var first, .. var more])
            throw new FormatException(more.Count == 0 ? first : $"{first} (and {more.Count} more)");
    }
}

/*
 * Sorts a walked state's decisions into one queue per node id, so that a node met several times
 * gets its answers back in the order they were logged. StoryEngine's Walk builds it before
 * NewGame, and ChooseAgain then draws choices from it.
 */
namespace Zelvo.Core;

/// <summary>The choices and branch outcomes of an earlier walk, handed out again node by node and in order.</summary>
internal sealed class Decisions
{
    private readonly Dictionary<string, Queue<ChoiceLog>> _choices = [];
    private readonly Dictionary<string, Queue<bool>> _branches = [];

    public Decisions(StoryState walked)
    {
        foreach (var log in walked.Choices)
        {
            // A choice without a node could not be looked up again, so it is left out of Left too.
            if (log.Node is null)
                continue;
            if (!_choices.TryGetValue(log.Node, out var logs))
                _choices[log.Node] = logs = [];
            logs.Enqueue(log);
            Left++;
        }
        foreach (var (node, outcomes) in walked.Branches)
        {
            // The queue is a copy, so taking from it leaves the walked state's outcomes whole.
            _branches[node] = new(outcomes);
            Left += outcomes.Count;
        }
    }

    public int Left { get; private set; }

    /// <summary>Whether the walk logged any choice at this node.</summary>
    public bool Met(Node choice) => _choices.ContainsKey(choice.Id);

    public ChoiceLog? NextChoice(Node choice) => TryTake(_choices, choice, out var log) ? log : null;

    /// <summary>
    /// Null means no outcome is left, which differs from a logged false.
    /// </summary>
    public bool? NextOutcome(Node branch) => TryTake(_branches, branch, out var outcome) ? outcome : null;

    private bool TryTake<T>(Dictionary<string, Queue<T>> byNode, Node node, out T? decision)
    {
        decision = default;
        // An emptied queue stays in the table, so Met still answers true after the last choice is
        // taken.
        if (!byNode.TryGetValue(node.Id, out var queue) || !queue.TryDequeue(out decision))
            return false;
        Left--;
        return true;
    }
}

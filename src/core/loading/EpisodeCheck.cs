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

    /// <summary>Every fault of the episode, one line each.</summary>
    /// <param name="episode">The episode as it was read.</param>
    /// <param name="known">What the season declares and sets; without it, names are left unchecked.</param>
    public static List<string> Faults(Episode episode, KnownNames? known = null)
    {
        var faults = new List<string>();
        if (episode.Nodes.Count > 0 && episode.Start is not null && episode.Node(episode.Start) is null)
            faults.Add($"start names no node {episode.Start}");
        Words(episode, faults);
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
            if (known is not null)
                Names(node, known, Fault);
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
                var names = new StoryNames();
                try
                {
                    Expr.Eval(when, names);
                }
                catch (FormatException error)
                {
                    Fault($"{what} '{when}': {error.Message}");
                    return;
                }
                if (Unknown(names) is { } unknown)
                    Fault($"{what} '{when}': {unknown}");
            }

            // Without the season's names, none is checked.
            string? Unknown(StoryNames names) =>
                known is null
                    ? null
                    : known.Unknown(names)
                        ?? names.Flags.Select(known.Unset).FirstOrDefault(f => f is not null);

            void Effects(List<string> effects, string what)
            {
                foreach (var effect in effects)
                {
                    var names = new StoryNames();
                    try
                    {
                        var parsed = Effect.Of(effect);
                        parsed.Visit(names);
                        if (parsed.Verb is Effect.Set)
                            continue;
                    }
                    catch (FormatException error)
                    {
                        Fault($"{what}{error.Message}");
                        continue;
                    }
                    // An assignment may read flags in its value, which must be set somewhere as a condition's are.
                    if (Unknown(names) is { } unknown)
                        Fault($"{what}effect '{effect}': {unknown}");
                }
            }
        }
        return faults;
    }

    // The words that only the phone gives meaning to: kinds of record, games, investigation modes and calls.
    private static void Words(Episode episode, List<string> faults)
    {
        void Word(string owner, string field, string? word, IReadOnlySet<string> known)
        {
            if (word is not null && !known.Contains(word))
                faults.Add($"{owner}: there is no {field} '{word}'");
        }
        foreach (var person in episode.Cast.Values)
            Word($"person {person.Id}", "kind", person.Kind, StoryFormat.Kinds["cast"]);
        foreach (var thread in episode.Threads.Values)
            Word($"thread {thread.Id}", "kind", thread.Kind, StoryFormat.Kinds["threads"]);
        foreach (var artefact in episode.Artefacts.Values)
        {
            Word($"artefact {artefact.Id}", "kind", artefact.Kind, StoryFormat.Kinds["artefacts"]);
            Word($"artefact {artefact.Id}", "game", artefact.Game, Vocabulary.Games);
        }
        foreach (var puzzle in episode.Puzzles.Values)
        {
            Word($"puzzle {puzzle.Id}", "game", puzzle.Game, Vocabulary.Games);
            Word($"puzzle {puzzle.Id}", "investigation mode", puzzle.Mode, Vocabulary.Modes);
        }
        foreach (var (node, call) in episode.Calls)
            Word(
                $"the call at node {node}",
                "kind of call",
                MiniJson.Str(call, "kind"),
                Vocabulary.CallKinds
            );
    }

    // The people, threads and files that a node names, as the compiler requires them declared.
    private static void Names(Node node, KnownNames known, Action<string> fault)
    {
        if (node.From is { } from && from != "you" && !known.Declares("cast", from))
            fault($"'{from}' is not among the cast");
        if (node.Thread is { Length: > 0 } thread && !known.Declares("threads", thread))
            fault($"'{thread}' is not among the threads");
        string?[] files = [node.Artefact, node.Style == "card" ? node.Attach : null, .. node.Unlocks];
        foreach (var file in files.OfType<string>().Where(file => !known.Declares("artefacts", file)))
            fault($"'{file}' is not among the artefacts");
    }

    /// <exception cref="StoryFault">The episode has a fault; the message names the first and counts the rest.</exception>
    public static void Require(Episode episode, KnownNames? known = null)
    {
        if (Faults(episode, known) is [var first, .. var more])
            throw new StoryFault(more.Count == 0 ? first : $"{first} (and {more.Count} more)");
    }
}

/// <summary>An episode file that reads, but whose story could not play: a link to no node, or a name it does not know.</summary>
public sealed class StoryFault(string message) : FormatException(message);

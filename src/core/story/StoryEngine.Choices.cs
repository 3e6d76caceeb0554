namespace Zelvo.Core;

// Offering and answering choices.
public sealed partial class StoryEngine
{
    private const string ViewerThread = "viewer";
    private const int MaxLookAhead = 6;

    /// <summary>Answers the current choice, and returns the lines that told: the reply, then the notice.</summary>
    /// <param name="utcTicks">When the choice was made; 0 for now.</param>
    public List<Entry> Choose(string? optionId, long utcTicks = 0)
    {
        if (Current is not { Type: NodeType.Choice } choice)
            throw new InvalidOperationException($"Choose() on {Current}");
        var option =
            choice.Opt(optionId) ?? throw new ArgumentException($"no option {optionId} on {choice.Id}");

        S.Choices.Add(new ChoiceLog(choice.Id, option.Id, utcTicks == 0 ? Clock() : utcTicks));
        ApplyEffects(option.Effects);

        var link = option.Followed;
        var next = Follow(option.Next, ref link);
        option.Followed = link;
        var told = new List<Entry>();
        if (!string.IsNullOrEmpty(option.Reply) && !LeavesViewer(choice, option) && !IsPlayerLine(next))
            Tell(choice.Id, "you", "you", option.Reply);
        if (!string.IsNullOrEmpty(option.Notice))
            Tell($"{choice.Id}#fx", "system", "fx", option.Notice);
        if (next is not null)
            _found = (option.Next, next);
        Move(option.Next);
        return told;

        void Tell(string nodeId, string from, string kind, string key) =>
            told.Add(
                Emit(
                    new Entry
                    {
                        NodeId = nodeId,
                        Thread = choice.Thread,
                        From = from,
                        Text = Ep.T(key),
                        Kind = kind,
                    }
                )
            );
    }

    /// <summary>Whether the story itself speaks for the player at this node.</summary>
    public bool IsPlayerLine(Node? node) => node?.From is { } from && (from == "you" || from == designation);

    /// <summary>A button pressed in the viewer that leads to another thread is an action, not something said.</summary>
    private bool LeavesViewer(Node choice, Option option)
    {
        if (choice.Thread != ViewerThread)
            return false;
        var target = Ep.Node(option.Next);
        for (var hops = 0; hops < MaxLookAhead && target is { Type: NodeType.Set or NodeType.Branch }; hops++)
            target = Ep.Node(target.Next);
        return target is { Thread: not ViewerThread };
    }
}

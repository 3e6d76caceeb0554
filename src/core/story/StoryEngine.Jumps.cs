namespace Zelvo.Core;

// Walking the story to a given node.
public sealed partial class StoryEngine
{
    /// <summary>
    /// Plays a new game, live, up to a node: with the choices already made where there are any, and forcing the
    /// gates on the way. If the node is not reached, the story is left wherever the walk stopped.
    /// </summary>
    /// <param name="guard">The most steps to take.</param>
    public bool JumpTo(string id, int guard)
    {
        if (!Walk(id, guard))
            return false;
        OnChanged?.Invoke();
        return Current?.Id == id;
    }

    /// <summary>
    /// A <see cref="JumpTo"/> that is all or nothing: it walks in silence and announces one change on arrival, or
    /// leaves the story exactly as it was and announces nothing.
    /// </summary>
    public bool TryJumpTo(string id, int guard)
    {
        var (state, transcript) = (_state, Transcript.ToArray());
        try
        {
            if (Silently(() => Walk(id, guard)) && Current?.Id == id)
            {
                OnChanged?.Invoke();
                return true;
            }
        }
        catch (FormatException error)
        {
            Warn($"{Current?.Id}: {error.Message}");
        }
        _state = state;
        Transcript.Clear();
        Transcript.AddRange(transcript);
        OnSilentStep?.Invoke();
        return false;
    }

    /// <returns>False when the walk got stuck.</returns>
    private bool Walk(string id, int guard)
    {
        var decisions = new Decisions(_state ?? new());
        NewGame();
        for (var step = 0; step < guard && Current is { } node && node.Id != id; step++)
        {
            if (_silent)
                OnSilentStep?.Invoke();
            var moved = node.Type switch
            {
                NodeType.Choice => ChooseAgain(node, decisions),
                NodeType.Gate => TryPassGate() || ForceGate(node),
                _ => TryAdvance(node),
            };
            if (!moved)
                return false;
        }
        return true;
    }

    private bool ChooseAgain(Node choice, Decisions decisions)
    {
        while (decisions.NextChoice(choice) is { } log)
            if (choice.Opt(log.Option) is { } earlier)
                return Take(earlier);
        return (choice.Options.Find(Visible) ?? choice.Options.FirstOrDefault()) is { } option
            && Take(option);

        bool Take(Option taken)
        {
            Choose(taken.Id);
            return true;
        }
    }

    /// <summary>Only "flag a AND solved p" and its like can be forced.</summary>
    private bool ForceGate(Node gate)
    {
        foreach (var term in (gate.When ?? "").Split(" AND ", StringSplitOptions.TrimEntries))
        {
            var words = term.Split(' ');
            if (words is ["flag", var flag, ..])
                S.UiFlags.Add(flag);
            else if (words is ["solved", var puzzle, ..])
                S.Solved.Add(puzzle);
        }
        return TryPassGate();
    }
}

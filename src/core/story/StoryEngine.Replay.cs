namespace Zelvo.Core;

// Rebuilding a game from its save.
public sealed partial class StoryEngine
{
    /// <summary>The fewest steps a walk may take without meeting a saved decision before it is taken to be circling.</summary>
    private const int MinPatience = 10_000;

    /// <summary>
    /// Stands in for <see cref="OnChanged"/> during a silent walk, at its start and after every step, so that a
    /// host whose strings depend on the state can keep them in step.
    /// </summary>
    public event Action? OnSilentStep;

    /// <summary>Rebuilds a saved game by walking it again in silence, and answers whether it got to the saved cursor.</summary>
    /// <exception cref="FormatException">The walk met a gate with a malformed condition.</exception>
    public bool Restore(StoryState? saved)
    {
        if (saved is null || saved.Episode != Ep.Id)
        {
            NewGame();
            return false;
        }
        var renamed = Renamed(saved);
        var reached = Silently(() => Replay(renamed, stopAt: null));
        OnChanged?.Invoke();
        return reached;
    }

    /// <summary>
    /// The save in the episode's present names: an id that no node has any longer, because its line was cut or the
    /// lines above it were, stands for the node that lists it among the ids it had.
    /// </summary>
    private StoryState Renamed(StoryState saved)
    {
        var now = Ep.Renames;
        if (now.Count == 0)
            return saved;
        return saved.WithNodesRenamed(id =>
            id is not null && now.TryGetValue(id, out var renamed) ? renamed : id
        );
    }

    private bool Silently(Func<bool> walk)
    {
        _silent = true;
        try
        {
            return walk();
        }
        finally
        {
            _silent = false;
        }
    }

    /// <summary>
    /// In a story that loops, the cursor is passed before it is reached: the player stood there with every decision
    /// behind them. If some decisions are never met, because the content has changed, the closest pass has to do.
    /// </summary>
    /// <remarks>
    /// Between two of the player's decisions the walk is fixed, so it cannot visit more nodes than the episode has
    /// without going round in a circle. A long story therefore always gets to its cursor, however many choices lie
    /// behind it, while one that circles stops that many steps after the last decision it met.
    /// </remarks>
    /// <param name="stopAt">The step at which to stop, once the closest pass is known.</param>
    private bool Replay(StoryState saved, int? stopAt, int unmet = 0)
    {
        BeginReplay(saved);
        var decisions = new Decisions(saved);
        var patience = Math.Max(MinPatience, Ep.Nodes.Count);
        var (lastDecision, left, made) = (0, decisions.Left, decisions.Left);
        (int Step, int Left)? closest = null;
        try
        {
            for (var step = 0; step < stopAt.GetValueOrDefault(int.MaxValue); step++)
            {
                if (S.Cursor == saved.Cursor)
                {
                    if (decisions.Left <= unmet)
                        return true;
                    if (closest is null || decisions.Left < closest.Value.Left)
                        closest = (step, decisions.Left);
                }
                if (decisions.Left < left)
                    (lastDecision, left) = (step, decisions.Left);
                else if (step - lastDecision >= patience)
                    break;
                if (!ReplayStep(decisions))
                {
                    // The saved cursor is not on the way any more, because its line was cut or moved: a player whose
                    // choices this story has taken stands at the first choice or task they have still to do. A
                    // choice they made whose option is gone is not one of those.
                    if (
                        closest is null
                        && decisions.Left < made
                        && Current is { Type: NodeType.Choice or NodeType.Gate } stop
                        && !decisions.Met(stop)
                    )
                        return true;
                    break;
                }
                OnSilentStep?.Invoke();
            }
        }
        catch (FormatException) when (closest is not null)
        {
            // The broken gate lies beyond anywhere the player has been.
        }
        return stopAt is null && closest is var (steps, fewest) && Replay(saved, steps + 1, fewest);
    }

    private void BeginReplay(StoryState saved)
    {
        var state = new StoryState { SavedAt = saved.SavedAt };
        state.UiFlags.UnionWith(saved.UiFlags);
        state.Solved.UnionWith(saved.Solved);
        Begin(state);
        OnSilentStep?.Invoke();
    }

    private bool ReplayStep(Decisions decisions)
    {
        switch (Current)
        {
            case { Type: NodeType.Branch } branch when decisions.NextOutcome(branch) is { } outcome:
                TakeBranch(branch, outcome);
                return true;
            case { Type: NodeType.Choice } choice
                when decisions.NextChoice(choice) is { } log && choice.Opt(log.Option) is not null:
                Choose(log.Option, log.UtcTicks);
                return true;
            // A choice written into the episode after the save was made, which the player walked past (decisions of
            // theirs still lie ahead): they said nothing there.
            case { Type: NodeType.Choice } added
                when decisions.Left > 0
                    && !decisions.Met(added)
                    && added.Options.FirstOrDefault(option => option.Stance == "silent") is { } silent:
                Choose(silent.Id, S.SavedAt);
                return true;
            case { Type: NodeType.Gate }:
                return TryPassGate();
            case var node:
                return TryAdvance(node);
        }
    }

    private bool TryAdvance(Node? node)
    {
        if (
            node?.Type
            is not (
                NodeType.Msg
                or NodeType.Wait
                or NodeType.Unlock
                or NodeType.Chapter
                or NodeType.Branch
                or NodeType.Set
            )
        )
            return false;
        Advance();
        return true;
    }
}

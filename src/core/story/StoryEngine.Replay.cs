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
        var reached = Silently(() => Replay(saved, stopAt: null));
        OnChanged?.Invoke();
        return reached;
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
        var (lastDecision, left) = (0, decisions.Left);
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
                    break;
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

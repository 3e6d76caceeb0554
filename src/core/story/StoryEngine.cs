namespace Zelvo.Core;

/// <summary>Walks a season's nodes over one player's state. It knows what happens next, never when.</summary>
/// <param name="designation">The sender id under which the story also lets the player speak, besides "you".</param>
public sealed partial class StoryEngine(Episode ep, string? designation = null) : Expr.IScope
{
    private StoryState? _state;

    /// <summary>The node last found for a cursor. Nodes are only ever added, so a found one stays right.</summary>
    private (string? Cursor, Node? Node) _found;

    /// <summary>True while lines are rebuilt instead of told: no line or move is announced.</summary>
    private bool _silent;

    /// <summary>A line was told.</summary>
    public event Action<Entry>? OnEntry;

    /// <summary>There is something new to save.</summary>
    public event Action? OnChanged;

    public Episode Ep { get; } = ep;

    /// <summary>The state, replaced by every new game, restore and jump; there is none before the first.</summary>
    public StoryState S => _state ?? throw new InvalidOperationException("The story has not been started.");

    public bool Started => _state is not null;

    public Node? Current
    {
        get
        {
            var cursor = _state?.Cursor;
            if (!ReferenceEquals(cursor, _found.Cursor) || _found.Node is null)
                _found = (cursor, Ep.Node(cursor));
            return _found.Node;
        }
    }

    public List<Entry> Transcript { get; } = [];

    /// <summary>Faults in the content that did not stop the story.</summary>
    public List<string> Warnings { get; } = [];

    private readonly HashSet<string> _warned = [];

    /// <summary>Told of each warning as it is raised, so that the host can log it.</summary>
    public Action<string>? OnWarning { get; set; }

    /// <summary>The time that choices are stamped with, in UTC ticks, as the host tells it; without one, none (0).</summary>
    public Func<long> Clock { get; set; } = () => 0;

    public void NewGame() => Begin(new StoryState());

    /// <summary>Steps past a node that needs neither an answer nor a key, and returns the line it told, if any.</summary>
    public Entry? Advance()
    {
        if (Current is not { } node)
            return null;
        if (node.Type == NodeType.Branch)
        {
            TakeBranch(node, SafeEval(node.When, node.Id));
            return null;
        }

        ApplyEffects(node.Effects);
        var entry = node.Type switch
        {
            NodeType.Msg => TellMessage(node),
            NodeType.Unlock => TellUnlock(node),
            NodeType.Set or NodeType.Wait or NodeType.Chapter => null,
            _ => throw new InvalidOperationException($"Advance() on {node}"),
        };
        MoveOn(node);
        return entry;
    }

    /// <exception cref="FormatException">The gate's condition is malformed.</exception>
    public bool TryPassGate()
    {
        if (Current is not { } gate || !GateOpen(gate))
            return false;
        // The step that a gate gave is what opens it, so once through, it no longer waits to be done.
        if (!string.IsNullOrEmpty(gate.Step) && S.StepKey == gate.Step && S.StepGo == gate.Go)
            (S.StepKey, S.StepGo) = (null, null);
        MoveOn(gate);
        return true;
    }

    public bool GateOpen(Node? node) => node is { Type: NodeType.Gate } && Eval(node.When);

    public bool Visible(Option? option) => option is not null && SafeEval(option.When, option.Id);

    /// <summary>Where a branch would lead right now.</summary>
    public string? BranchTarget(Node branch) => Target(branch, SafeEval(branch.When, branch.Id));

    /// <exception cref="FormatException">The condition is malformed.</exception>
    public bool Eval(string? when) => Expr.True(when, this);

    private bool SafeEval(string? when, string where)
    {
        try
        {
            return Eval(when);
        }
        catch (FormatException error)
        {
            Warn($"{where}: {error.Message}");
            return false;
        }
    }

    // A condition is tried on every frame: the host hears of each fault once, not sixty times a second.
    private void Warn(string warning)
    {
        if (!_warned.Add(warning))
            return;
        Warnings.Add(warning);
        OnWarning?.Invoke(warning);
    }

    private static string? Target(Node branch, bool holds) =>
        holds ? branch.Next : branch.Else ?? branch.Next;

    private void TakeBranch(Node branch, bool holds)
    {
        if (!S.Branches.TryGetValue(branch.Id, out var outcomes))
            S.Branches[branch.Id] = outcomes = [];
        outcomes.Add(holds);
        Move(Target(branch, holds));
    }

    private Entry TellMessage(Node node)
    {
        if (
            node.Attach is { } id
            && Ep.Artefacts.TryGetValue(id, out var artefact)
            && IsFiled(artefact, node)
        )
            Grant(id);
        return Emit(
            new Entry
            {
                NodeId = node.Id,
                Thread = node.Thread,
                From = node.From,
                Text = Fill(Ep.T(node)),
                Attach = node.Attach,
                Style = node.Style,
                Kind = node.From switch
                {
                    "system" => "sys",
                    "you" => "you",
                    _ => "msg",
                },
            }
        );
    }

    private bool IsFiled(Artefact attachment, Node message) =>
        attachment.Kind is "clip" or "still" or "stills" or "doc"
        || Ep.Threads.GetValueOrDefault(message.Thread ?? "")?.Kind == "files";

    private Entry? TellUnlock(Node node)
    {
        if (node.Artefact is { Length: > 0 } id && !Unlocked(id))
            S.Artefacts.Add(id);
        if (string.IsNullOrEmpty(node.Text))
            return null;
        return Emit(
            new Entry
            {
                NodeId = node.Id,
                Thread = node.Thread,
                From = "system",
                Text = Ep.T(node),
                Attach = node.Artefact,
                Kind = "sys",
            }
        );
    }

    private Entry Emit(Entry entry)
    {
        entry.Live = !_silent;
        S.Clock = StatedClock.After(S.Clock, entry.Text);
        entry.Clock = S.Clock;
        Transcript.Add(entry);
        if (!_silent)
            OnEntry?.Invoke(entry);
        return entry;
    }

    private void Begin(StoryState state)
    {
        (state.Episode, state.Cursor, state.Clock) = (Ep.Id, Ep.Start, Ep.ClockStart);
        _state = state;
        Transcript.Clear();
        Arrive();
    }

    /// <summary>Moves to a node's next, found as it was the last time.</summary>
    private void MoveOn(Node node)
    {
        var link = node.Followed;
        if (Follow(node.Next, ref link) is { } found)
            (node.Followed, _found) = (link, (node.Next, found));
        Move(node.Next);
    }

    /// <summary>
    /// The node that an id leads to, found as it was the last time that it was followed from the same place: in a
    /// long story, the look-ups rather than the steps would cost the most.
    /// </summary>
    private Node? Follow(string? next, ref NextFound? link)
    {
        if (next is null)
            return null;
        if (link is null || !ReferenceEquals(link.Id, next) || !ReferenceEquals(link.Episode, Ep))
        {
            if (Ep.Node(next) is not { } found)
                return null;
            link = new(Ep, next, found);
        }
        return link.Node;
    }

    private void Move(string? id)
    {
        S.Cursor = id;
        Arrive();
        if (!_silent)
            OnChanged?.Invoke();
    }

    private void Arrive()
    {
        const string PuzzleLink = "puzzle:";
        if (Current is not { } node)
            return;
        if (!string.IsNullOrEmpty(node.Clock))
            S.Clock = node.Clock;
        if (!string.IsNullOrEmpty(node.Step))
            (S.StepKey, S.StepGo) = (node.Step == "-" ? null : node.Step, node.Go);
        if (node.Type == NodeType.End)
            S.Ended = true;
        foreach (var id in node.Unlocks)
            Grant(id);
        if (
            node is { Type: NodeType.Gate, Go: { } go }
            && go.StartsWith(PuzzleLink, StringComparison.Ordinal)
        )
            Grant(Ep.Puzzles.GetValueOrDefault(go[PuzzleLink.Length..])?.Artefact);
    }

    /// <summary>Gives the player an artefact of the season, once; ids that the season lacks are ignored.</summary>
    public void Unlock(string? artefactId)
    {
        if (Grant(artefactId))
            OnChanged?.Invoke();
    }

    private bool Grant(string? artefactId)
    {
        if (string.IsNullOrEmpty(artefactId) || !Ep.Artefacts.ContainsKey(artefactId) || Unlocked(artefactId))
            return false;
        S.Artefacts.Add(artefactId);
        return true;
    }
}

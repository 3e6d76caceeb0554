using static System.FormattableString;

namespace Zelvo;

/// <summary>Tells the story in real time: one routine that waits as each node deserves and then moves the cursor on.</summary>
internal sealed partial class StoryLoop(PhoneUI phone)
{
    private const float OpeningPause = 1.4f;
    private const float UnlockPause = 0.6f;
    private const float ClosingPause = 2.6f;

    private Routine? _run;
    private double _runStartedAt;

    /// <summary>Seconds since the player first entered the game.</summary>
    public float RunTime => FrameClock.Since(_runStartedAt);

    // Milestones in RunTime, -1 until passed, for timing runs.
    public float TFirstPush { get; private set; } = -1;
    public float TChoiceShown { get; set; } = -1;
    public float TClipStarted { get; set; } = -1;
    public float TCover { get; set; } = -1;

    private StoryEngine E => phone.E;

    private Episode Ep => phone.Ep;

    public void Start() => _run = phone.Run(Open());

    /// <summary>Abandons whatever the loop was waiting for, and takes it off the screen.</summary>
    public void Stop()
    {
        _run?.Stop();
        SetTyping(TypingThread, null);
        DropChoice();
        phone.HideChapterCover();
    }

    /// <summary>Goes on from wherever the cursor now stands. Whoever moves it behind the loop's back must call this.</summary>
    public void Restart()
    {
        Stop();
        _run = phone.Run(Run());
    }

    private IEnumerable<Wait> Open()
    {
        yield return Wait.UntilEvent(() => phone.InGame);
        _runStartedAt = FrameClock.Now;
        yield return Wait.Frame;
        if (!phone.Restored)
            yield return PhoneUI.Hold(OpeningPause);
        yield return Wait.For(Run());
    }

    private IEnumerable<Wait> Run()
    {
        while (true)
        {
            yield return Wait.UntilEvent(() => phone.InGame && !phone.BonusRunning);
            if (E.Current is not { } node)
                yield break;
            if (RoutineFor(node) is not { } steps)
            {
                Log.Error($"[ZV] unknown node type {node}");
                yield break;
            }
            yield return Wait.For(steps);
            if (node.Type == NodeType.End)
                yield break;
        }
    }

    private IEnumerable<Wait>? RoutineFor(Node node) =>
        node.Type switch
        {
            NodeType.Chapter => phone.Chapters.ChapterRun(node),
            NodeType.End => End(),
            _ when node.Thread == "call" => phone.CallScene(node),
            NodeType.Msg => Msg(node),
            NodeType.Wait => Silence(node),
            NodeType.Choice => Ask(node),
            NodeType.Gate => Gate(node),
            NodeType.Unlock => Unlock(node),
            NodeType.Branch or NodeType.Set => AtOnce(),
            _ => null,
        };

    private IEnumerable<Wait> AtOnce()
    {
        E.Advance();
        yield break;
    }

    private IEnumerable<Wait> Gate(Node gate)
    {
        // What opens a gate is the player's doing, made in some frame.
        yield return Wait.UntilEvent(E.TryPassGate);
        Svc.Analytics.Log("beat_reached", ("ep", Ep.Id), ("beat", gate.Id));
    }

    private IEnumerable<Wait> Unlock(Node node)
    {
        yield return PhoneUI.Hold(UnlockPause);
        E.Advance();
        phone.PuzzleCardLive(node.Artefact);
        Svc.Analytics.Log("artefact_unlocked", ("ep", Ep.Id), ("artefact", node.Artefact));
    }

    private IEnumerable<Wait> End()
    {
        if (phone.RestoredEnded)
            yield break;
        yield return PhoneUI.Hold(ClosingPause);
        yield return Wait.UntilEvent(() => phone is { Screen: ScreenId.Thread, NothingOpenAbove: true });
        Svc.Analytics.Log(
            "ep_end",
            ("ep", Ep.Id),
            ("elapsed_s", Invariant($"{RunTime:0}")),
            ("choices", E.S.Choices.Count)
        );
        TCover = RunTime;
        phone.ShowCover(true);
    }

    private void FollowIfViewing(Node node)
    {
        if (phone.Viewing(node.Thread))
            phone.ThreadView.List.ScrollToBottom(true);
    }
}

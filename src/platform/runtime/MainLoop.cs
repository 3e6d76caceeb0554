using System.Collections.Immutable;

namespace Zelvo.Platform;

/// <summary>One frame after another. A window, a capture run and a test all turn this same crank.</summary>
public static class MainLoop
{
    public const double FrameSeconds = 1.0 / 60;

    // Static constructors add to it, on whichever thread first uses their class.
    private static ImmutableList<Action> _resets = [];

    /// <summary>Raised first in each frame, for services that live outside the scene.</summary>
    public static event Action? Stepped;

    public static bool Paused { get; private set; }

    // What moves on the screen changes something every frame, and what a change sets off may follow a frame later.
    private static bool _changed = true;

    /// <summary>Runs a frame, short of drawing it.</summary>
    public static void Step(double seconds = FrameSeconds)
    {
        FrameClock.Advance(seconds);
        if (Stepped is not null)
            Log.Guard(Stepped);
        MainThread.RunPosted();
        Pointer.Dispatch();
        Keyboard.Dispatch();
        Scene.Broadcast(static component => component.StartOnce());
        Scene.Broadcast(static component =>
        {
            if (component.Started)
                component.Update();
        });
        Routine.ResumeDue(frameEnd: false);
        Scene.Broadcast(static component => (component as ScrollView)?.Glide());
        Scene.Broadcast(static component =>
        {
            if (component.Started)
                component.LateUpdate();
        });
        Routine.ResumeDue(frameEnd: true);
        Routine.ResumeAwaitingEvents();
        Scene.FinishFrame();
        _changed = Scene.NeedsDraw;
    }

    /// <summary>
    /// How long after the last frame the next is due, if no event or posted work comes first: none while anything
    /// waits to be drawn, then until the earliest routine or component is due, which may be never.
    /// </summary>
    public static double SecondsUntilDue()
    {
        if (_changed || Scene.NeedsDraw || Scene.ReloadPending)
            return 0;
        var due = Math.Min(Routine.NextDue(), Scene.NextDue());
        return Math.Max(0, due - FrameClock.Now);
    }

    public static void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        Scene.Broadcast(component => component.OnAppPause(paused));
    }

    public static void LoseFocus() => Scene.Broadcast(static component => component.OnFocusLost());

    /// <summary>Registers how a class puts its static state back to that of a new process.</summary>
    public static void OnReset(Action reset) =>
        ImmutableInterlocked.Update(ref _resets, resets => resets.Add(reset));

    /// <summary>Ends the scene and puts all static state back, so that one process can play many launches.</summary>
    public static void Reset()
    {
        Scene.Reset();
        Routine.Reset();
        // By index, since a reset may wake another class, which then registers its own.
        for (var i = 0; i < _resets.Count; i++)
            _resets[i]();
        MainThread.Reset();
        FrameClock.Reset();
        Chance.Seed(0);
        (Paused, _changed) = (false, true);
    }
}

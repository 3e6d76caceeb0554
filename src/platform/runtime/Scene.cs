namespace Zelvo.Platform;

/// <summary>Everything that is on screen or runs each frame, and the means to build it all anew.</summary>
public static class Scene
{
    private static readonly Queue<Action> FrameEnd = new();
    private static Action? _build;

    /// <summary>After the first load and each reload: the scene is built, and its components have not started yet.</summary>
    public static event Action? Loaded;

    /// <summary>The whole screen, measured in points.</summary>
    public static Widget Root { get; private set; } = Widget.CreateRoot();

    /// <summary>Whether anything that shows has changed since the last drawing.</summary>
    public static bool NeedsDraw { get; internal set; } = true;

    public static bool ReloadPending { get; private set; }

    internal static List<Component> Ticking { get; } = [];

    /// <summary>Builds the scene now, and in the same way on every reload.</summary>
    public static void Load(Action build)
    {
        _build = build;
        Build();
    }

    /// <summary>At the end of this frame, destroys all but the persistent widgets and builds the scene again.</summary>
    public static void Reload() => ReloadPending = true;

    internal static void Invalidate(Widget widget)
    {
        NeedsDraw = true;
        Damage.Add(widget);
    }

    internal static void AtFrameEnd(Action action) => FrameEnd.Enqueue(action);

    /// <summary>When the earliest active component next needs an update; see <see cref="Component.DueAt"/>.</summary>
    internal static double NextDue()
    {
        var due = double.PositiveInfinity;
        foreach (var component in Ticking)
        {
            if (component.IsActive)
                due = Math.Min(due, component.Started ? component.DueAt : FrameClock.Now);
        }
        return due;
    }

    /// <summary>Calls every active component, in the order they were added.</summary>
    internal static void Broadcast(Action<Component> hook)
    {
        for (var i = 0; i < Ticking.Count; i++)
        {
            if (Ticking[i].IsActive)
                Log.Guard(Ticking[i], hook);
        }
    }

    internal static void FinishFrame()
    {
        BuryDestroyed();
        if (!ReloadPending)
            return;
        ReloadPending = false;
        foreach (var widget in Root.Children.Where(child => !child.Persistent).ToList())
            widget.Destroy();
        BuryDestroyed();
        Build();
    }

    internal static void Reset()
    {
        Root.DestroyChildren();
        BuryDestroyed();
        (Root, _build, Loaded, ReloadPending, NeedsDraw) = (Widget.CreateRoot(), null, null, false, true);
    }

    private static void Build()
    {
        if (_build is not null)
            Log.Guard(_build);
        if (Loaded is not null)
            Log.Guard(Loaded);
    }

    private static void BuryDestroyed()
    {
        if (FrameEnd.Count == 0)
            return;
        while (FrameEnd.TryDequeue(out var action))
            Log.Guard(action);
        Ticking.RemoveAll(static component => !component.Alive);
    }
}

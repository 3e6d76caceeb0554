using System.Reflection;

namespace Zelvo.Platform;

/// <summary>Something a widget has or does. What a hook throws is logged, and the frame goes on.</summary>
public abstract class Component
{
    private Widget? _widget;
    private bool _destroyed;
    private bool _started;
    private bool _hostsRoutines;

    public Widget Widget =>
        _widget ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a widget.");

    /// <summary>False once destroyed. A static that holds a component must ask this, since it outlives the scene.</summary>
    public bool Alive => !_destroyed && _widget is { Alive: true };

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            Redraw();
            field = value;
            SyncActivity();
            Redraw();
        }
    } = true;

    /// <summary>Enabled, and on a widget that is active all the way up.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Components that only hold settings stay out of the per-frame list.</summary>
    internal virtual bool Ticks => true;

    /// <summary>
    /// When by the frame clock it next needs an update, should nothing reach it first: an event, posted work or a
    /// change made by other code each bring a frame of their own. Between frames the loop sleeps until the earliest.
    /// A component that updates needs every frame unless it says otherwise; one that does not, none.
    /// </summary>
    protected internal virtual double DueAt => Updates(GetType()) ? FrameClock.Now : double.PositiveInfinity;

    /// <summary>Starts a routine; its first step runs before this returns.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        _hostsRoutines = true;
        return new(this, steps);
    }

    public void StopRoutines() => Routine.StopHostedBy(this);

    /// <summary>Takes the component off its widget, which stays.</summary>
    public void Remove()
    {
        if (!Alive)
            return;
        Redraw();
        Widget.Detach(this);
        Retire();
    }

    /// <summary>At once, when added to a widget.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>At the end of the frame in which it was destroyed.</summary>
    protected virtual void OnDestroyed() { }

    protected internal virtual void Update() { }

    /// <summary>After every update and routine of the frame, and after the scroll views have moved.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>The window was minimised or restored. Closing it is a pause too.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnFocusLost() { }

    /// <summary>Assigns something that shows; true, and the screen is drawn again, when it changed.</summary>
    private static readonly Dictionary<Type, bool> Updating = [];

    private static bool Updates(Type type)
    {
        if (!Updating.TryGetValue(type, out var updates))
            Updating[type] = updates = Overrides(type, nameof(Update)) || Overrides(type, nameof(LateUpdate));
        return updates;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw();
        return true;
    }

    protected void Redraw()
    {
        if (IsActive)
            Scene.Invalidate(Widget);
    }

    internal void Attach(Widget widget)
    {
        if (_widget is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on a widget.");
        _widget = widget;
        if (!widget.Alive)
            return;
        if (Ticks)
            Scene.Ticking.Add(this);
        Log.Guard(this, static self => self.OnCreated());
        SyncActivity();
        Redraw();
    }

    internal void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        OnStart();
    }

    internal bool Started => _started;

    internal void SyncActivity()
    {
        var active = Enabled && Alive && Widget.ActiveInTree;
        if (active == IsActive)
            return;
        IsActive = active;
        Log.Guard(this, active ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    /// <summary>Dead from now on; the hooks wait for the end of the frame, as a handler of ours may be running.</summary>
    internal void Retire()
    {
        var wasActive = IsActive;
        (_destroyed, IsActive) = (true, false);
        Scene.AtFrameEnd(() =>
        {
            if (_hostsRoutines)
                StopRoutines();
            if (wasActive)
                Log.Guard(OnDisabled);
            OnDestroyed();
        });
    }
}

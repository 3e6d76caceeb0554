namespace Zelvo.Platform;

/// <summary>A named box in the scene's tree. Children are drawn after it, in order; components do the rest.</summary>
public sealed partial class Widget
{
    private readonly List<Widget> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>A new last child, of the scene's root when no parent is given.</summary>
    public Widget(string name, Widget? parent = null)
    {
        Name = name;
        parent ??= Scene.Root;
        Alive = parent.Alive;
        SetParent(parent);
    }

    private Widget() =>
        (Name, Alive, ActiveInTree, Pivot, Size) = ("", true, true, Vector2.Zero, Display.SizeInPoints);

    public string Name { get; set; }

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>False once destroyed, after which it can still be read and set, to no effect.</summary>
    public bool Alive { get; private set; }

    /// <summary>A persistent child of the root survives a reload.</summary>
    public bool Persistent { get; set; }

    /// <summary>Above 0, lifts the subtree over all that has a lower order, and out of its ancestors' clips.</summary>
    public int SortOrder
    {
        get;
        set
        {
            if (Alive && (field > 0) != (value > 0))
                Lifted += value > 0 ? 1 : -1;
            Set(ref field, value);
        }
    }

    /// <summary>How many living widgets have a <see cref="SortOrder"/> above 0.</summary>
    internal static int Lifted { get; private set; }

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SyncActivity();
        }
    } = true;

    public bool ActiveInTree { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int Index
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings || Math.Clamp(value, 0, siblings.Count - 1) == Index)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Redraw();
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>What it and its children covered when the screen was last drawn.</summary>
    internal Area Covered { get; set; } = Area.Nothing;

    internal bool Changed { get; set; }

    /// <summary>Whether it was last drawn as one faded picture, rather than each part at its fade.</summary>
    internal bool FadedAsGroup { get; set; }

    /// <summary>So that a component can stand wherever its widget is wanted.</summary>
    public static implicit operator Widget(Component component) => component.Widget;

    public void BringToFront() => Index = int.MaxValue;

    public void SendToBack() => Index = 0;

    /// <summary>Becomes the last child of another widget, keeping its own anchors, position and size.</summary>
    public void SetParent(Widget parent)
    {
        if (!Alive || parent == Parent)
            return;
        if (!parent.Alive)
        {
            Destroy();
            return;
        }
        // Where it was must be drawn again too, and what kept a picture of it there told.
        Redraw();
        Parent?._children.Remove(this);
        parent._children.Add(this);
        Parent = parent;
        SyncActivity();
        Redraw();
    }

    /// <summary>A child by its name, or a descendant by a path of names.</summary>
    public Widget? Find(string path)
    {
        Widget? found = this;
        foreach (var name in path.Split('/'))
            found = found?._children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>This widget and all below it, hidden ones too, in drawing order.</summary>
    public IEnumerable<Widget> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    public bool IsWithin(Widget ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
                return wanted;
        }
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Leaves the tree at once, so it is safe even from the widget's own click.</summary>
    public void Destroy()
    {
        if (!Alive)
            return;
        Redraw();
        Parent?._children.Remove(this);
        Parent = null;
        Retire();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static Widget CreateRoot() => new();

    internal void Detach(Component component) => _components.Remove(component);

    private void Retire()
    {
        if (SortOrder > 0)
            Lifted--;
        (Alive, ActiveInTree) = (false, false);
        _components.ForEach(component => component.Retire());
        _children.ForEach(child => child.Retire());
    }

    private void SyncActivity()
    {
        var active = Alive && Active && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return;
        ActiveInTree = active;
        Scene.Invalidate(this);
        // Copies, since a hook may add or destroy what is being walked.
        foreach (var component in _components.ToArray())
            component.SyncActivity();
        foreach (var child in _children.ToArray())
            child.SyncActivity();
    }

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Redraw();
    }

    private void Redraw()
    {
        if (ActiveInTree)
            Scene.Invalidate(this);
    }
}

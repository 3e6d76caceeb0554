namespace Zelvo.Platform;

/// <summary>Fades a widget together with its children.</summary>
public sealed class Fade : Component
{
    public float Alpha
    {
        get;
        set => Set(ref field, Maths.Clamp01(value));
    } = 1;

    /// <summary>When false the pointer passes through the whole subtree; being invisible does not do that.</summary>
    public bool Hittable { get; set; } = true;

    internal override bool Ticks => false;
}

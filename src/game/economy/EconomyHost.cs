namespace Zelvo;

/// <summary>Holds the economy's overlays.</summary>
internal sealed class EconomyHost
{
    public static EconomyHost I { get; } = new();

    public bool AnyOpen => false;

    /// <summary>True when an overlay took the back key.</summary>
    public bool Back() => false;
}

namespace Zelvo;

/// <summary>What app pages need of the phone they are shown on.</summary>
internal interface IAppHost
{
    /// <summary>The pages go just under it; the shell's screens are in its sibling "Screens".</summary>
    Widget OverlayRoot { get; }

    float InsetTop { get; }
    float InsetBottom { get; }
    float CanvasH { get; }

    void ApplyStatusTint();
}

internal sealed partial class PhoneUI : IAppHost;

/*
 * Stretches the overlays over the component's own widget, with fixed insets and canvas height.
 */
namespace Zelvo;

internal sealed partial class PhoneUI : Component
{
    public static PhoneUI? I { get; private set; }
    public Widget OverlayRoot => Widget;
    public float InsetTop => 59;
    public float InsetBottom => 34;
    public float CanvasH => 852;

    public void ApplyStatusTint() { }
}

namespace Zelvo;

/// <summary>Marks an overlay that, while it is up, takes the back key and keeps the edge swipe from the page beneath.</summary>
internal sealed class Modal(Action back) : Component
{
    public static Modal? TopOf(Widget overlays) =>
        overlays
            .Children.Where(overlay => overlay.Active)
            .Select(overlay => overlay.Get<Modal>())
            .LastOrDefault(modal => modal is not null);

    public void Back() => back();
}

namespace Zelvo;

/// <summary>Reports a click, but not the one that ends a drag.</summary>
internal sealed class TapCatcher : Component, IClickHandler
{
    public Action? OnTap { get; set; }

    public void OnClick(PointerEvent e)
    {
        if (!e.Dragging)
            OnTap?.Invoke();
    }
}

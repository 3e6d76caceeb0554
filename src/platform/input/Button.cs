namespace Zelvo.Platform;

/// <summary>Raises an event when clicked. It also takes the press, which so never reaches a widget around it.</summary>
public sealed class Button : Component, IClickHandler, IPressHandler
{
    public event Action? Clicked;

    internal override bool Ticks => false;

    /// <summary>Does what a click does.</summary>
    public void Click() => Clicked?.Invoke();

    void IClickHandler.OnClick(PointerEvent e) => Click();
}

namespace Zelvo;

/// <summary>A framed camera picture of one person.</summary>
internal sealed class RoomTile(Widget parent, string name, float width, float height)
{
    public Widget Root { get; } = Ui.Rect(parent, name).Center(0, 0, width, height);

    public void SetLive(float alpha) { }

    public void Round(float radius) { }

    public void SetPlayer(Sprite? photo) { }
}

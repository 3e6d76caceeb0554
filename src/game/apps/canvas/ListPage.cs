namespace Zelvo;

/// <summary>A plain app page whose one box is filled anew whenever it opens.</summary>
internal abstract class ListPage(PhoneUI phone, string id, string boxName = "List")
{
    protected static float Width => Kit.ContentW;

    protected PhoneUI Phone { get; } = phone;

    protected Widget Box { get; } =
        Ui.Rect(phone.AppPage(id, $"ui.app.{id}").Content, boxName).Fill(0, Kit.AppBarH + 8);

    public void Open()
    {
        Box.DestroyChildren();
        Fill();
        Phone.Show(id);
    }

    protected abstract void Fill();

    protected void AddEmpty(string key) =>
        Ui.Label(Box, "Empty", Loc.T(key), "row_preview", Kit.Mute, TextAlign.Center).Top(80, 40, 30, 30);
}

namespace Zelvo;

/// <summary>An app page under a bar with a way back, a title and a subtitle.</summary>
internal sealed class AppFrame
{
    private readonly AppPage _page;
    private readonly Label _title;
    private readonly Label? _sub;

    /// <param name="sub">Null for a bar that never has one.</param>
    public AppFrame(string id, string title = "", string? sub = "")
    {
        _page = AppsUI.Page(id, Kit.Canvas);
        AppsUI.Header(_page.Content, title, sub, AppsUI.Back, out _title, out _sub);
    }

    public Widget Content => _page.Content;

    /// <summary>False once the scene that it was built in is gone.</summary>
    public bool Alive => _page.Root.Alive;

    public void SetTitle(string title) => _title.Text = title;

    public void SetSub(string sub) => _sub?.Text = sub;

    public void Show() => AppsUI.Show(_page);

    /// <summary>Runs that when the page leaves the stack.</summary>
    public void WhenHidden(Action hidden) => _page.OnHidden = hidden;
}

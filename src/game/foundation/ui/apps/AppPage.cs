namespace Zelvo;

/// <summary>One full-screen page of an in-phone app. It lasts as long as the scene.</summary>
internal sealed class AppPage(string id, Widget root, Widget content)
{
    public string Id => id;

    public Widget Root => root;

    /// <summary>The part of the page between the status bar and the home bar.</summary>
    public Widget Content => content;

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}

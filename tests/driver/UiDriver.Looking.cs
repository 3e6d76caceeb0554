namespace Zelvo.Driver;

// Widgets are named by the end of their path: "Back", or "Dock/messages". Steps between may be left out.
public partial class UiDriver
{
    /// <summary>The topmost widget of that name that is showing.</summary>
    public Widget Find(string path) =>
        FindAll(path).LastOrDefault() ?? throw new InvalidOperationException($"No \"{path}\" is showing.");

    /// <summary>Every showing widget of that name, in drawing order.</summary>
    public IReadOnlyList<Widget> FindAll(string path)
    {
        var names = path.Split('/');
        return
        [
            .. Showing(Scene.Root).Where(widget => widget.Name == names[^1] && IsUnder(widget, names[..^1])),
        ];
    }

    /// <summary>Every showing label that holds this text, in drawing order.</summary>
    public IReadOnlyList<Widget> FindText(string text) =>
        [
            .. Labels()
                .Where(label => label.Text.Contains(text, StringComparison.Ordinal))
                .Select(label => label.Widget),
        ];

    public bool Has(string path) => FindAll(path).Count > 0;

    /// <summary>Whether a showing label holds this text.</summary>
    public bool Shows(string text) => FindText(text).Count > 0;

    /// <summary>The texts of all showing labels, in drawing order.</summary>
    public IEnumerable<string> Texts() => Labels().Select(label => label.Text);

    private static IEnumerable<Label> Labels() =>
        Showing(Scene.Root)
            .Select(widget => widget.Get<Label>())
            .OfType<Label>()
            .Where(label => label is { Enabled: true, Text.Length: > 0, Alpha: > 0 });

    private static List<Widget> Showing(Widget root, List<Widget>? found = null)
    {
        found ??= [];
        foreach (var child in root.Children)
        {
            if (!child.Active || child.Get<Fade>() is { Enabled: true, Alpha: 0 })
                continue;
            found.Add(child);
            Showing(child, found);
        }
        return found;
    }

    private static bool IsUnder(Widget widget, ReadOnlySpan<string> ancestors)
    {
        for (var above = widget.Parent; above is not null && !ancestors.IsEmpty; above = above.Parent)
        {
            if (above.Name == ancestors[^1])
                ancestors = ancestors[..^1];
        }
        return ancestors.IsEmpty;
    }
}

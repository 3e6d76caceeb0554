namespace Zelvo.Platform;

/// <summary>A host with no window and no user: its answers are set beforehand.</summary>
public class HeadlessHost : IHost
{
    public bool HasWindow => false;

    public string Locale { get; set; } = "en-US";

    public string Clipboard { get; set; } = "";

    /// <summary>What the picture dialog answers.</summary>
    public string? Picture { get; set; }

    public List<Uri> OpenedUrls { get; } = [];

    public virtual void OpenUrl(Uri address) => OpenedUrls.Add(address);

    /// <summary>When set, the picture dialog cannot be shown, for this reason.</summary>
    public string? NoDialog { get; set; }

    /// <summary>The title of the last picture dialog asked for.</summary>
    public string? DialogTitle { get; private set; }

    public void PickPicture(string title, Action<string?> answer, Action<string> unavailable)
    {
        DialogTitle = title;
        if (NoDialog is null)
            answer(Picture);
        else
            unavailable(NoDialog);
    }

    // Without a window there is no input method to start or stop; typed text arrives as key events.
    public void StartTextInput(Rect caret) { }

    public void StopTextInput() { }
}

namespace Zelvo;

/// <summary>A round button at the foot of the playback page, which is white while it is on.</summary>
internal sealed class PlaybackButton
{
    private readonly Image _disc;
    private readonly Image _icon;

    public PlaybackButton(
        Widget content,
        string name,
        float x,
        string icon,
        string labelKey,
        Action<PlaybackButton> onTap
    )
    {
        var bottom = AppsUI.ContentH;
        _disc = Ui.K(content, name, "call_button")
            .CentredFromTopLeft(x, bottom - 139, 64, 64)
            .OnTap(() => onTap(this), Native.HapticKind.Medium);
        _icon = Ui.K(_disc, "I", icon).Center(0, 0, 26, 26);
        Ui.LineAt(
            content,
            $"{name}L",
            Loc.T(labelKey),
            "row_preview",
            x - 50,
            bottom - 92,
            100,
            TextAlign.Center,
            CallLook.Body
        );
    }

    public bool On
    {
        get;
        set
        {
            field = value;
            _disc.SetK(value ? "call_button_on" : "call_button");
            _icon.Color = value ? CallLook.Canvas : Color.White;
        }
    }

    /// <summary>Answers whether it is now on.</summary>
    public bool Toggle() => On = !On;
}

namespace Zelvo;

/// <summary>A tappable line that tells where the story goes on, and leads there.</summary>
internal sealed class Strip
{
    private readonly Label _text;

    public Strip(Widget parent, string screen, Action tap)
    {
        Screen = screen;
        Box = Ui.Rect(parent, "Step");
        Ui.RoundFill(Box, "Plate", Kit.Glass, 16);
        Ui.K(Box, "Bg", "files_row_selected").Fill().OnTap(tap);
        _text = Ui.Label(Box, "T", "", "next_step", align: TextAlign.MidlineLeft);
        _text.Fit(min: 10);
        _text.Fill(16, 0, 14, 0);
        Box.Active = false;
    }

    public Widget Box { get; }

    /// <summary>The id of the screen that shows this strip.</summary>
    public string Screen { get; }

    /// <summary>With no line the strip is hidden.</summary>
    public void Show(string? line)
    {
        Box.Active = line is not null;
        if (line is not null)
            _text.Text =
                $"<color={(Kit.Light ? Kit.Mute : Kit.Steel).ToHex()}>{Loc.T("ui.next")}</color>  {line}";
    }
}

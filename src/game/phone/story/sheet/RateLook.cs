namespace Zelvo;

/// <summary>The look of the show's own app, which is light whatever the phone's skin. The game home wears it too.</summary>
internal static class RateLook
{
    public static readonly Color RaBg = Color.Rgb(0xF4F5FA);
    public static readonly Color RaInk = Color.Rgb(0x11131A);
    public static readonly Color RaSub = Color.Rgb(0x5B6273);
    public static readonly Color RaMute = Color.Rgb(0x7A8194);
    public static readonly Color RaChip = Color.Rgb(0xE6E8F0);
    public static readonly Color RaStarOff = Color.Rgb(0xC9CDD8);
    public static readonly Color RaStarIdle = Color.Rgb(0x9AA1B3);
    public static readonly Color RaGold = Color.Rgb(0xFFB800);
    public static readonly Color RaRed = Color.Rgb(0xFF4D4D);
    public static readonly Color RaGreen = Color.Rgb(0x1D9A62);
    public static readonly Color RaPaleGreen = Color.Rgb(0xE3F6EC);
    public static readonly Color RaOffBtn = Color.Rgb(0xD9DCE6);

    public static Label RaText(
        Widget parent,
        string name,
        string text,
        string font,
        float size,
        Color color,
        TextAlign align = TextAlign.TopLeft
    )
    {
        var label = Ui.Label(parent, name, text, "row_preview", color, align).Face(font).Sized(size);
        label.CharacterSpacing = 0;
        return label;
    }

    /// <summary>The text in the middle of a button or a tag.</summary>
    public static Label RaCaption(Widget plate, string text, string font, float size, Color color) =>
        RaText(plate, "T", text, font, size, color, TextAlign.Center).Fill();

    /// <summary>The app's logo, with its name and a line below that. Returns the line.</summary>
    public static Label RaBrand(Widget page, float top, float textW)
    {
        var logo = Ui.RoundFill(page, "Logo", RaRed, 10).AtTopLeft(20, top + 10, 34, 34);
        RaCaption(logo, "ZV", "Inter-Bold", 13, Color.White);
        RaText(page, "Brand", Loc.T("ui.rate.app"), "Inter-Bold", 17, RaInk)
            .AtTopLeft(64, top + 9, textW, 22);
        return RaText(page, "Panel", Loc.T("ui.rate.panel"), "Inter-Medium", 12, RaMute)
            .AtTopLeft(64, top + 30, textW, 16);
    }
}

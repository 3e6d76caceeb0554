namespace Zelvo.Platform;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Upper = 1,
    Italic = 2,
    Bold = 4,
    Strikethrough = 8,
}

/// <summary>Where text sits in its box: four rows of left, centre and right.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,

    /// <summary>This row centres the font's box, from ascender to descender.</summary>
    Left,
    Center,
    Right,

    /// <summary>This row centres the glyphs themselves.</summary>
    MidlineLeft,
    Midline,
    MidlineRight,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>What happens to text that does not fit. The first line is always drawn.</summary>
public enum TextOverflow
{
    Visible,
    Ellipsis,
    Truncate,
}

/// <summary>Everything but the text and its box that decides a layout. Spacings are in em.</summary>
internal readonly record struct TextFormat(
    float Size,
    float Tracking = 0,
    float Leading = 0,
    bool Wrap = true,
    TextAlign Align = TextAlign.TopLeft,
    TextOverflow Overflow = TextOverflow.Visible,
    (float Min, float Max)? AutoSize = null
);

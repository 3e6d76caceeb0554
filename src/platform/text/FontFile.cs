using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingFont = HarfBuzzSharp.Font;

namespace Zelvo.Platform;

/// <summary>An opened face: unhinted metrics in em for layout, outlines for drawing.</summary>
internal sealed class FontFile
{
    private readonly Lazy<SKTypeface> _typeface;

    private FontFile(Face face, Func<SKTypeface> typeface)
    {
        _typeface = new(typeface);
        Shaper = new ShapingFont(face);
        Shaper.SetFunctionsOpenType();
        Em = face.UnitsPerEm;
        Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / Em;
        Descent = -extents.Descender / Em;
        CapHeight = Shaper.TryGetNominalGlyph('H', out var capital) ? Ink(capital).Top : 0.7f;
    }

    public ShapingFont Shaper { get; }
    public SKTypeface Typeface => _typeface.Value;

    /// <summary>Shaping units to the em.</summary>
    public float Em { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float CapHeight { get; }

    public static FontFile Open(string path, int index)
    {
        using var blob = Map(path);
        using var face = new Face(blob ?? Blob.Empty, index);
        if (face.GlyphCount > 0)
            return new(face, () => SKTypeface.FromFile(path, index) ?? SKTypeface.Default);
        Log.Warn($"font unreadable: {path}");
        return SystemDefault();
    }

    public static FontFile SystemDefault()
    {
        using var blob = SKTypeface.Default.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        return new(face, () => SKTypeface.Default);
    }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>How far a glyph reaches, upwards from the baseline.</summary>
    public (float Top, float Bottom) Ink(uint glyph)
    {
        Shaper.TryGetGlyphExtents(glyph, out var box);
        return (box.YBearing / Em, (box.YBearing + box.Height) / Em);
    }

    // Blob.FromFile would copy the whole file. Mapped, only the pages in use of a 20 MB collection reach memory.
    private static Blob? Map(string path) =>
        SKData.Create(path) is { } file
            ? new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly, file.Dispose)
            : null;
}

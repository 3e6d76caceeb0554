using Face = Zelvo.Platform.Font;

namespace Zelvo;

// The faces behind the text styles, and what each falls back on.
internal static partial class Kit
{
    private const string CjkCollection = "NotoSansCJK-Regular";
    private const int WheelNotchLines = 3;

    // A style that the tokens lack still scrolls.
    private const float ShortestLine = 16;

    // In the collection's own order.
    private static readonly string[] CjkFaces = ["NotoSansJP-ZV", "NotoSansKR-ZV", "NotoSansSC-ZV"];
    private static readonly Dictionary<string, Face?> _fonts = [];

    // The faces of the text styles, for drawing that is not a label. Only Mono has such a caller now; the others
    // wait for one.
    public static Face? Sans => St("bubble").Font;
    public static Face? SansSemi => St("row_title").Font;
    public static Face? SansBold => St("bar_title").Font;
    public static Face? Mono => St("row_meta").Font;
    public static Face? MonoBold => St("slate").Font;

    /// <summary>How far a notch of the wheel scrolls a list of this text: three of its lines, as desktop programs do.</summary>
    public static float WheelLines(string style) => WheelNotchLines * Math.Max(St(style).Line, ShortestLine);

    /// <summary>The face of that name with its fallbacks, or null when it is not installed.</summary>
    public static Face? Font(string file)
    {
        if (_fonts.TryGetValue(file, out var font))
            return font;
        var cjkIndex = Array.IndexOf(CjkFaces, file);
        // Cached before its fallbacks are made, as they fall back on each other.
        _fonts[file] = font = cjkIndex < 0 ? Face.Find(file) : Face.Find(file, CjkCollection, cjkIndex);
        if (font is null)
            Log.Warn($"[ZV] font missing: {file}");
        else
            font.Fallbacks = [.. FallbacksOf(file, Loc.Lang).Select(Font).OfType<Face>()];
        return font;
    }

    /// <summary>Chinese, Japanese and Korean share characters but draw them differently, so the reader's own face comes first.</summary>
    internal static IEnumerable<string> FallbacksOf(string file, string language)
    {
        var own = language switch
        {
            "ko" => "KR",
            "zh-Hans" => "SC",
            _ => "JP",
        };
        string[] codes = CjkFaces.Contains(file) ? [] : [own, "JP", "SC", "KR"];
        string[] faces =
        [
            "JetBrainsMono-Regular",
            "Inter-Regular",
            .. codes.Select(code => $"NotoSans{code}-ZV"),
        ];
        return faces.Except([file]);
    }

    private static Face? FontFor(string family, int weight)
    {
        var cut = weight switch
        {
            <= 400 => "Regular",
            <= 500 => "Medium",
            <= 600 => "SemiBold",
            _ => "Bold",
        };
        return Font(
            family.Contains("Mono") ? $"JetBrainsMono-{(weight <= 300 ? "Light" : cut)}"
            : family.Contains("Display") ? $"InterDisplay-{(weight <= 600 ? "SemiBold" : "Black")}"
            : $"Inter-{cut}"
        );
    }
}

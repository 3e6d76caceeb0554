using System.Text;

namespace Zelvo;

/// <summary>Gives all text its emoji, and the story engine the joined spellings that have a picture.</summary>
internal static class EmojiSprites
{
    private const int DefaultCell = 128;

    public static EmojiSet? Asset => EmojiSet.Current;

    public static void Install()
    {
        if (Asset is null)
            Install(
                Media.ReadText(Path.Combine(Kit.KitDir, "emoji_map.json")),
                Media.ReadBytes(Path.Combine(Kit.KitDir, "emoji_atlas.png"))
            );
    }

    internal static void Install(string? mapText, byte[]? atlas)
    {
        if (mapText is null || atlas is null)
        {
            Log.Warn("[ZV] emoji sheet missing: emoji draw as boxes");
            return;
        }
        if (ReadMap(mapText) is not { } map)
            return;

        var corners = new Dictionary<int, (int X, int Y)>();
        foreach (var glyph in MiniJson.Objects(map, "glyphs"))
            corners.TryAdd(MiniJson.Int(glyph, "u"), (MiniJson.Int(glyph, "x"), MiniJson.Int(glyph, "y")));
        var sequences = new Dictionary<string, int>();
        foreach (var (spelling, value) in MiniJson.Obj(map, "seq") ?? [])
        {
            if (spelling.Length > 0 && value is double codePoint && Rune.IsValid((int)codePoint))
                sequences[spelling] = (int)codePoint;
        }

        EmojiSet.Current = new("ZV Emoji", atlas, MiniJson.Int(map, "cell", DefaultCell), corners);
        EmojiText.SetSequences(sequences);
        Log.Info($"[ZV] emoji: {corners.Count} sprites, {sequences.Count} joined spellings");
    }

    private static JsonObject? ReadMap(string text)
    {
        try
        {
            return MiniJson.Parse(text) as JsonObject;
        }
        catch (FormatException fault)
        {
            Log.Warn($"[ZV] emoji map unreadable: {fault.Message}");
            return null;
        }
    }
}

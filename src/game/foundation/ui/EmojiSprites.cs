/*
 * The emoji map and its atlas picture are read from the kit folder into a Sheet, which Use then
 * publishes to EmojiSet and EmojiText. ReadAhead is optional and moves the reading to a pool
 * thread; publishing stays on the thread that calls Install. A sheet that cannot be read leaves
 * the current set and sequences as they were.
 */
using System.Text;

namespace Zelvo;

/// <summary>Gives all text its emoji, and the story engine the joined spellings that have a picture.</summary>
internal static class EmojiSprites
{
    private const int DefaultCell = 128;

    private static Lazy<Sheet?>? _ahead;

    public static EmojiSet? Asset => EmojiSet.Current;

    /// <summary>Starts reading the sheet on another thread, for the <see cref="Install"/> that follows.</summary>
    public static void ReadAhead()
    {
        if (Asset is not null)
            return;
        // Lazy runs the read once, whichever thread asks first. The task holds the local, so
        // Install may clear the field while the read is still going.
        var ahead = new Lazy<Sheet?>(ReadInstalled);
        _ahead = ahead;
        _ = Task.Run(() => ahead.Value);
    }

    public static void Install()
    {
        var ahead = _ahead;
        _ahead = null;
        // Value returns a finished read, waits for a running one, or reads here if the task has
        // not begun. An exception thrown by the read is kept by Lazy and surfaces here.
        if (Asset is null)
            Use(ahead is null ? ReadInstalled() : ahead.Value);
    }

    /// <summary>
    /// Unlike the overload without arguments, this replaces a set that is already installed.
    /// </summary>
    internal static void Install(string? mapText, byte[]? atlas) => Use(Read(mapText, atlas));

    private static Sheet? ReadInstalled() =>
        Read(
            Media.ReadText(Path.Combine(Kit.KitDir, "emoji_map.json")),
            Media.ReadBytes(Path.Combine(Kit.KitDir, "emoji_atlas.png"))
        );

    /// <summary>Null, with the reason in the log, for a sheet that is missing or unreadable. Any thread may read one.</summary>
    private static Sheet? Read(string? mapText, byte[]? atlas)
    {
        if (mapText is null || atlas is null)
        {
            Log.Warn("[ZV] emoji sheet missing: emoji draw as boxes");
            return null;
        }
        if (ReadMap(mapText) is not { } map)
            return null;

        var corners = new Dictionary<int, (int X, int Y)>();
        foreach (var glyph in MiniJson.Objects(map, "glyphs"))
            corners.TryAdd(MiniJson.Int(glyph, "u"), (MiniJson.Int(glyph, "x"), MiniJson.Int(glyph, "y")));
        // The first entry for a code point wins above; here a repeated spelling would take the
        // last.
        var sequences = new Dictionary<string, int>();
        foreach (var (spelling, value) in MiniJson.Obj(map, "seq") ?? [])
        {
            // Numbers arrive as double. Rune.IsValid turns away surrogates such as 0xD800 and
            // values beyond 0x10FFFF, which are not characters on their own.
            if (spelling.Length > 0 && value is double codePoint && Rune.IsValid((int)codePoint))
                sequences[spelling] = (int)codePoint;
        }
        return new(
            new("ZV Emoji", atlas, MiniJson.Int(map, "cell", DefaultCell), corners),
            EmojiText.Ordered(sequences)
        );
    }

    private static void Use(Sheet? sheet)
    {
        if (sheet is null)
            return;
        EmojiSet.Current = sheet.Set;
        EmojiText.SetSequences(sheet.Sequences);
        Log.Info($"[ZV] emoji: {sheet.Set.Count} sprites, {sheet.Sequences.Length} joined spellings");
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

    private sealed record Sheet(EmojiSet Set, (string Sequence, string Replacement)[] Sequences);
}

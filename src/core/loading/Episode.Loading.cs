/*
 * Builds an Episode from JSON text through EpisodeReader, with the strings either in a second text
 * or inside the episode itself. For the second form, LoadCompiled lays the requested language over
 * the base strings before reading, and afterwards records the English cover titles that the
 * translation replaced.
 */
using static Zelvo.Core.MiniJson;

namespace Zelvo.Core;

public sealed partial class Episode
{
    /// <summary>Loads an episode file with its separate table of strings.</summary>
    /// <exception cref="FormatException">Either text is malformed.</exception>
    public static Episode Load(string? episodeJson, string? stringsJson = null) =>
        Parse(episodeJson) is JsonObject root
            ? EpisodeReader.Read(root, Parse(stringsJson) as JsonObject)
            : throw new FormatException("episode.json: root is not an object");

    /// <summary>Loads an episode file that carries its strings; English fills what the language lacks.</summary>
    /// <exception cref="FormatException">The text is malformed.</exception>
    public static Episode LoadCompiled(string? json, string? lang)
    {
        var root =
            Parse(json) as JsonObject ?? throw new FormatException("compiled episode: root is not an object");
        var i18n = Obj(root, "i18n");
        // This is the table inside the parsed tree, not a copy, so the overlay below changes it in
        // place.
        var strings = Obj(root, "strings") ?? Language("en") ?? [];
        Dictionary<string, string> english = [];
        if (lang is not (null or "en"))
        {
            // Entries that are empty or not strings are skipped, which leaves the base text
            // standing.
            foreach (var (key, value) in Language(lang) ?? Obj(root, $"strings_{lang}") ?? [])
                if (value is string { Length: > 0 })
                {
                    // The base text must be saved before the next assignment overwrites it.
                    if (strings.GetValueOrDefault(key) is string original)
                        english[key] = original;
                    strings[key] = value;
                }
        }
        var episode = EpisodeReader.Read(root, strings);
        // A node's CoverTitle serves as a string key here. Only keys that the overlay replaced are
        // found, so with English or no language nothing is added.
        foreach (var key in episode.Nodes.Values.Select(node => node.CoverTitle).OfType<string>())
            if (english.TryGetValue(key, out var title))
                episode.EnglishCoverTitles[key] = title;
        return episode;

        JsonObject? Language(string code) => Obj(Obj(i18n, "strings"), code) ?? Obj(i18n, code);
    }
}

/*
 * Turns the season read from the workshop into JSON files, in one pass driven by Run. Small
 * generators each yield path and content pairs, and Run alone serializes and writes them. The
 * generators are lazy, so most content is built while the write loop runs. Wording is passed in as
 * a function from phrase to text, which lets the same code produce English and each translation.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Assets;

/// <summary>Writes the episodes, bonus calls, subtitle cues and app resources that art/story compiles to.</summary>
internal sealed class StoryFiles : IAssetStep
{
    private const string RecordingSuffix = "_audio";

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        IndentSize = 1,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string Name => "story";

    public void Run(Workshop workshop)
    {
        var season = Season.Read(workshop);
        // The list keeps one set of loaded translations for the check, the output and the update;
        // a lazy sequence would read the folders again each time.
        var translations = Translation.ReadAll(workshop).ToList();
        // Checks every language before the first write, so a faulty row stops the step with the
        // outputs untouched.
        translations.ForEach(translation => translation.Check(season.Phrases()));
        var files = season
            .Episodes.SelectMany(episode =>
                episode.Id == Season.BaseEpisode
                    ? BaseEpisode(episode, translations)
                    : Compiled(episode, translations)
            )
            .Concat(Calls(season, translations))
            .Concat(Cues(season))
            .Concat(
                season.Resources.Select(resource => new Output($"resources/{resource.Name}", resource.Json))
            )
            .Append(RecordingCaptions(season));
        // The extension is added here, so a path ending in "strings.en" is written as
        // "strings.en.json".
        foreach (var (path, content) in files)
            workshop.Write($"{path}.json", JsonSerializer.Serialize(content, Readable) + "\n");
        // Comes last, so the translators' files are rewritten only once all outputs are written.
        translations.ForEach(translation => translation.Update(season.Phrases()));
    }

    private static IEnumerable<Output> BaseEpisode(EpisodeDraft episode, List<Translation> translations)
    {
        var folder = $"zv/content/{episode.Id}";
        yield return new($"{folder}/episode", episode.Json);
        yield return new($"{folder}/strings.en", Strings(episode, English));
        foreach (var translation in translations)
            yield return new($"{folder}/strings.{translation.Language}", Strings(episode, translation.Of));
    }

    private static IEnumerable<Output> Compiled(EpisodeDraft episode, List<Translation> translations)
    {
        // The strings are added to a copy, which leaves the episode's own JSON unchanged.
        var json = episode.Json.DeepClone();
        json["strings"] = Strings(episode, English);
        foreach (var translation in translations)
            json[$"strings_{translation.Language}"] = Strings(episode, translation.Of);
        yield return new($"zv/content/build/{episode.Id}", json);
    }

    private static IEnumerable<Output> Calls(Season season, List<Translation> translations) =>
        translations
            .Select(translation => new Output(
                $"zv/content/bonus_calls.{translation.Language}",
                season.Calls(translation.Of).Json
            ))
            .Prepend(new("zv/content/bonus_calls", season.Calls(English).Json));

    // The rating app reads its subtitles from a file beside the clip, not from the artefact.
    private static IEnumerable<Output> Cues(Season season) =>
        from episode in season.Episodes
        from node in episode.List("nodes")
        where (string?)node["thread"] == "viewer"
        let media = (string?)episode.Find("artefacts", (string?)node["attach"] ?? "")?["media"] ?? ""
        where season.Captions.Contains(media)
        select new Output(
            $"zv/media/{media}.cues",
            season
                .Captions[media]
                .Select(row => new
                {
                    key = row.Key,
                    t0 = row.From,
                    t1 = row.To,
                })
        );

    private static Output RecordingCaptions(Season season)
    {
        var assets =
            from recording in season.Captions
            where recording.Key.EndsWith(RecordingSuffix, StringComparison.Ordinal)
            select new
            {
                // Cuts the suffix off the media id: "intro_audio" gives "intro".
                id = recording.Key[..^RecordingSuffix.Length],
                captions_en = recording.Select(row => new
                {
                    speaker = row.Who,
                    start = row.From,
                    end = row.To,
                    text = row.Phrase.English,
                }),
            };
        return new("resources/Apps/conf_manifest", new { assets });
    }

    private static JsonObject Strings(EpisodeDraft episode, Func<Phrase, string> wording) =>
        new(episode.Strings.Select(text => KeyValuePair.Create(text.Key, (JsonNode?)wording(text.Value))));

    /// <summary>
    /// Has the same shape as Translation.Of, which returns the English for a phrase without a row.
    /// </summary>
    private static string English(Phrase phrase) => phrase.English;

    /// <summary>
    /// Content is typed as object, so the serializer goes by the runtime type and accepts JSON
    /// nodes, anonymous objects and sequences alike.
    /// </summary>
    private sealed record Output(string Path, object Content);
}

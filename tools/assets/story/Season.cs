using System.Text.Json.Nodes;
using Zelvo.Core;

namespace Zelvo.Assets;

/// <summary>Every script of art/story, compiled.</summary>
internal sealed class Season
{
    /// <summary>The prologue, which stands alone and ships in a form of its own.</summary>
    public const string BaseEpisode = "ep00";

    private const string FirstEpisode = "ep01";

    private readonly List<EpisodeDraft> _episodes = [];
    private readonly string _folder;
    private readonly JsonObject _marks;
    private readonly NameCheck _names;

    private Season(Workshop workshop)
    {
        _folder = workshop.Art("story");
        var marks = Path.Combine(_folder, "marks.json");
        _marks = File.Exists(marks) ? JsonNode.Parse(File.ReadAllText(marks))?.AsObject() ?? [] : [];
        Captions = CaptionSheet.Read(workshop);
        _names = new NameCheck(Find);
        // A call may ring in any episode, so the flags its answers set count for every one.
        foreach (var line in Script("calls").SelectMany(Descendants).Where(line => line.Head is ["~", ..]))
            _names.Sets(line.Rest);
        foreach (var file in Directory.GetFiles(_folder, "ep??.story").Order(StringComparer.Ordinal))
            Compile(Path.GetFileNameWithoutExtension(file));
        foreach (var line in Script("calls").SelectMany(Descendants))
            CheckBonusCall(line);
        _names.Finish();
        foreach (var key in Vocabulary.SeasonStrings.Where(key => Find("strings", key) is null))
            throw new ScriptLine("common.story", 1, "").Fault(
                $"{key} has no text: give it one under 'strings', for the phone shows it in every season"
            );
    }

    // The calls are compiled once a language, from the same lines: their names are checked here, once.
    private void CheckBonusCall(ScriptLine line)
    {
        switch (line.Head)
        {
            case ["~", ..]:
                _names.Effect(line, line.Rest);
                break;
            case ["call", _, var caller, var kind, ..]:
                _ = Find("cast", caller) ?? throw line.Fault($"'{caller}' is not among the cast");
                if (kind is not ("audio" or "video"))
                    throw line.Fault($"a bonus call is audio or video, not {kind}");
                break;
            case ["+", "after", var node]
                when !_episodes.Any(episode =>
                    episode.List("nodes").Any(item => (string?)item?["id"] == node)
                ):
                throw line.Fault($"there is no node {node} for the call to ring after");
            case [var who, ..]
                when line.HasWords && who is not ("you" or "*" or "?") && Find("cast", who) is null:
                throw line.Fault($"'{who}' is not among the cast");
        }
    }

    private static IEnumerable<ScriptLine> Descendants(ScriptLine line) =>
        line.Children.SelectMany(child => Descendants(child).Prepend(child));

    public IReadOnlyList<EpisodeDraft> Episodes => _episodes;

    public ILookup<string, CaptionSheet.Row> Captions { get; }

    public IEnumerable<SpokenLine> SpokenLines =>
        _episodes
            .SelectMany(episode => episode.SpokenLines)
            .Concat(Calls(phrase => phrase.English).SpokenLines);

    /// <summary>The files that the phone's apps read, by resource name.</summary>
    public IEnumerable<(string Name, JsonObject Json)> Resources =>
        Script("apps").Select(line => (line.Word(1), new DataBlock(_marks, (_, _, text) => text).Read(line)));

    public static Season Read(Workshop workshop) => new(workshop);

    public BonusCalls Calls(Func<Phrase, string> wording) => new(Script("calls"), wording);

    /// <summary>Every text that a player can read, once, in the order of the scripts.</summary>
    public IEnumerable<Phrase> Phrases()
    {
        var phrases = _episodes.SelectMany(episode => episode.Strings.Values).ToList();
        Calls(phrase =>
        {
            phrases.Add(phrase);
            return phrase.English;
        });
        return phrases.Distinct();
    }

    private IReadOnlyList<ScriptLine> Script(string name) =>
        ScriptLine.Read(Path.Combine(_folder, $"{name}.story"));

    private void Compile(string id)
    {
        var episode = new EpisodeDraft(id);
        _episodes.Add(episode);
        // Later episodes are merged into the first, so only the two that can open a game carry the common script.
        var lines = id is BaseEpisode or FirstEpisode ? Script("common").Concat(Script(id)) : Script(id);
        var declarations = new Declarations(episode, _marks, Captions);
        var scenes = lines.Where(line => !declarations.TryAdd(line)).ToList();
        // The flow first, so that a misspelt declaration is met as the line it is, before what names it.
        new Flow(episode, Find, _names).Compile(scenes);
        declarations.CheckNames(Find);
        _names.Finish();
        CheckPlaceholders(episode);
    }

    /// <summary>A text may hold {player} and the placeholders declared under 'placeholders', and nothing else in braces.</summary>
    private void CheckPlaceholders(EpisodeDraft episode)
    {
        foreach (var (key, phrase) in episode.Strings)
        foreach (var name in Translation.Placeholders(phrase.English))
            if (
                name != "player"
                && !_episodes.Any(draft =>
                    draft.Json["placeholders"] is JsonObject declared && declared.ContainsKey(name)
                )
            )
                throw new ScriptLine($"{phrase.Script}.story", phrase.Line, "").Fault(
                    $"{{{name}}} is not a placeholder: declare it under 'placeholders' with the variable it shows"
                );
    }

    private JsonNode? Find(string list, string id) =>
        _episodes.Select(episode => episode.Find(list, id)).LastOrDefault(found => found is not null);
}

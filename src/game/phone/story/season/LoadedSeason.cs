namespace Zelvo;

/// <summary>The episodes this installation can play, merged into one, and which node came from which.</summary>
internal sealed class LoadedSeason
{
    public const string BaseEpisode = "ep00";

    private readonly List<string> _seasonEps = [];
    private readonly Dictionary<string, string?> _epStart = [];
    private readonly Dictionary<string, IReadOnlyList<string>> _epNodes = [];
    private readonly Dictionary<string, string> _nodeEp = [];
    private readonly Dictionary<string, Dictionary<string, string>> _titles = [];
    private readonly Lazy<NameWriter> _names;

    /// <param name="episodes">At least one, in play order. The first is changed into the season.</param>
    public LoadedSeason(IReadOnlyList<Episode> episodes)
    {
        foreach (var episode in episodes)
        {
            var id = episode.Id ?? BaseEpisode;
            _seasonEps.Add(id);
            _epStart[id] = episode.Start;
            _epNodes[id] = [.. episode.Order];
            foreach (var node in episode.Order)
                _nodeEp.TryAdd(node, id);
            _titles[id] = CoverTitles(episode);
        }
        Merged = Episode.MergeSeason(episodes) ?? throw new ArgumentException("A season needs an episode.");
        _names = new(() => new(Merged, Loc.Lang));
    }

    public Episode Merged { get; }

    /// <summary>What the season puts in place of the interface's texts that speak of the shipped show.</summary>
    public IReadOnlyDictionary<string, string> ShowTexts { get; set; } = new Dictionary<string, string>();

    /// <summary>
    /// What writes the player's name into the season's strings, made from them as they stand when first asked for:
    /// once the season is put together, on the thread that loads it ahead.
    /// </summary>
    public NameWriter Names => _names.Value;

    public IReadOnlyList<string> SeasonEps => _seasonEps;

    public IReadOnlyDictionary<string, string?> EpStart => _epStart;

    /// <summary>Each episode's node ids, in file order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> EpNodes => _epNodes;

    /// <summary>An episode's English name in the language in use, where one of its endings bears that name.</summary>
    public string? Translated(string episodeId, string english) =>
        _titles.GetValueOrDefault(episodeId)?.GetValueOrDefault(english);

    // Taken before the merge, in which the first episode's strings swallow the others'.
    private static Dictionary<string, string> CoverTitles(Episode episode)
    {
        Dictionary<string, string> titles = new(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, english) in episode.EnglishCoverTitles)
            if (episode.Strings.GetValueOrDefault(key) is { Length: > 0 } text)
                titles.TryAdd(english, text);
        return titles;
    }

    public string? EpisodeOf(string? nodeId) => nodeId is null ? null : _nodeEp.GetValueOrDefault(nodeId);

    /// <summary>How far into its episode's file a node stands, from 0 to 1.</summary>
    public float ProgressAt(string? nodeId)
    {
        if (EpisodeOf(nodeId) is not { } episode)
            return 0;
        var nodes = _epNodes[episode];
        return (float)nodes.TakeWhile(id => id != nodeId).Count() / nodes.Count;
    }
}

namespace Zelvo;

/// <summary>Puts a season together from the base episode and the compiled episodes that are installed.</summary>
internal static class SeasonLoader
{
    /// <summary>The ids of all episodes, installed or not. The first stands for the base episode.</summary>
    public static IReadOnlyList<string> EpisodeOrder =>
        Table("episode_order") is { Count: > 0 } order ? order : [LoadedSeason.BaseEpisode];

    private static Lazy<LoadedSeason>? _early;

    /// <summary>
    /// Starts putting the season together on another thread, so that it is ready, or nearly, when the phone is
    /// built. It needs the language and the remote settings, and nothing that is built on the screen.
    /// </summary>
    public static void LoadAhead()
    {
        var early = new Lazy<LoadedSeason>(Load);
        _early = early;
        _ = Task.Run(() =>
        {
            try
            {
                _ = early.Value.Names;
            }
            catch (InvalidDataException)
            {
                // Thrown again to whoever takes the season.
            }
        });
    }

    /// <summary>The season that <see cref="LoadAhead"/> began, waiting for it to be done, or else a new one.</summary>
    /// <exception cref="InvalidDataException">The base episode is missing or damaged.</exception>
    public static LoadedSeason TakeLoaded()
    {
        var early = _early;
        _early = null;
        return early?.Value ?? Load();
    }

    public static LoadedSeason Load()
    {
        var order = EpisodeOrder;
        var prologue = LoadBase();
        List<Episode> episodes = LoadCompiled(order.Skip(1), [prologue]);
        if (
            episodes.Count == 0
            || Svc.Remote.GetBool("play_ep00_first", false)
            || Media.ReadText(CompiledPath("ep01")) is null
        )
            episodes.Insert(0, prologue);

        var season = new LoadedSeason(episodes);
        var merged = season.Merged;
        merged.OpenEnd(order.SkipWhile(id => id != season.SeasonEps[^1]).ElementAtOrDefault(1));
        if (merged != prologue)
        {
            foreach (var (key, text) in prologue.Strings)
                merged.Strings.TryAdd(key, text);
        }
        MarkPremiumOptions(merged);
        season.ShowTexts = StoryFacts.ShowTextsOf(merged);
        Loc.MergeInto(merged, season.ShowTexts);
        return season;
    }

    /// <summary>The base episode as a season of its own, with nothing to follow it.</summary>
    public static LoadedSeason LoadPrologue()
    {
        var season = new LoadedSeason([LoadBase()]);
        season.ShowTexts = StoryFacts.ShowTextsOf(season.Merged);
        Loc.MergeInto(season.Merged, season.ShowTexts);
        return season;
    }

    /// <exception cref="InvalidDataException">One of its two files is unusable.</exception>
    private static Episode LoadBase()
    {
        var folder = Path.Combine(Media.Root, "content", LoadedSeason.BaseEpisode);
        var (episodeFile, stringsFile) = (Path.Combine(folder, "episode.json"), Loc.StoryStringsFile(folder));
        var json =
            Media.ReadText(episodeFile)
            ?? throw new InvalidDataException($"{Media.Source(episodeFile)} is missing");
        var strings = Media.ReadText(stringsFile);
        if (LenientJson.Parse(strings) is not (null or JsonObject))
            Log.Warn($"[ZV] {stringsFile} is not a JSON object, and counts as missing");
        try
        {
            var episode = Episode.Load(json, strings);
            EpisodeCheck.Require(episode, NamesFor([episode]));
            return episode;
        }
        catch (StoryFault fault)
        {
            throw new InvalidDataException(
                $"{Media.Source(episodeFile)} cannot be played: {fault.Message}",
                fault
            );
        }
        catch (FormatException error)
        {
            var file = strings is not null && LenientJson.Parse(strings) is null ? stringsFile : episodeFile;
            throw new InvalidDataException($"{Media.Source(file)} is damaged ({error.Message})", error);
        }
    }

    /// <summary>
    /// What the episodes declare, with every flag that they, the phone or a bonus call sets: the names that a
    /// condition or an effect of the last of them may use.
    /// </summary>
    private static KnownNames NamesFor(IReadOnlyList<Episode> episodes)
    {
        var known = KnownNames.Of(episodes);
        foreach (var episode in episodes)
            known.FlagsSetBy(episode);
        var calls = BonusWindow.Load("en").SelectMany(window => window.Calls);
        foreach (
            var flag in calls.SelectMany(call => call.Choice?.Options ?? []).Select(option => option.Set)
        )
            if (flag is not null)
                known.FlagSet(flag);
        return known;
    }

    /// <summary>
    /// Stops at the first that is missing or broken: the story could not get past it to the others. Each may use the
    /// names that the prologue and those before it declare.
    /// </summary>
    private static List<Episode> LoadCompiled(IEnumerable<string> ids, List<Episode> prologue)
    {
        List<Episode> taken = [];
        foreach (var id in ids)
        {
            if (TryLoadCompiled(id, [.. prologue, .. taken]) is not { } episode)
                break;
            taken.Add(episode);
        }
        return taken;
    }

    /// <summary>A compiled episode as the season takes it in.</summary>
    /// <exception cref="FormatException">The season could not play it.</exception>
    public static Episode ReadCompiled(string json, string id)
    {
        var episode = Episode.LoadCompiled(json, Loc.Lang);
        if (episode.Id?.StartsWith("ep", StringComparison.Ordinal) != true)
            episode.Id = id;
        // Taken in under another's id, it would stand twice in the season and this one not at all.
        else if (episode.Id != id)
            throw new FormatException(
                episode.Id.All(char.IsAsciiLetterOrDigit)
                    ? $"it calls itself {episode.Id}"
                    : "it calls itself another episode"
            );
        return episode.Node(episode.Start) is null ? throw new FormatException("no start node") : episode;
    }

    /// <summary>
    /// A compiled episode as the season takes it in after the installed episodes that come before it, whose people,
    /// variables and flags it may use.
    /// </summary>
    /// <exception cref="FormatException">The season could not play it.</exception>
    public static Episode ReadInSeason(string json, string id)
    {
        var episode = ReadCompiled(json, id);
        List<Episode> prologue;
        try
        {
            prologue = [LoadBase()];
        }
        catch (InvalidDataException)
        {
            // Its own fault is told when the season loads; the pack is judged by what is there.
            prologue = [];
        }
        var before = LoadCompiled(EpisodeOrder.Skip(1).TakeWhile(other => other != id), prologue);
        return Checked(episode, [.. prologue, .. before]);
    }

    private static Episode Checked(Episode episode, List<Episode> before)
    {
        EpisodeCheck.Require(episode, NamesFor([.. before, episode]));
        return episode;
    }

    private static Episode? TryLoadCompiled(string id, List<Episode> before)
    {
        var path = CompiledPath(id);
        if (Media.ReadText(path) is not { } json)
            return null;
        try
        {
            PhoneUI.RegisterCompiledMedia(json);
            return Checked(ReadCompiled(json, id), before);
        }
        catch (FormatException error)
        {
            var source = Media.Source(path);
            Log.Error(
                $"[ZV] {(source == path ? $"content/build/{id}.json" : source)} skipped: {error.Message}"
            );
            return null;
        }
    }

    private static void MarkPremiumOptions(Episode season)
    {
        var premium = Table("premium_options").ToHashSet();
        foreach (var option in season.Nodes.Values.SelectMany(node => node.Options))
            option.Premium |= premium.Contains(option.Id);
    }

    private static string CompiledPath(string id) =>
        Path.Combine(Media.Root, "content", "build", $"{id}.json");

    private static List<string> Table(string name) =>
        [.. Svc.Remote.Table(name).Select(item => MiniJson.Text(item) ?? "").Where(text => text != "")];
}

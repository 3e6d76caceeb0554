namespace Zelvo;

/// <summary>
/// Earlier states of the story, each in a file of its own beside the store: the last of each of the last few
/// sessions, and the first of the current episode. A start goes on from the most advanced of them and of the store
/// that replays. Saves that could not be read, or would have been written over by less progress, are kept here too,
/// each under its own name.
/// </summary>
internal static class StoryGenerations
{
    public const int Sessions = 3;
    public const int KeptUnreadable = 6;

    private const string EpisodeName = "story-episode.json";
    private const string UnreadablePrefix = "unreadable-";

    private static bool _rotated;
    private static string? _episode;
    private static bool _warned;

    static StoryGenerations() => MainLoop.OnReset(() => (_rotated, _episode, _warned) = (false, null, false));

    public static string Folder => Path.Combine(Folders.Data, "saves");

    /// <summary>
    /// The kept states of the story as found, readable or not, the newest first: this session's or the last one's,
    /// the store's good copy, the sessions before, and the start of the episode. The files' order tells it, since a
    /// clock can be set back.
    /// </summary>
    public static List<(string Source, string? Text)> Copies(string? goodCopy)
    {
        var copies = GenerationFiles().Select(file => (Path.GetFileName(file), Disk.ReadText(file))).ToList();
        copies.Insert(1, ("the good copy", goodCopy));
        return copies;
    }

    /// <summary>
    /// Keeps the state just saved as this session's generation. The first save of a session that has moved on makes
    /// room for it, dropping the oldest session's.
    /// </summary>
    public static void Keep(string sealedJson, StoryState state) =>
        Guarded(() =>
        {
            if (!_rotated)
                Disk.Current.Change("create", Folder, () => Directory.CreateDirectory(Folder));
            var progress = StoryProgress.Of(state);
            if (!_rotated && MovedOn(StoryState.FromJson(Disk.ReadText(SessionFile(1))), state))
            {
                Rotate(progress);
                _rotated = true;
            }
            Disk.Current.WriteText(SessionFile(1), sealedJson);
            var episode = EpisodeOf(state.Cursor);
            _episode ??= StoryState.FromJson(Disk.ReadText(Path.Combine(Folder, EpisodeName))) is { } first
                ? EpisodeOf(first.Cursor)
                : "none";
            if (episode != _episode)
            {
                KeepIfAhead(Disk.ReadText(Path.Combine(Folder, EpisodeName)), progress);
                Disk.Current.WriteText(Path.Combine(Folder, EpisodeName), sealedJson);
                _episode = episode;
            }
        });

    /// <summary>Keeps a save that could not be read under a name of its own, dropping the oldest beyond a few.</summary>
    /// <param name="ahead">It reads, but is further on than the state that takes its place, which is no fault.</param>
    public static void KeepUnreadable(string text, bool ahead = false) =>
        Guarded(() =>
        {
            Disk.Current.Change("create", Folder, () => Directory.CreateDirectory(Folder));
            var kept = Unreadable();
            if (kept.Any(file => Disk.ReadText(file) == text))
                return;
            var next = kept.Count == 0 ? 1 : NumberOf(kept[^1]) + 1;
            var name = Path.Combine(Folder, $"{UnreadablePrefix}{next}.json");
            Disk.Current.WriteText(name, text);
            if (ahead)
                Log.Info(
                    $"[ZV] a save further on than the one that took its place is kept as {Path.GetFileName(name)}"
                );
            else
                Log.Warn($"[ZV] a save that could not be read is kept as {Path.GetFileName(name)}");
            // One further on than every copy that stays may be the only one left of that progress.
            var dropped = kept.SkipLast(KeptUnreadable - 1).ToList();
            var staying = kept.TakeLast(KeptUnreadable - 1).Append(name).Max(ProgressIn);
            var furthest = dropped.MaxBy(ProgressIn) is { } best && ProgressIn(best) > staying ? best : null;
            foreach (var old in dropped.Where(old => old != furthest))
                Disk.Current.Delete(old);
        });

    /// <summary>
    /// Sets aside, before it is written over, a copy that holds more progress than the state that takes its place,
    /// which happens when that copy would not replay.
    /// </summary>
    public static void KeepIfAhead(string? text, StoryProgress progress)
    {
        if (SaveSeal.IsIntact(text) && StoryProgress.Of(text) > progress)
            KeepUnreadable(text!, ahead: true);
    }

    /// <summary>
    /// The player has gone back on purpose, to the start of an episode or of the story: the kept states that are
    /// further on would otherwise be taken for lost progress at the next start.
    /// </summary>
    public static void ForgetAheadOf(StoryProgress progress) =>
        Guarded(() =>
        {
            foreach (
                var file in GenerationFiles().Where(file => StoryProgress.Of(Disk.ReadText(file)) > progress)
            )
                Disk.Current.Delete(file);
            (_rotated, _episode) = (false, null);
        });

    /// <summary>Whether any state of the story is kept, readable or not.</summary>
    public static bool AnyKept => GenerationFiles().Any(File.Exists);

    /// <summary>Deletes every kept state and every kept save, as wiping the player's data does.</summary>
    public static void Forget() =>
        Guarded(() =>
        {
            if (Directory.Exists(Folder))
                Disk.Current.Change("delete", Folder, () => Directory.Delete(Folder, recursive: true));
            (_rotated, _episode) = (false, null);
        });

    /// <summary>The saves kept because they could not be read, the oldest first.</summary>
    public static List<string> Unreadable() =>
        !Directory.Exists(Folder)
            ? []
            :
            [
                .. Directory
                    .GetFiles(Folder, UnreadablePrefix + "*.json")
                    .Where(file => NumberOf(file) > 0)
                    .OrderBy(NumberOf),
            ];

    /// <summary>The files that hold generations, whether or not they can be read.</summary>
    public static IEnumerable<string> GenerationFiles() =>
        Enumerable.Range(1, Sessions).Select(SessionFile).Append(Path.Combine(Folder, EpisodeName));

    private static string SessionFile(int age) => Path.Combine(Folder, $"story-{age}.json");

    private static void Rotate(StoryProgress progress)
    {
        for (var age = Sessions; age >= 1; age--)
        {
            var file = SessionFile(age);
            if (Disk.ReadText(file) is not { } text)
                continue;
            // One that no longer reads is not pushed along as if it were a state to go back to.
            if (!SaveSeal.IsIntact(text))
                KeepUnreadable(text);
            else if (age == Sessions)
                KeepIfAhead(text, progress);
            if (age == Sessions || !SaveSeal.IsIntact(text))
                Disk.Current.Delete(file);
            else
                Disk.Current.Move(file, SessionFile(age + 1));
        }
    }

    // A start saves the state it replayed, which is not yet a session of its own.
    private static bool MovedOn(StoryState? last, StoryState now) =>
        last is null
        || last.Cursor != now.Cursor
        || last.Choices.Count != now.Choices.Count
        || !last.UiFlags.SetEquals(now.UiFlags)
        || !last.Solved.SetEquals(now.Solved);

    private static StoryProgress ProgressIn(string file) => StoryProgress.Of(Disk.ReadText(file));

    private static int NumberOf(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file)[UnreadablePrefix.Length..], out var number)
            ? number
            : 0;

    private static string EpisodeOf(string? cursor) => cursor is ['e', _, _, '_', ..] ? cursor[..3] : "";

    private static void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (Exception fault) when (Disk.IsFault(fault))
        {
            // The store says so on screen; here the log once is enough.
            if (!_warned)
                Log.Warn($"[ZV] an earlier state of the story could not be kept: {fault.Message}");
            _warned = true;
        }
    }
}

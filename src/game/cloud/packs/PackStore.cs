namespace Zelvo;

/// <summary>Episodes that are downloaded, into a folder that mirrors the content root and wins over it for their own files.</summary>
internal static class PackStore
{
    private static readonly Dictionary<string, Job> Jobs = [];

    // Packs to check against their hashes, and those checked so, each once a process: a file that the published
    // pack holds broken would otherwise have the pack hashed again each time it was opened.
    private static readonly HashSet<string> Doubted = [];
    private static readonly HashSet<string> EverDoubted = [];

    static PackStore()
    {
        Undecodable.Found += Doubt;
        MainLoop.OnReset(() =>
        {
            Jobs.Clear();
            Changed = null;
            lock (Doubted)
            {
                Doubted.Clear();
                EverDoubted.Clear();
            }
        });
    }

    public enum State
    {
        Idle,
        NoInternet,
        Fetching,
        Downloading,
        Ready,
        Failed,
        Unavailable,
    }

    /// <summary>On every change of state, and on every frame of a download.</summary>
    public static event Action<Job>? Changed;

    public static string Root => Path.Combine(Folders.Data, "zv_packs");

    public static bool Online => Http.CanReach(ConfigFiles.Backend?.Host);

    public static bool Has(string ep) => File.Exists(MarkerOf(ep));

    public static Job? JobOf(string ep) => Jobs.GetValueOrDefault(ep);

    public static bool Busy(string ep) => JobOf(ep)?.State is State.Fetching or State.Downloading;

    /// <summary>In bytes, as of the last manifest that was fetched; 0 before any.</summary>
    public static long SizeOf(string ep) => Store.GetInt(SizeKey(ep));

    /// <summary>
    /// A pack's copy of a content file, or null. A pack's copy wins for the files of its own episode; a plainly
    /// named media file that no episode owns is read only where nothing was shipped under its name, and nothing
    /// else of the folder is read at all.
    /// </summary>
    public static string? Find(string? path)
    {
        // Paths are put together with the platform's separator; a pack names its files with "/" alone.
        var rel = path?.Replace('\\', '/');
        if (string.IsNullOrEmpty(rel) || !File.Exists(Path.Combine(Root, rel)))
            return null;
        var readable =
            PackManifest.OwnerOf(rel) is not null
            || (
                rel.StartsWith("media/", StringComparison.Ordinal)
                && PackManifest.IsPlainName(rel)
                && !File.Exists(Path.Combine(Media.Root, rel))
            );
        return readable ? Path.Combine(Root, rel) : null;
    }

    /// <summary>The installed packs that one of their files has given cause to check against their hashes.</summary>
    public static string[] DoubtedPacks
    {
        get
        {
            lock (Doubted)
                return [.. Doubted];
        }
    }

    public static bool AnyDoubted
    {
        get
        {
            lock (Doubted)
                return Doubted.Count > 0;
        }
    }

    /// <summary>Whether a pack's files are to be hashed again rather than taken by size and time; asking clears it.</summary>
    private static bool TakeDoubt(string ep)
    {
        lock (Doubted)
            return Doubted.Remove(ep);
    }

    // A file that did not decode was damaged where it lies, perhaps keeping its size and time.
    private static void Doubt(string path)
    {
        var rel = Path.GetRelativePath(Root, Path.GetFullPath(path)).Replace('\\', '/');
        if (rel.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(rel))
            return;
        if (PackManifest.OwnerOf(rel) is not { } ep || !Has(ep))
            return;
        lock (Doubted)
        {
            if (!EverDoubted.Add(ep))
                return;
            Doubted.Add(ep);
        }
        Log.Warn($"[ZV] pack {ep}: {rel} does not decode; the pack's files are checked against their hashes");
    }

    /// <summary>Once a process, before the season is read: clears what an earlier run left in the folder.</summary>
    public static void Tidy() => PackFolder.Tidy();

    /// <summary>Installs a missing pack, or with <paramref name="refresh"/> fetches what changed in an installed one.</summary>
    public static IEnumerable<Wait> Download(string ep, bool refresh)
    {
        if ((Has(ep) && !refresh) || Busy(ep))
            yield break;
        var job = Jobs[ep] = new Job(ep);
        // Taken as the job starts, not when its manifest comes: one that fails would otherwise leave the doubt
        // standing, and a fresh attempt would be started on every frame.
        using var install = new PackInstall(job, doubted: TakeDoubt(ep));
        job.Set(State.Fetching);
        yield return Wait.For(install.Run());
    }

    internal static string MarkerOf(string ep) => Path.Combine(Root, ep + ".done");

    /// <summary>The copy of the manifest that an installed pack was made from.</summary>
    internal static string ManifestCopyOf(string ep) => Path.Combine(Root, ep + ".json");

    /// <summary>The files beside a pack's own that say what is installed of it.</summary>
    internal static string[] BookkeepingOf(string ep) => [MarkerOf(ep), ManifestCopyOf(ep)];

    internal static string SizeKey(string ep) => "zv.pack.size." + ep;

    /// <summary>The latest attempt at one episode's pack.</summary>
    public sealed class Job(string ep)
    {
        public string Ep { get; } = ep;
        public State State { get; private set; }
        public long Bytes { get; private set; }
        public long Total { get; private set; }
        public string? Error { get; private set; }

        /// <summary>The pack could not be written for lack of space.</summary>
        public bool DiskFull { get; internal set; }

        /// <summary>The pack arrived whole, but its episode would not load.</summary>
        public bool Unplayable { get; internal set; }
        public float Progress => Total <= 0 ? 0 : Math.Clamp((float)Bytes / Total, 0, 1);

        internal void Set(State state, string? error = null)
        {
            (State, Error) = (state, error);
            if (error is not null)
                Log.Info($"[ZV] pack {Ep}: {state} ({error})");
            Changed?.Invoke(this);
        }

        internal void Report(long bytes, long total)
        {
            (Bytes, Total) = (bytes, total);
            Set(State.Downloading);
        }
    }
}

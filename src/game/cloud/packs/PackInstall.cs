using System.Net;
using System.Runtime.ExceptionServices;
using State = Zelvo.PackStore.State;

namespace Zelvo;

/// <summary>
/// Takes one job from its manifest to its marker. Nothing is moved into place until every file has arrived as its
/// hash says and the episode loads; however the job is cut short, it does not stay busy.
/// </summary>
internal sealed class PackInstall(PackStore.Job job, bool doubted) : IDisposable
{
    private static readonly TimeSpan ManifestTimeout = TimeSpan.FromSeconds(15);

    private readonly string _marker = PackStore.MarkerOf(job.Ep);
    private readonly string _manifestCopy = PackStore.ManifestCopyOf(job.Ep);
    private Plan? _plan;
    private Survey? _survey;

    public IEnumerable<Wait> Run()
    {
        if (ConfigFiles.Backend is not { } backend)
            job.Set(State.Failed, ConfigFiles.BackendMissing);
        else if (!PackStore.Online)
            job.Set(State.NoInternet, "offline");
        else
        {
            var url = backend.Published("content_manifests/" + Uri.EscapeDataString(job.Ep));
            yield return Wait.For(
                Http.GetText(url, ManifestTimeout),
                answer => Attempt(() => Receive(answer))
            );
            // Hashing a whole pack takes a while, so it is done off the main thread.
            if (_survey is { } survey)
                yield return Wait.For(
                    Work.Track(Task.Run(survey.Take)),
                    outcome => Attempt(() => Begin(survey, outcome))
                );
        }

        while (job.State == State.Downloading && _plan is { } plan)
        {
            Attempt(() => Advance(plan));
            if (job.State == State.Downloading)
                yield return Wait.Frame;
        }
    }

    public void Dispose()
    {
        _plan?.Transfer.Dispose();
        if (job.State is State.Fetching or State.Downloading)
            job.Set(State.Failed, "interrupted");
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (FormatException fault)
        {
            job.Set(State.Failed, "manifest: " + fault.Message);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Drop(Disk.IsFull(fault, PackStore.Root), "disk: " + fault.Message);
        }
    }

    /// <summary>Gives up, and deletes the files fetched so far, which on a full disk would only keep it full.</summary>
    private void Drop(bool diskFull, string reason)
    {
        _plan?.Transfer.Dispose();
        Forget(() => PackFolder.Drop(job.Ep));
        job.DiskFull = diskFull;
        job.Set(State.Failed, diskFull ? "the disk is full; " + reason : reason);
    }

    private void Receive(Outcome<string> answer)
    {
        if (answer.Fault is HttpRequestException { StatusCode: HttpStatusCode.NotFound })
            job.Set(State.Unavailable, "no pack published");
        else if (answer.Fault is { } fault)
            job.Set(PackStore.Online ? State.Failed : State.NoInternet, fault.Message);
        else
        {
            var fields = RemoteDocs.Fields(MiniJson.Parse(answer.Value) as JsonObject);
            var version = MiniJson.Str(fields, "version");
            var manifest = MiniJson.Str(fields, "json") ?? throw new FormatException("no file list");
            var installed = File.Exists(_marker) && File.ReadAllText(_marker).Trim() == version;
            var loads = installed && LoadFault(PackFolder.InPlace(PackManifest.CompiledPath(job.Ep))) is null;
            var files = PackManifest.Parse(manifest, job.Ep);
            // One that no longer loads, or whose file did not decode, was damaged where its size and time of change
            // do not show it.
            _survey = new Survey(
                job.Ep,
                version ?? "1",
                manifest,
                files,
                Trusted: !installed || (loads && !doubted),
                loads
            );
        }
    }

    private void Begin(Survey survey, Outcome<Survey.Found> outcome)
    {
        _survey = null;
        if (outcome.Fault is { } fault)
            ExceptionDispatchInfo.Throw(fault);
        var (hashes, fetched, missing) = outcome.Value!;
        var total = survey.Files.Sum(file => file.Size);
        Prefs.SetInt(PackStore.SizeKey(job.Ep), (int)Math.Min(total, int.MaxValue));
        Prefs.Save();
        if (survey.Loads && fetched.Count == 0)
        {
            Forget(hashes.Save);
            job.Set(State.Ready);
            return;
        }
        var plan = new Plan(
            survey.Version,
            survey.Manifest,
            survey.Files.Count,
            total,
            total - missing.Sum(file => file.Size),
            fetched,
            hashes,
            new PackTransfer(job.Ep, missing)
        );
        _plan = plan;
        job.Report(plan.BytesInPlace, plan.Total);
        if (File.Exists(_marker) && plan.Fetched.Count > 0)
            Log.Info($"[ZV] pack {job.Ep}: v{survey.Version} · {plan.Fetched.Count} changed file(s)");
    }

    private void Advance(Plan plan)
    {
        if (plan.Transfer.Step() is { } lost)
        {
            if (plan.Transfer.DiskFull)
            {
                Drop(diskFull: true, "file " + lost.Path);
                return;
            }
            var online = PackStore.Online;
            job.Set(online ? State.Failed : State.NoInternet, online ? "file " + lost.Path : "offline");
            return;
        }
        job.Report(plan.BytesInPlace + plan.Transfer.Bytes, job.Total);
        if (plan.Transfer.Done)
            Finish(plan);
    }

    private void Finish(Plan plan)
    {
        var episode = PackManifest.CompiledPath(job.Ep);
        var fetchedEpisode = plan.Fetched.Any(file => file.Path == episode);
        var source = fetchedEpisode ? PackFolder.Staged(job.Ep, episode) : PackFolder.InPlace(episode);
        if (LoadFault(source) is { } fault)
        {
            Forget(() => PackFolder.SetAside(job.Ep));
            job.Unplayable = true;
            job.Set(State.Failed, $"{episode} does not load: {fault}");
            return;
        }

        Directory.CreateDirectory(PackStore.Root);
        PackFolder.MoveIn(job.Ep, plan.Fetched, plan.Hashes);
        plan.Hashes.Save();
        Disk.Current.WriteText(_manifestCopy, plan.Manifest);
        Disk.Current.WriteText(_marker, plan.Version);
        Forget(() => PackFolder.ForgetAside(job.Ep));
        Media.ForgetMisses();
        job.Set(State.Ready);
        Log.Info(
            FormattableString.Invariant(
                $"[ZV] pack {job.Ep} ready · v{plan.Version} · {plan.FileCount} files · {job.Total / 1e6:0.0} MB"
            )
        );
    }

    /// <summary>Why the season would not take in the compiled episode of this file; null when it would.</summary>
    private string? LoadFault(string path)
    {
        try
        {
            SeasonLoader.ReadInSeason(File.ReadAllText(path).TrimStart('\uFEFF'), job.Ep);
            return null;
        }
        catch (FormatException fault)
        {
            return fault.Message;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return fault.Message;
        }
    }

    // Tidying after a failure must not hide the failure itself.
    private static void Forget(Action tidy)
    {
        try
        {
            tidy();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] packs: {fault.Message}");
        }
    }

    /// <summary>What of a pack is in place and what must be fetched, found by hashing, which any thread may do.</summary>
    private sealed record Survey(
        string Ep,
        string Version,
        string Manifest,
        List<PackFile> Files,
        bool Trusted,
        bool Loads
    )
    {
        public Found Take()
        {
            var hashes = FileHashes.Load(Ep, Trusted);
            var fetched = Files.FindAll(file => hashes.Of(file.Path) != file.Hash);
            return new Found(hashes, fetched, fetched.FindAll(file => !IsStaged(file)));
        }

        // Left by an earlier try of this process: it was checked on arrival, and is checked again in case it changed since.
        private bool IsStaged(PackFile file)
        {
            var path = PackFolder.Staged(Ep, file.Path);
            return new FileInfo(path) is { Exists: true } staged
                && staged.Length == file.Size
                && FileHashes.OfFile(path) == file.Hash;
        }

        public sealed record Found(FileHashes Hashes, List<PackFile> Fetched, List<PackFile> Missing);
    }

    private sealed record Plan(
        string Version,
        string Manifest,
        int FileCount,
        long Total,
        long BytesInPlace,
        List<PackFile> Fetched,
        FileHashes Hashes,
        PackTransfer Transfer
    );
}

using System.Net;
using State = Zelvo.PackStore.State;

namespace Zelvo;

/// <summary>Takes one job from its manifest to its marker. However it is cut short, the job does not stay busy.</summary>
internal sealed class PackInstall(PackStore.Job job) : IDisposable
{
    private static readonly TimeSpan ManifestTimeout = TimeSpan.FromSeconds(15);

    private readonly string _marker = PackStore.MarkerOf(job.Ep);
    private readonly string _manifestCopy = Path.Combine(PackStore.Root, job.Ep + ".json");
    private Plan? _plan;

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
            job.Set(State.Failed, "disk: " + fault.Message);
        }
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
            if (File.Exists(_marker) && File.ReadAllText(_marker).Trim() == version)
                job.Set(State.Ready);
            else
                Begin(
                    version ?? "1",
                    MiniJson.Str(fields, "json") ?? throw new FormatException("no file list")
                );
        }
    }

    private void Begin(string version, string manifest)
    {
        var files = PackManifest.Parse(manifest);
        var tags = InstalledTags();
        var missing = files.FindAll(file => !IsInPlace(file, tags));
        var total = files.Sum(file => file.Size);
        Prefs.SetInt(PackStore.SizeKey(job.Ep), (int)Math.Min(total, int.MaxValue));
        Prefs.Save();

        _plan = new Plan(
            version,
            manifest,
            files.Count,
            total - missing.Sum(file => file.Size),
            new PackTransfer(missing)
        );
        job.Report(_plan.BytesInPlace, total);
        if (File.Exists(_marker) && missing.Count > 0)
            Log.Info($"[ZV] pack {job.Ep}: v{version} · {missing.Count} changed file(s)");
    }

    private Dictionary<string, string?> InstalledTags()
    {
        var manifest = File.Exists(_manifestCopy)
            ? LenientJson.ParseObject(File.ReadAllText(_manifestCopy))
            : null;
        var tags = new Dictionary<string, string?>();
        foreach (var file in MiniJson.Objects(manifest, "files"))
            tags[MiniJson.Str(file, "p") ?? ""] = MiniJson.Str(file, "h");
        return tags;
    }

    private static bool IsInPlace(PackFile file, Dictionary<string, string?> tags) =>
        PackStore.Find(file.Path) is { } path
        && new FileInfo(path).Length == file.Size
        && tags.GetValueOrDefault(file.Path, file.Tag) == file.Tag;

    private void Advance(Plan plan)
    {
        if (plan.Transfer.Step() is { } lost)
        {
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
        Directory.CreateDirectory(PackStore.Root);
        File.WriteAllText(_manifestCopy, plan.Manifest);
        File.WriteAllText(_marker, plan.Version);
        Media.ForgetMisses();
        job.Set(State.Ready);
        Log.Info(
            FormattableString.Invariant(
                $"[ZV] pack {job.Ep} ready · v{plan.Version} · {plan.FileCount} files · {job.Total / 1e6:0.0} MB"
            )
        );
    }

    private sealed record Plan(
        string Version,
        string Manifest,
        int FileCount,
        long BytesInPlace,
        PackTransfer Transfer
    );
}

namespace Zelvo;

/// <summary>Fetches a pack's files into its incoming folder, a few at a time, giving each three tries. Disposing it aborts what is under way.</summary>
internal sealed class PackTransfer(string ep, IEnumerable<PackFile> files) : IDisposable
{
    private const int MaxRequests = 4;
    private const int MaxTries = 3;

    private readonly LinkedList<(PackFile File, int Tries)> _waiting = new(
        files.OrderBy(file => file.IsEpisode).Select(file => (file, 0))
    );
    private readonly List<(PackFile File, int Tries, FileDownload Download)> _running = [];
    private long _kept;

    static PackTransfer() => MainLoop.OnReset(() => Limits = TransferLimits.Default);

    /// <summary>How long one file may take; tests shorten it.</summary>
    public static TransferLimits Limits { get; set; } = TransferLimits.Default;

    public bool Done => _waiting.Count == 0 && _running.Count == 0;

    /// <summary>The file that was given up on could not be written for lack of space, which trying again would not mend.</summary>
    public bool DiskFull { get; private set; }

    public long Bytes => _kept + _running.Sum(request => request.Download.Received);

    /// <summary>Collects the requests that have ended and starts new ones. Returns the file it gave up on, if any.</summary>
    public PackFile? Step()
    {
        foreach (var request in _running.FindAll(request => request.Download.Ended))
        {
            _running.Remove(request);
            using var download = request.Download;
            if (download.TryKeep())
            {
                _kept += request.File.Size;
                continue;
            }
            Log.Info(
                $"[ZV] pack {ep}: {request.File.Path}, try {request.Tries}: {download.Fault ?? "cut short"}"
            );
            DiskFull = download.DiskFull;
            if (request.Tries < MaxTries && PackStore.Online && !DiskFull)
                _waiting.AddFirst((request.File, request.Tries));
            else
                return request.File;
        }
        Fill();
        return null;
    }

    public void Dispose()
    {
        _running.ForEach(request => request.Download.Dispose());
        _running.Clear();
    }

    private void Fill()
    {
        while (_running.Count < MaxRequests && _waiting.First?.Value is var (file, tries))
        {
            // The episode comes last and alone, so that it is fetched only once all it needs is there.
            if (file.IsEpisode && _running.Count > 0)
                return;
            _waiting.RemoveFirst();
            var path = PackFolder.Staged(ep, file.Path);
            PackFolder.MakeRoom(PackFolder.Incoming(ep), file.Path);
            _running.Add((file, tries + 1, new FileDownload(file.Url, path, file.Size, file.Hash, Limits)));
        }
    }
}

namespace Zelvo.Platform;

/// <summary>One file of known size on its way to disk. It appears under its name whole, or not at all.</summary>
public sealed class FileDownload : IDisposable
{
    private const string PartialSuffix = ".part";

    private const int ChunkBytes = 64 * 1024;

    private readonly CancellationTokenSource _abort = new();
    private readonly string _path;
    private readonly long _size;
    private readonly Task _transfer;
    private long _received;

    /// <summary>Throws at once when the file cannot be created.</summary>
    public FileDownload(Uri url, string path, long size, TimeSpan timeout)
    {
        (_path, _size) = (path, size);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Opened and deleted by the caller's thread alone, so an aborted transfer cannot touch its successor's file.
        var file = new FileStream(Partial, FileMode.Create, FileAccess.Write, FileShare.Delete);
        _transfer = Work.Track(Task.Run(() => Transfer(url, file, timeout)));
    }

    public long Received => Interlocked.Read(ref _received);

    public bool Ended => _transfer.IsCompleted;

    private string Partial => _path + PartialSuffix;

    /// <summary>Moves the file into place if all of it arrived.</summary>
    public bool TryKeep()
    {
        if (!_transfer.IsCompletedSuccessfully || Received != _size)
            return false;
        File.Move(Partial, _path, overwrite: true);
        return true;
    }

    /// <summary>Stops the transfer and removes what was not kept.</summary>
    public void Dispose()
    {
        _abort.Cancel();
        try
        {
            File.Delete(Partial);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[Http] a partial download stays behind: {fault.Message}");
        }
    }

    private async Task Transfer(Uri url, FileStream file, TimeSpan timeout)
    {
        await using (file)
        {
            await Http.Stream(url, timeout, _abort.Token, (body, cancel) => Copy(body, file, cancel));
            file.Flush(flushToDisk: true);
        }
    }

    private async Task Copy(Stream body, Stream file, CancellationToken cancel)
    {
        var chunk = new byte[ChunkBytes];
        while (await body.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            if (Received + count > _size)
                throw new HttpRequestException("longer than announced");
            await file.WriteAsync(chunk.AsMemory(0, count), cancel);
            Interlocked.Add(ref _received, count);
        }
    }
}

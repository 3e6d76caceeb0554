using System.Security.Cryptography;

namespace Zelvo.Platform;

/// <summary>How long a transfer may take: a silence that ends it, and an overall cap that grows with the size.</summary>
public sealed record TransferLimits(TimeSpan Silence, TimeSpan Least, double LeastBytesPerSecond)
{
    /// <summary>What the limits are counted on; the system's timers when none, and a test's own clock in a test.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Thirty seconds without a byte ends a transfer, and so does taking longer in all than two minutes and a second for each thousand bytes.</summary>
    public static TransferLimits Default { get; } =
        new(TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(2), 1000);

    public TimeSpan CapFor(long size) => Least + TimeSpan.FromSeconds(size / LeastBytesPerSecond);
}

/// <summary>One file of known size and hash on its way to disk. It appears under its name whole and right, or not at all.</summary>
public sealed class FileDownload : IDisposable
{
    /// <summary>What a file is called, after its own name, until it has arrived whole and right.</summary>
    public const string PartialSuffix = ".part";

    private const int ChunkBytes = 64 * 1024;

    private readonly CancellationTokenSource _abort = new();
    private readonly string _path;
    private readonly long _size;
    private readonly string _sha256;
    private readonly TimeSpan _silence;
    private readonly TimeProvider? _clock;
    private readonly Task _transfer;
    private long _received;

    /// <param name="sha256">What the bytes must hash to, in hex.</param>
    /// <summary>Throws at once when the file cannot be created.</summary>
    public FileDownload(Uri url, string path, long size, string sha256, TransferLimits limits)
    {
        (_path, _size, _sha256, _silence, _clock) = (path, size, sha256, limits.Silence, limits.Clock);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Opened and deleted by the caller's thread alone, so an aborted transfer cannot touch its successor's file.
        var file = new FileStream(Partial, FileMode.Create, FileAccess.Write, FileShare.Delete);
        _transfer = Work.Track(Task.Run(() => Transfer(url, file, limits.CapFor(size))));
    }

    public long Received => Interlocked.Read(ref _received);

    public bool Ended => _transfer.IsCompleted;

    private string Partial => _path + PartialSuffix;

    /// <summary>Why the transfer failed, once it has ended; null if it did not.</summary>
    public string? Fault =>
        _transfer.Exception?.GetBaseException().Message
        ?? (_transfer.IsCanceled ? "silent for too long" : null);

    /// <summary>The transfer failed, once it has ended, because the disk is full.</summary>
    public bool DiskFull =>
        _transfer.Exception?.GetBaseException() is { } fault
        && Disk.IsFull(fault, Path.GetDirectoryName(_path));

    /// <summary>Moves the file into place if all of it arrived, and arrived as it was announced.</summary>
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

    private async Task Transfer(Uri url, FileStream file, TimeSpan cap)
    {
        using var silence = Timers.Source(_clock);
        using var aborting = _abort.Token.Register(silence.Cancel);
        silence.CancelAfter(_silence);
        await using (file)
        {
            await Http.Stream(
                url,
                cap,
                silence.Token,
                (body, cancel) => Copy(body, file, silence, cancel),
                _clock
            );
            file.Flush(flushToDisk: true);
        }
    }

    private async Task Copy(
        Stream body,
        Stream file,
        CancellationTokenSource silence,
        CancellationToken cancel
    )
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = new byte[ChunkBytes];
        while (await body.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            silence.CancelAfter(_silence);
            if (Received + count > _size)
                throw new HttpRequestException("longer than announced");
            await file.WriteAsync(chunk.AsMemory(0, count), cancel);
            hash.AppendData(chunk, 0, count);
            Interlocked.Add(ref _received, count);
        }
        if (
            Received == _size
            && !Convert
                .ToHexString(hash.GetHashAndReset())
                .Equals(_sha256, StringComparison.OrdinalIgnoreCase)
        )
            throw new HttpRequestException("the bytes do not match their hash");
    }
}

namespace Zelvo.Driver;

/// <summary>
/// A disk on which the change numbered <see cref="At"/> fails as a full disk does, and with
/// <see cref="Onwards"/> every later one too, until it is taken away.
/// </summary>
public sealed class FailingDisk : Disk, IDisposable
{
    private readonly Disk _usual = Current;

    public FailingDisk(int at = int.MaxValue, bool onwards = false)
    {
        (At, Onwards) = (at, onwards);
        Current = this;
    }

    public int At { get; set; }

    public bool Onwards { get; set; }

    /// <summary>What a failed change throws.</summary>
    public Func<Exception> Fault { get; set; } = () => new IOException("No space left on device", FullCode);

    /// <summary>The bytes that the disk says are free, or null for what the real one says.</summary>
    public long? Free { get; set; }

    /// <summary>The changes asked for so far, failed ones included.</summary>
    public int Count { get; private set; }

    public int Failed { get; private set; }

    public List<string> Operations { get; } = [];

    public void Dispose() => Current = _usual;

    public override long FreeSpace(string? folder) => Free ?? base.FreeSpace(folder);

    protected override void Before(string operation, string path)
    {
        Count++;
        Operations.Add($"{operation} {System.IO.Path.GetFileName(path)}");
        if (Count == At || (Onwards && Count > At))
        {
            Failed++;
            throw Fault();
        }
    }
}

using System.Diagnostics;

namespace Zelvo.Tests;

/// <summary>A disk on which the process is killed, with no chance to clean up, before the change numbered <see cref="DiesAt"/>.</summary>
internal sealed class DyingDisk : Disk
{
    private int _count;

    /// <summary>The changes asked for so far.</summary>
    public int Count => Volatile.Read(ref _count);

    public int DiesAt { get; set; } = int.MaxValue;

    protected override void Before(string operation, string path)
    {
        if (Interlocked.Increment(ref _count) >= DiesAt)
            Process.GetCurrentProcess().Kill();
    }
}

using System.Diagnostics;

namespace Zelvo.Bench;

/// <summary>What a whole process used while it was left alone.</summary>
internal sealed record Idling(
    string Screen,
    double CorePercent,
    double KilobytesASecond,
    double FramesASecond,
    double PeakMegabytes
);

/// <summary>Reads the process's use of the processor and of new memory, from the moment it is made.</summary>
internal sealed class IdleMeter
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly long _allocated = GC.GetTotalAllocatedBytes(precise: true);
    private readonly TimeSpan _used = Environment.CpuUsage.TotalTime;
    private readonly long _frames = FrameClock.FrameCount;

    public Idling Read(string screen) =>
        new(
            screen,
            100 * (Environment.CpuUsage.TotalTime - _used) / _clock.Elapsed,
            (GC.GetTotalAllocatedBytes(precise: true) - _allocated) / 1e3 / _clock.Elapsed.TotalSeconds,
            (FrameClock.FrameCount - _frames) / _clock.Elapsed.TotalSeconds,
            Measure.PeakMegabytes()
        );
}

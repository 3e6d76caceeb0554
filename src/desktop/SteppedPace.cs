namespace Zelvo.Desktop;

/// <summary>Frames as fast as they come, waiting only for loads and requests so that none times out falsely.</summary>
internal sealed class SteppedPace : IPace
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public SteppedPace() => (FrameClock.IsStepped, FrameClock.UtcNow) = (true, DateTime.UtcNow);

    public double AwaitFrame() =>
        Work.WaitIdle(Patience)
            ? MainLoop.FrameSeconds
            : throw new TimeoutException("A load or a request has not ended in a minute.");
}

namespace Zelvo.Capture.Tests;

/// <summary>Each test has a device to itself. The classes run side by side.</summary>
public abstract class CaptureTests : IDisposable
{
    private protected Device Device { get; } = new();

    public void Dispose()
    {
        Device.Dispose();
        GC.SuppressFinalize(this);
    }
}

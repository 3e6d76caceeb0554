namespace Zelvo.Desktop;

/// <summary>Decides when the next frame runs and how much time it covers.</summary>
internal interface IPace
{
    /// <summary>Returns when the frame is due, with the seconds since the last.</summary>
    double AwaitFrame();
}

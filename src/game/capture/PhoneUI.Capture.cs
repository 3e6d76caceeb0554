namespace Zelvo;

// Scripted runs that take pictures of the game.
internal sealed partial class PhoneUI
{
    private Capture? _capture;

    private bool CapSkipShell => _capture?.Mode.SkipsShell ?? false;
    private bool CapPrologueAlone => _capture?.Mode.PrologueAlone ?? false;

    private void CaptureSetup() => _capture = Capture.SetUp(this);

    private void CaptureStart() => _capture?.Start();
}

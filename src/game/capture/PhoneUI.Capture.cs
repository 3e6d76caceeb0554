namespace Zelvo;

// Scripted runs that take pictures of the game.
internal sealed partial class PhoneUI
{
    private bool CapSkipShell => false;

    private void CaptureSetup() { }

    private void CaptureStart() { }
}

namespace Zelvo;

// Story calls and bonus calls.
internal sealed partial class PhoneUI
{
    public bool CallUp => false;

    public bool BonusRunning => false;

    public int CallsWaiting => 0;

    /// <summary>Plays a story call from its first node, and moves the story past it.</summary>
    public IEnumerable<Wait> CallScene(Node first) => [Wait.Until(() => false)];

    /// <summary>Lets the bonus calls of this episode and all later ones ring again.</summary>
    public void ResetCallRings(int fromEp) { }

    private void BuildCallScene() { }

    private void BonusUpdate() { }
}

namespace Zelvo;

// Story calls and bonus calls.
internal sealed partial class PhoneUI
{
    public bool CallUp => false;

    public bool BonusRunning => false;

    public int CallsWaiting => 0;

    /// <summary>Plays a story call from its first node, and moves the story past it.</summary>
    public IEnumerable<Wait> CallScene(Node first) => [Wait.Until(() => false)];

    /// <summary>A chat's cards for missed and answered calls, each with the node whose line it follows.</summary>
    public IEnumerable<(string? Anchor, ChatItem Item)> CallCards(string thread) => [];

    /// <summary>"1:05", to the nearest second.</summary>
    public static string Clock(double seconds)
    {
        var whole = double.IsFinite(seconds) ? Math.Max(0, Maths.Round(seconds)) : 0;
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>Lets the bonus calls of this episode and all later ones ring again.</summary>
    public void ResetCallRings(int fromEp) { }

    private void BuildCallScene() { }

    private void BonusUpdate() { }
}

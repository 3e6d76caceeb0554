namespace Zelvo;

/// <summary>A digit picks the reply that stands in that place, as it does in a chat.</summary>
internal sealed class ReplyKeys(List<(Widget Row, Action Pick)> offered) : Component
{
    // Only keys move it.
    protected override double DueAt => double.PositiveInfinity;

    protected override void Update()
    {
        for (var n = 1; n <= offered.Count; n++)
        {
            if (
                Keyboard.Digit(n) is { } digit
                && Keyboard.Went(digit)
                && ThreadKeys.OnTop(offered[n - 1].Row)
            )
            {
                Native.Haptic(Native.HapticKind.Medium);
                offered[n - 1].Pick();
                return;
            }
        }
    }
}

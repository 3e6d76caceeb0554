namespace Zelvo;

/// <summary>
/// The keys a player reaches for in a conversation: a digit picks the reply that stands in that place, and Space or
/// Enter hurries the next line, as a tap on the chat does. Neither acts through a page or sheet that covers the chat.
/// </summary>
internal sealed class ThreadKeys(PhoneUI phone, ThreadScreen thread) : Component
{
    // Only keys move it.
    protected override double DueAt => double.PositiveInfinity;

    protected override void Update()
    {
        if (phone.Screen != ScreenId.Thread)
            return;
        var chips = thread.Chips.Shown;
        for (var n = 1; n <= chips.Count; n++)
            if (Keyboard.Digit(n) is { } digit && Keyboard.Went(digit) && OnTop(chips[n - 1].Root))
                chips[n - 1].Tap();
        if ((Keyboard.Went(Key.Space) || Keyboard.Went(Key.Enter)) && OnTop(thread.List.Widget))
            phone.Story.SkipDelay();
    }

    /// <summary>Whether a tap in its middle would reach it.</summary>
    public static bool OnTop(Widget target)
    {
        for (var hit = HitTest.At(target.ScreenRect.Center); hit is not null; hit = hit.Parent)
            if (hit == target)
                return true;
        return false;
    }
}

/*
 * Logs whether a swipe is on offer on the phone's home and in the settings, then swipes away the
 * settings and the chat list, with a shot in mid drag and one after the commit.
 */
namespace Zelvo;

/// <summary>The edge swipe, half way and done, on two screens.</summary>
internal sealed class SwipeRun(Capture capture) : CaptureRun(capture)
{
    private bool Available => Phone.Swipe.SwipeAvailable() is not null;

    protected override IEnumerable<Wait> Steps()
    {
        yield return Unlock(0.6);
        Phone.OpenPhoneHome();
        yield return Pause(0.4);
        Log($"swipe: phone home available={Available}");

        Phone.OpenSettings("phone");
        yield return Pause(0.6);
        Log($"swipe: screen={Phone.Screen} available={Available}");
        yield return Wait.For(SwipeAway("settings", distance: 150, firstShot: 70));

        Phone.Show(ScreenId.Chats);
        yield return Pause(0.6);
        yield return Wait.For(SwipeAway("chats", distance: 260, firstShot: 72));
    }

    private IEnumerable<Wait> SwipeAway(string screen, float distance, int firstShot)
    {
        // The drag stays uncommitted until the first shot is taken.
        Phone.Swipe.SwipeSimDrag(distance);
        yield return Cap($"{firstShot}_swipe_{screen}_mid", after: 0.2);
        Phone.Swipe.SwipeSimCommit();
        yield return Pause(0.6);
        Log($"swipe: after {screen} -> {Phone.Screen}");
        // A swipe uses two numbers, 70 and 71 or 72 and 73, so the values passed as firstShot must
        // be at least two apart.
        yield return Cap($"{firstShot + 1}_swipe_{screen}_done");
    }
}

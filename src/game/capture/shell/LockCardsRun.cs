/*
 * Follows the opening from the first choice on the lock screen, through the cards that gather
 * there, to the open group thread. FirstChoice has to come first: its answer lets the story go on,
 * and the long pause after it gives the lines time to arrive as cards. Cards then taps them one by
 * one, and GroupPacing samples how fast the group's message count grows.
 */
namespace Zelvo;

/// <summary>The story's opening as it arrives on the lock screen, and the rate at which the group then talks.</summary>
internal sealed class LockCardsRun(Capture capture) : CaptureRun(capture)
{
    private const int SampledSeconds = 16;
    private const string TypingShot = "52a_typing";

    protected override IEnumerable<Wait> Steps() => FirstChoice().Concat(Cards()).Concat(GroupPacing());

    private IEnumerable<Wait> FirstChoice()
    {
        yield return UntilScreen(ScreenId.Lock);
        yield return Until(() => Phone.SheetPending);
        // Held in a local, since the card's thread and the answer below are both taken from this
        // choice. A pending sheet implies that there is one.
        var choice = Phone.Story.Choice!;
        yield return Pause(1.5);
        Log($"sheet auto-opened without a tap: {Phone.CsUp}");
        yield return Cap("49_lock_before_tap");

        Phone.Lock.TapLockCard(choice.Thread!);
        yield return Pause(0.9);
        Log($"sheet open after tapping the card: {Phone.CsUp}");
        yield return Cap("49b_rating_sheet_after_tap");
        // If the tap brought no sheet up, nothing is picked, and the run goes on with the log line
        // above as the trace.
        if (Phone.CsUp)
            Phone.Pick(UsualAnswer(choice)?.Id);
        yield return Pause(14);
    }

    private IEnumerable<Wait> Cards()
    {
        var cards = Phone.Lock.Cards.All;
        Log($"cards={cards.Count}: {string.Join(", ", cards.Select(card => $"{card.Thread}/{card.N}"))}");
        Log($"order: {string.Join(' ', E.Transcript.Select(line => $"{line.Thread}:{line.Kind}"))}");
        yield return Cap("50_lock_cards");

        // ToList copies the threads before the first tap, because showing screens and opening
        // threads may change the card list while the loop runs.
        foreach (var (i, thread) in cards.Select(card => card.Thread).Index().ToList())
        {
            Phone.Show(ScreenId.Lock);
            yield return Pause(0.4);
            Phone.Lock.TapLockCard(thread);
            yield return Pause(1);
            Log($"tap {thread}: screen={Phone.Screen} thread={Phone.Thread}");
            yield return Cap($"51_tap_{i}_{thread}");
        }
    }

    private IEnumerable<Wait> GroupPacing()
    {
        Phone.OpenThread(Group);
        var (last, counts) = (Phone.Count(Group), "");
        for (var second = 0; second < SampledSeconds; second++)
        {
            yield return Pause(1);
            // The album is asked by name, so the typing shot is taken once, in the first sampled
            // second that finds someone typing in the group.
            if (Phone.Story.TypingThread == Group && !Harness.Album.Has(TypingShot))
                yield return Cap(TypingShot);
            // Logs the growth since the last sample: from a count of 3, samples of 5, 5 and 8 give
            // "2 0 3".
            var count = Phone.Count(Group);
            (last, counts) = (count, $"{counts}{count - last} ");
        }
        Log($"grp messages per second over {SampledSeconds} s: {counts}");
        yield return Cap("52_group_pacing");
    }
}

/*
 * Drives the prologue from the lock screen to the cover as one lazy sequence of waits: the first
 * choice, then the puzzle, then the clip and its cover. Stages wait for story gates or phone state
 * before they act, with fixed pauses in between, and log the times that the story recorded. The
 * targets are only text in the log; nothing here compares them with the times.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>Plays the prologue at a player's speed, and logs when its milestones came.</summary>
internal sealed class TimingRun(Capture capture) : CaptureRun(capture)
{
    protected override IEnumerable<Wait> Steps() => FirstChoice().Concat(Puzzle()).Concat(ClipAndCover());

    private IEnumerable<Wait> FirstChoice()
    {
        yield return Until(() => At(Prologue.GroupGate), 60);
        Log("lock pushes done; player taps the group after 2 s");
        yield return Pause(2);
        Phone.Lock.TapLockCard(Group);

        yield return Until(() => Phone.Story.Choice is not null, 120);
        Log(Invariant($"FIRST CHOICE SHOWN at {Phone.Story.TChoiceShown:0.0}s (target < 60 s)"));
        yield return Cap("t1_choice");
        yield return Pause(3);
        Phone.Pick(Host.Variable("ZV_CAP_CHOICE") ?? "tell");
    }

    private IEnumerable<Wait> Puzzle()
    {
        yield return Until(() => At(Prologue.FilesGate), 60);
        yield return Pause(2.5);
        Phone.Show(ScreenId.Files);
        yield return Pause(2);
        Phone.OpenArtefact(Prologue.Stills);
        yield return Pause(5);
        // The wrong frame is marked before the answer. With no puzzle open both marks are skipped,
        // while the pauses still run.
        OpenPuzzle?.ShowAndMark(Prologue.WrongFrame);
        yield return Pause(4);
        OpenPuzzle?.ShowAndMark(Phone.Ep.Puzzles[Prologue.Puzzle].Answer);
        yield return Pause(2);
    }

    private IEnumerable<Wait> ClipAndCover()
    {
        Phone.OpenArtefact(Phone.UnlockedBy(Prologue.Puzzle));
        Log(Invariant($"CLIP STARTED at {Phone.Story.TClipStarted:0.0}s (target < 180 s)"));
        // A clip that failed ends the wait too, so the run goes on to the share.
        yield return Until(() => Phone.Video.Clip is { Ended: true } or { Failed: true }, 90);
        yield return Pause(1.5);

        Phone.Video.Share();
        yield return Until(() => Phone.CoverVisible, 60);
        Log(Invariant($"COVER at {Phone.Story.TCover:0.0}s"));
        yield return Cap("t2_cover");
    }
}

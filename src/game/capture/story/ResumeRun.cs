/*
 * Writes a save that stands in the middle of the prologue, and shows how the phone comes back from
 * it. WriteResumeSave has to run before the phone loads its state, and ZV_CAP_RESUME_AT must be
 * the same then as in Steps, since both branch on it.
 */
namespace Zelvo;

/// <summary>What the phone shows when it starts from a save in the middle of the prologue.</summary>
internal sealed class ResumeRun(Capture capture) : CaptureRun(capture)
{
    private static bool AfterChoice => Host.Variable("ZV_CAP_RESUME_AT") == "choice";

    public static void WriteResumeSave()
    {
        var save = new StoryState
        {
            Episode = LoadedSeason.BaseEpisode,
            Cursor = AfterChoice ? Prologue.FilesGate : Prologue.GroupBurst,
            UiFlags = { StoryFacts.GroupOpenedFlag },
        };
        // The cursor is past the first choice in this case, so the save must also hold an answer
        // to it.
        if (AfterChoice)
            save.Choices.Add(new(Prologue.FirstChoice, "silent", FrameClock.UtcNow.Ticks));
        Svc.Save.Set(PhoneUI.SaveKey, save.ToJson());
        Svc.Save.Set(PhoneUI.UiKey, $"thread:{StoryQueries.GroupThread}");
    }

    protected override IEnumerable<Wait> Steps()
    {
        // Gives the phone two frames to restore itself before its state is logged.
        yield return Wait.Frame;
        yield return Wait.Frame;
        Log(
            $"resumed: restored={Phone.Restored} transcript={E.Transcript.Count} node={Cursor} screen={Phone.Screen}"
        );
        yield return Wait.For(AfterChoice ? AtTheGate() : InTheBurst());
    }

    private IEnumerable<Wait> AtTheGate()
    {
        yield return Cap("22_resume_after_choice");
        Phone.Show(ScreenId.Files);
        yield return Cap("23_resume_files", after: 0.4);
    }

    private IEnumerable<Wait> InTheBurst()
    {
        yield return Cap("20_resume_rebuilt");
        var resumedAt = Cursor;
        // Leaving the saved node shows that the story plays on and wasn't just redrawn.
        yield return Until(() => !At(resumedAt), 20);
        yield return Cap("21_resume_continues", after: 0.5);
    }
}

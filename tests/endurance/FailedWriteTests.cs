namespace Zelvo.Tests;

/// <summary>
/// Plays two sessions on a disk whose change number N fails (and, in a second pass, every one from N on), for N
/// rising until the play no longer reaches it, and after each starts again on a sound disk.
/// </summary>
public sealed class FailedWriteTests(ITestOutputHelper output)
{
    private const int Steps = 6;
    private const int StepsFirstSession = 3;

    private static TestStory Story
    {
        get
        {
            var story = new TestStory();
            for (var step = 1; step <= Steps; step++)
                story.Msg("grp", "joss", $"Step {step}").WaitFor($"go{step}");
            return story;
        }
    }

    [Fact]
    public void After_any_failed_write_the_next_start_has_every_step_that_was_reported_saved()
    {
        var changes = Play(null, kill: false).Changes;
        var random = new Random(Effort.Seed);
        var tried = Enumerable
            .Range(1, changes + 1)
            .Where(_ => Effort.Faults == 0 || random.Next(changes) < Effort.Faults);
        var findings = new Findings(output);
        var (wentBack, runs) = (0, 0);
        foreach (var at in tried)
        foreach (var (onwards, kill) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            findings.Try(
                $"ZV_SEED={Effort.Seed} change {at}{(onwards ? " onwards" : "")}{(kill ? ", killed" : "")}",
                () =>
                {
                    wentBack += Play(new FailingDisk(at, onwards), kill).WentBack ? 1 : 0;
                    runs++;
                }
            );
        }
        output.WriteLine($"{runs} runs over {changes} changes, {wentBack} went back to an earlier save");
        findings.AssertNone();
    }

    /// <summary>Plays, stops, and starts again on a sound disk.</summary>
    private static (int Changes, bool WentBack) Play(FailingDisk? failing, bool kill)
    {
        using var phone = new Phone(Story).SkipFirstRun();
        using var counted = failing ?? new FailingDisk();
        var saved = 0;
        phone.Quit().LaunchInGame();
        for (var step = 1; step <= Steps; step++)
        {
            phone.Until(() => phone.UI.CurrentNode == $"n{2 * step}");
            if (Store.Problem == SaveProblem.None)
                saved = step;
            if (step == StepsFirstSession)
            {
                // What was not reported saved may be gone now, and has to be played again.
                phone.Quit().LaunchInGame();
                AssertHas(phone, saved, counted);
            }
            for (var flag = 1; flag <= step; flag++)
                phone.UI.E.SetFlag($"go{flag}");
        }
        var changes = counted.Count;
        if (kill)
            Kill(phone);
        counted.Dispose();
        phone.Quit().LaunchInGame(entry: null);

        AssertHas(phone, saved, counted);
        return (changes, phone.UI.WentBack);
    }

    private static void AssertHas(Phone phone, int saved, FailingDisk disk)
    {
        var reached = phone.UI.CurrentNode is ['n', .. var number] ? int.Parse(number) / 2 : Steps;
        Assert.True(
            reached >= saved || phone.UI.WentBack,
            $"At step {reached} of the {saved} reported saved, after {string.Join(", ", disk.Operations)}"
        );
        if (phone.UI.WentBack)
            phone.Until(() => phone.Shows(Loc.T("ui.save.back_title")));
    }

    /// <summary>Leaves the folder as a killed process would: with what was written, and no closing.</summary>
    private static void Kill(Phone phone)
    {
        var killed = phone.Scratch("killed");
        DataFolder.Copy(Folders.Data, killed);
        phone.Quit();
        DataFolder.Replace(killed);
        Directory.Delete(killed, recursive: true);
    }
}

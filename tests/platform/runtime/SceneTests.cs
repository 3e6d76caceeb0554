/*
 * Pins down the order in which components are created, run and destroyed, and how routines and
 * background tasks fit into the frames. Probe and the routines append words to _calls, and the
 * tests compare the whole sequence, so an extra, missing or misplaced call fails. UiDriver steps
 * the frames, which makes it exact what has happened before and after each one.
 */
namespace Zelvo.Platform.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Hooks_follow_the_life_of_the_widget_and_of_its_ancestors()
    {
        var page = new Widget("Page");
        var probe = new Widget("Child", page).Add(new Probe(_calls));

        _ui.Frames();
        // Only the page is switched off, yet the child's probe hears it, and the frame that
        // follows brings it no update.
        page.Active = false;
        _ui.Frames();
        page.Active = true;
        page.Destroy();
        Assert.False(probe.Alive);
        // The bar separates what happened before the frame from what happened in it. Destroy ends
        // Alive at once, but "disabled destroyed" comes only with the next frame.
        _calls.Add("|");
        _ui.Frames();

        Assert.Equal(
            "created enabled start update late disabled enabled | disabled destroyed",
            string.Join(' ', _calls)
        );
    }

    [Fact]
    public void A_reload_waits_for_the_end_of_the_frame_and_spares_what_is_persistent()
    {
        var kept = new Widget("Kept") { Persistent = true };
        Scene.Load(() => new Widget("Boot").Add(new Probe(_calls)));
        var first = _ui.Find("Boot");
        Scene.Loaded += () => _calls.Add("loaded");
        _ui.Frames();
        _calls.Clear();

        Scene.Reload();
        Assert.True(first.Alive);
        // The first frame updates the old scene and then replaces it. The new probe is created and
        // enabled there, but gets its start and first update in the second frame.
        _ui.Frames(2);

        Assert.Equal(
            "update late disabled destroyed created enabled loaded start update late",
            string.Join(' ', _calls)
        );
        Assert.True(kept.Alive);
        Assert.False(first.Alive);
    }

    [Fact]
    public void A_routine_starts_at_once_spends_no_frame_on_nothing_and_outlasts_hiding()
    {
        var host = new Widget("Host").Add<Fade>();
        // Waiting for an empty list and for a condition that already holds costs no frame, so
        // "began" is recorded before Run returns.
        var routine = host.Run(Steps());
        Assert.Equal(["began"], _calls);

        // Hiding the host must not pause the routine: the half second still ends on time.
        host.Widget.Active = false;
        Assert.Equal(0.5, _ui.Until(() => !routine.Running), 3);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.For([]);
            yield return Wait.Until(() => true);
            _calls.Add("began");
            yield return Wait.For([Wait.Seconds(0.5)]);
        }
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("stops itself")]
    [InlineData("host destroyed")]
    [InlineData("throws")]
    public void However_a_routine_ends_it_cleans_up_and_the_others_go_on(string how)
    {
        _ui.AllowsExceptions = true;
        var host = new Widget("Host").Add<Fade>();
        // Steps captures this variable, so it has to exist before Run is called and is null until
        // Run returns.
        Routine? routine = null;
        routine = host.Run(Steps());
        // Nine seconds is far longer than five frames, so this routine is still running unless the
        // end of the first one took it down.
        var other = new Widget("Other").Add<Fade>().Run([Wait.Seconds(9)]);

        if (how == "stopped")
            routine.Stop();
        if (how == "host destroyed")
            host.Widget.Destroy();
        _ui.Frames(5);

        // Exactly one entry shows that the finally block ran once and that "ran on" was not
        // reached.
        Assert.Equal(["cleaned"], _calls);
        Assert.False(routine.Running);
        Assert.True(other.Running);

        IEnumerable<Wait> Steps()
        {
            try
            {
                // Gives control back to Run, so that routine is assigned before the code below
                // uses it.
                yield return Wait.Frame;
                if (how == "throws")
                    throw new InvalidOperationException();
                // Stop is called from inside the running step, so the code goes on to the next
                // yield and must not be resumed after it.
                routine?.Stop();
                yield return Wait.Frame;
                _calls.Add("ran on");
            }
            finally
            {
                _calls.Add("cleaned");
            }
        }
    }

    [Fact]
    public void The_stepped_clock_waits_for_a_task_whose_outcome_arrives_on_the_next_frame()
    {
        Outcome<int>? outcome = null;
        // The task runs on another thread, yet one frame is enough, because the stepped clock
        // waits for it.
        MainThread.Continue(Task.Run(() => 7), ended => outcome = ended);
        _ui.Frames();
        Assert.Equal(7, outcome?.Value);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnStart() => calls.Add("start");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");

        protected internal override void Update() => calls.Add("update");

        protected internal override void LateUpdate() => calls.Add("late");
    }
}

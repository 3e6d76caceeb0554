/*
 * Runs sessions from start to end through Session.Run, in fast mode or a real window, and checks
 * what each leaves behind: its status, log, store and files. Run points the data folder at a
 * temporary one and builds a screen with a Probe on it, which plays the test's script as a
 * coroutine. The Probe notes the input that reaches it and stores the time when the app pauses.
 * The loop's state is static, so Dispose resets it after each test.
 */
using static SDL.SDL3;

namespace Zelvo.Desktop.Tests;

public sealed class SessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Quitting_pauses_first_saves_and_passes_on_the_status()
    {
        var status = Run(RunMode.Fast, _ => AnHourThenQuit());

        Assert.Equal(3, status);
        // Opened again on the folder, so that the value is looked for in what the run saved.
        // Finding it there shows that the pause, which writes it, came before the save.
        Store.Open(_folder.Path);
        Assert.Equal(3600, Store.GetInt("paused at"));
        Assert.Contains("leaving", File.ReadAllText(_folder["log.txt"]));

        static IEnumerable<Wait> AnHourThenQuit()
        {
            yield return Wait.Seconds(3600);
            Log.Info("leaving");
            Host.Quit(3);
        }
    }

    [Fact]
    public void The_drafts_that_a_cut_short_run_left_are_removed_at_the_next_start()
    {
        File.WriteAllText(_folder["store.backup.db.new"], "half a backup");
        File.WriteAllText(_folder["account-x.new"], "half a credential");
        // A file of another name, to show that the clean-up picks out drafts and does not empty
        // the folder.
        File.WriteAllText(_folder["notes.txt"], "kept");

        Run(RunMode.Fast, _ => Quit());

        Assert.False(File.Exists(_folder["store.backup.db.new"]) || File.Exists(_folder["account-x.new"]));
        Assert.True(File.Exists(_folder["notes.txt"]));

        static IEnumerable<Wait> Quit()
        {
            Host.Quit();
            yield break;
        }
    }

    [Fact]
    public void A_failure_ends_the_run_with_its_reason_in_the_log()
    {
        var status = Run(RunMode.Fast, _ => Fail());

        Assert.Equal(1, status);
        Assert.Contains("Zelvo cannot start: the season is damaged", File.ReadAllText(_folder["log.txt"]));

        static IEnumerable<Wait> Fail()
        {
            Host.Fail("Zelvo cannot start: the season is damaged");
            Assert.Equal("Zelvo cannot start: the season is damaged", Host.Failure);
            yield break;
        }
    }

    [Fact]
    public void A_second_run_on_the_same_folder_is_turned_away()
    {
        // Holds the claim until the test ends, so the run below meets a folder already in use.
        using var first = new DataFolder(_folder.Path, throwaway: false);
        Assert.True(first.TryClaim());

        // This lambda is no iterator: it throws as soon as the screen is built, not at a
        // coroutine's first step.
        Assert.Equal(1, Run(RunMode.Fast, _ => throw new InvalidOperationException("started")));
        Assert.False(File.Exists(_folder["log.txt"]));
    }

    [Fact]
    public void A_capture_run_keeps_out_of_the_players_folder()
    {
        using var players = DataFolder.Choose(headless: false);
        Host.Variables = name => name == "ZV_CAP_DIR" ? _folder.Path : null;
        using var captures = DataFolder.Choose(headless: false);

        Assert.NotEqual(players.Path, captures.Path);
    }

    [Fact]
    public void In_a_real_window_input_arrives_at_the_right_place_before_and_after_a_resize()
    {
        using var display = new VirtualDisplay();
        // SDL chooses its drivers when it is initialised, so the display and both hints must be
        // set before Run. .NET's own setter would not reach the environment that native code reads
        // on Unix.
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var heard = new List<string>();

        Run(RunMode.Window, UseWindow);

        // Heights count upwards: 100 pixels below the top of an 852 high window is 752. At 426
        // high the scale is a half, so (426 - 400) / 0.5 = 52. The picture is then 196.5 wide and
        // centred in 900, leaving about 352 at its left: (400 - 352) / 0.5 = 96.
        Assert.Equal(["click 100 752", "wheel -1", "click 96 52", "text h", "text i", "key Paste"], heard);

        IEnumerable<Wait> UseWindow(Probe probe)
        {
            // Swaps in the probe's own list, which the waits in Act and the final assertion then
            // read through the same variable.
            heard = probe.Heard;
            Host.Current.StartTextInput(default);
            yield return Act("windowfocus mousemove --window %1 100 100 click 1 click 5", events: 2);
            yield return Act("windowmove 0 0 windowsize --sync 900 426 mousemove 400 400 click 1", events: 3);
            yield return Act("windowfocus mousemove 0 0 key --window 0 h i ctrl+v", events: 6);
            Host.Quit();
        }

        // The count is of everything heard since the start, not by this step alone, hence 2, 3 and
        // 6. After 30 seconds the wait gives up, so a lost event fails the comparison instead of
        // hanging the test.
        Wait Act(string commands, int events)
        {
            display.Do($"search --name ^Zelvo$ {commands}");
            return Wait.Until(() => heard.Count >= events || FrameClock.Now > 30);
        }
    }

    public void Dispose()
    {
        MainLoop.Reset();
        _folder.Dispose();
    }

    private int Run(RunMode mode, Func<Probe, IEnumerable<Wait>> script)
    {
        Host.Variables = name => name == "ZV_DATA_DIR" ? _folder.Path : null;
        return Session.Run(
            mode,
            () =>
            {
                var screen = new Widget("Screen") { Size = Display.SizeInPoints };
                // The hittable image gives the pointer something to land on, and the probe on the
                // same widget receives the events.
                screen.Add<Image>().Hittable = true;
                var probe = screen.Add<Probe>();
                Keyboard.Focus = probe;
                probe.Run(script(probe));
            }
        );
    }

    private sealed class Probe : Component, IClickHandler, IWheelHandler, IKeyTarget
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Divides by the scale to turn screen pixels into points, rounded so that they compare as
        /// whole numbers.
        /// </summary>
        public void OnClick(PointerEvent e) =>
            Heard.Add(
                $"click {Maths.Round(e.Position.X / Display.Scale)} {Maths.Round(e.Position.Y / Display.Scale)}"
            );

        public void OnWheel(PointerEvent e) => Heard.Add($"wheel {e.Wheel}");

        public bool OnKey(Key key, KeyModifiers modifiers)
        {
            Heard.Add($"key {key}");
            return true;
        }

        public void OnText(string text) => Heard.Add($"text {text}");

        public void OnCompose(string text) { }

        /// <summary>
        /// Writes whichever way the flag goes, so the last call's time is the one kept.
        /// </summary>
        protected override void OnAppPause(bool paused) =>
            Store.SetInt("paused at", Maths.Round(FrameClock.Now));
    }
}

using System.Globalization;
using static System.FormattableString;

namespace Zelvo;

/// <summary>
/// Capture mode: when ZV_CAP_DIR names a folder, a scripted run plays the phone, leaves its shots and its log
/// there, and ends the process. Each load of the scene has a harness of its own, and starts the run afresh.
/// </summary>
internal sealed class Capture
{
    private static int _loads;

    static Capture() => MainLoop.OnReset(() => _loads = 0);

    private Capture(PhoneUI phone, string folder)
    {
        Phone = phone;
        Album = new(folder, "capture_log.txt", "[ZV-CAP]", () => Invariant($"{phone.Story.RunTime, 7:0.00}"));
    }

    /// <summary>The output folder; none while capture mode is off.</summary>
    public static string? Folder => Host.Variable("ZV_CAP_DIR");

    /// <summary>The picture that stands in for the player's own.</summary>
    public static string? Photo => Host.Variable("ZV_CAP_PHOTO");

    public PhoneUI Phone { get; }
    public Album Album { get; }
    public CaptureMode Mode { get; } = CaptureMode.Chosen;

    /// <summary>How often the scene has been reloaded, by which a run tells its phases apart.</summary>
    public int Reloads { get; } = _loads++;

    /// <summary>Once a process, before anything has read the store.</summary>
    public static void Install()
    {
        if (Folder is null)
            return;
        Unattended.Begin();
        Mixer.MasterVolume = Host.Variable("ZV_CAP_SOUND") == "1" ? 1 : 0;
        CaptureStore.Prepare(CaptureMode.Chosen);
    }

    public static Capture? SetUp(PhoneUI phone)
    {
        if (Folder is not { } folder)
            return null;
        var capture = new Capture(phone, folder);
        PhoneUI.Speed = Host.Variables("ZV_CAP_SPEED") is { } text ? ParseSpeed(text) : capture.Mode.Speed;
        return capture;
    }

    public void Start()
    {
        if (Host.Variable("ZV_CAP_ISLAND") == "1")
            DrawIsland();
        Album.Log(
            Invariant(
                $"start mode={Mode.Word} speed={PhoneUI.Speed} target={Display.Width}x{Display.Height} "
            ) + $"batch={!Host.Current.HasWindow} restored={Phone.Restored} node={Phone.CurrentNode}"
        );
        Phone.Run(RunThenQuit());
    }

    private static float ParseSpeed(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && speed > 0
            ? speed
            : 1;

    private IEnumerable<Wait> RunThenQuit()
    {
        yield return Mode.Run(this).Play();
        Host.Quit();
    }

    private void DrawIsland()
    {
        Widget island = Ui.K(Phone.Widget, "Island", "button_primary", Color.Black)
            .Top(11, 37, 133.5f, 133.5f);
        island.SortOrder = 999;
    }
}

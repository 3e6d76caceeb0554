/*
 * Photographs a fixed tour of the phone's apps and then quits the game. Boot does nothing unless
 * its variable is set; otherwise it prepares the store and adds this component, whose OnStart runs
 * Script. Script waits for the shell, plays Screens and quits, while the album passed in by Boot
 * takes the shots and the log lines.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>A smaller harness of its own, switched on by ZV_APPS_CAP_DIR, that shoots twelve screens of the apps.</summary>
internal sealed class AppsCapture(Album album) : Component
{
    private const double ShellPatience = 30;

    private static bool StatusBarShows => PhoneUI.I?.StatusBar.Active ?? false;

    /// <summary>Once a process, before anything has read the store.</summary>
    public static void Boot()
    {
        if (Host.Variable("ZV_APPS_CAP_DIR") is not { } folder)
            return;
        Unattended.Begin();
        CaptureStore.SkipFirstRun();
        CaptureStore.ForgetLook();
        Prefs.Save();
        // Log stamps count seconds from here, padded to seven places: 3.5 is written as "   3.50".
        var t0 = FrameClock.Now;
        var album = new Album(
            folder,
            "capture_log.txt",
            "[ZV-APPS-CAP]",
            () => Invariant($"{FrameClock.Since(t0), 7:0.00}")
        );
        new Widget("AppsCapture") { Persistent = true }.Add(new AppsCapture(album));
        album.Log($"boot: apps capture -> {folder}");
    }

    protected override void OnStart() => Run(Script());

    /// <summary>
    /// Closes the open apps first, so the next shot does not show one app on top of the last.
    /// </summary>
    private static void Open(string app)
    {
        AppsUI.CloseAll();
        Apps.Open(app);
    }

    private IEnumerable<Wait> Script()
    {
        // After 30 seconds the script goes on even if the shell never showed, which is why
        // PhoneUI.I is tested again below.
        yield return Wait.AtMost(ShellPatience, () => StatusBarShows && AppsUI.OsPage() != "Page_splash");
        yield return Wait.Seconds(0.8);
        album.Log($"start: os page {AppsUI.OsPage()}, status bar {StatusBarShows}");
        yield return PhoneUI.I is null ? Unattended.Fail() : Wait.For(Screens(StoryFacts.RoomOrder[2]));
        album.Log("done");
        Host.Quit();
    }

    /// <summary>
    /// The order matters: ScrollTo, ShowPhoto and OpenAt act on the app that the step before them
    /// opened.
    /// </summary>
    private IEnumerable<Wait> Screens(string guest)
    {
        Open(CustomizeApp.Id);
        yield return Cap("c01_customize", after: 0.5);
        CustomizeApp.ScrollTo(CustomizeApp.ChatSectionY - 21);
        yield return Cap("c02_customize_2", after: 0.3);
        Open(Apps.Npc + guest);
        yield return Cap($"c03_npc_{guest}", after: 0.5);
        NpcApp.ShowPhoto(3, true);
        yield return Cap("c04_npc_photo", after: 0.4);
        Open("gallery");
        yield return Cap("c05_gallery", after: 0.5);
        GalleryApp.OpenAt(2);
        yield return Cap("c06_gallery_view", after: 0.4);
        Open("calls");
        yield return Cap("c07_calls", after: 0.5);
        CallsApp.StartCall(StoryFacts.Missing);
        yield return Cap("c08_call", after: 6.4);
        Open("notes");
        yield return Cap("c09_notes", after: 0.5);
        Open("news");
        yield return Cap("c10_news", after: 0.5);
        Open(Apps.Npc + StoryFacts.Missing);
        yield return Cap($"c11_npc_{StoryFacts.Missing}", after: 0.5);
        Open("room");
        yield return Cap("c12_room", after: 0.8);
    }

    /// <summary>
    /// The language leads the name, so "en" gives "en_c01_customize". The state is passed as a
    /// function, to be read when the album calls it.
    /// </summary>
    private Wait Cap(string shot, double after) =>
        album.Cap(
            $"{Loc.Lang}_{shot}",
            after,
            () => $"os page {AppsUI.OsPage() ?? "?"}, app {AppsUI.TopId ?? "-"}"
        );
}

/*
 * Takes optional groups of shots at story nodes that environment variables name: the files, the
 * ends of episodes, the game home and a choice's sheet. Steps goes through the groups in a fixed
 * order on one phone and one story, so a later group starts from the screen and node that an
 * earlier one left. A walk that does not arrive skips its shots without failing the run.
 */
namespace Zelvo;

/// <summary>The files, the ends of episodes, the game home and a choice's sheet, each at a chosen node.</summary>
internal sealed class StoryPoints(Capture capture) : CaptureRun(capture)
{
    /// <summary>
    /// Caps a walk at 2000 steps instead of the 30000 that JumpTo allows by default, so a mistyped
    /// node gives up sooner.
    /// </summary>
    private const int NearJump = 2000;

    protected override IEnumerable<Wait> Steps()
    {
        if (Host.Variable("ZV_CAP_FILESAT") is { } point && JumpTo(point, NearJump))
            yield return Wait.For(Files(point));
        foreach (var end in ListIn("ZV_CAP_EPEND"))
        {
            if (JumpTo(end, NearJump))
                yield return Wait.For(EpisodeEnd(end));
        }
        // An empty value gives home_fresh alone; a node adds home_mid if the walk reaches it.
        if (Host.Variables("ZV_CAP_HOME") is { } midway)
            yield return Wait.For(Home(midway));
        if (Host.Variable("ZV_CAP_SHEET") is { } choice && JumpTo(choice, NearJump))
            yield return Wait.For(Sheet(choice));
    }

    private IEnumerable<Wait> Files(string node)
    {
        Phone.Show(ScreenId.Files);
        HideCovers();
        yield return Cap($"files_at_{node}", after: 0.4);
        if (!IsOn("ZV_CAP_GALLERY"))
            yield break;
        GalleryApp.Open();
        yield return Cap($"gallery_at_{node}", after: 0.8);
        // Closes the gallery so that it does not lie over the screens shot next.
        AppsUI.CloseAll();
    }

    private IEnumerable<Wait> EpisodeEnd(string node)
    {
        // Holds the waiting chapter through the home shot and the switch to Chats, and is back at
        // 0 before the chats are shot.
        Phone.EpCards.CapEpWait = Phone.WaitingChapter;
        Platform.Log.Info(
            $"[CAP] epend {node} cursor {Cursor} type {E.Current?.Type} waiting {Phone.WaitingChapter}"
        );
        Phone.OpenPhoneHome();
        HideCovers();
        yield return Cap($"epend_home_{node}");
        Phone.Show(ScreenId.Chats);
        HideCovers();
        Phone.EpCards.CapEpWait = 0;
        yield return Cap($"epend_chats_{node}");
    }

    private IEnumerable<Wait> Home(string node)
    {
        yield return GameHome("home_fresh");
        if (node != "" && JumpTo(node, NearJump))
            yield return GameHome("home_mid");
    }

    private Wait GameHome(string shot)
    {
        Phone.GoHome();
        HideCovers();
        return Cap(shot, after: 0.8);
    }

    private IEnumerable<Wait> Sheet(string node)
    {
        Phone.InGame = true;
        Phone.Show(ScreenId.Files);
        HideCovers();
        yield return Pause(0.3);
        // Puts the sheet up by hand only while CsUp is false and the story waits at a choice.
        if (!Phone.CsUp && Phone.Story.Waiting is { } choice)
            Phone.Sheet.Show(choice);
        yield return Cap($"sheet_{node}", after: 0.8);

        // A sheet without a file ends here with one shot; one with a file gives three.
        if (Phone.Sheet.Body.Find("File/Bg") is not { } file)
            yield break;
        Press(file);
        yield return Cap($"sheet_{node}_play", after: 2.5);
        Phone.CloseVideo();
        yield return Cap($"sheet_{node}_back", after: 1.2);
    }
}

/*
 * Drives the files page through small stories written in the tests and checks how its rows look,
 * open, refuse and change as the story moves. A TestStory supplies artefacts, texts and nodes, the
 * phone launches it on the page, and the test then taps rows by path or changes the story through
 * UI.E. Two tests ask FileRow.IconOf directly for the icon of an artefact.
 */
namespace Zelvo.Tests;

public sealed class FilesTests
{
    /// <summary>
    /// The folder also lists "gone", which has no artefact, so the page has to cope with an id that
    /// leads nowhere.
    /// </summary>
    private const string Evidence = """
        { "artefacts": [
            { "id": "box", "kind": "folder", "name": "CAM", "items": ["doc", "gone", "shut", "torn"] },
            { "id": "doc", "kind": "doc", "name": "DOC_1", "title": "The rota" },
            { "id": "shut", "kind": "clip", "name": "CAM_2", "title": "The booth", "locked_by": "p", "locked_key": "why" },
            { "id": "torn", "kind": "corrupt", "name": "CAM_3", "meta": "wiped" } ] }
        """;

    [Fact]
    public void A_file_opens_or_says_why_not_and_follows_the_story()
    {
        // The unlock waits for "go", so that the page can first be seen empty.
        var story = new TestStory()
            .With(Evidence)
            .Text("why", "Find the time first")
            .WaitFor("go")
            .Node("""{ "type": "unlock", "artefact": "box" }""");
        using var phone = new Phone(story).LaunchInGame("files");
        Assert.True(phone.Has("Empty"));
        phone.Open("go");
        phone.Until(() => !phone.Has("Empty"));

        phone.Tap("File_torn/Bg");
        Assert.True(phone.Shows(Loc.T("ui.broken_file")));
        phone.Tap("File_shut/Bg");
        // A refused tap leaves the page where it is, and a locked file does not yet count as new.
        Assert.Equal(("files", false), (phone.Screen, phone.Has("File_shut/NewWord")));

        // "p" is the id in locked_by; solving it marks the clip as new while the page stays open.
        phone.UI.E.Solve("p");
        Assert.True(phone.Has("File_shut/NewWord"));
        // This flag gives the clip its chevron without a tap, while the document, not opened yet,
        // keeps its new mark.
        phone.UI.E.SetFlag("watched_conf");
        Assert.True(phone.Has("File_shut/Chevron") && phone.Has("File_doc/NewWord"));

        phone.Tap("File_doc/Bg");
        Assert.NotEqual("files", phone.Screen);
        phone.UI.Show(ScreenId.Files);
        Assert.True(phone.Has("File_doc/Chevron"));
    }

    [Fact]
    public void A_long_list_scrolls_and_keeps_its_place_as_the_story_moves()
    {
        var story = new TestStory();
        foreach (var n in Enumerable.Range(0, 20))
            story
                .With($$"""{ "artefacts": [{ "id": "f{{n}}", "kind": "doc" }] }""")
                .Node($$"""{ "type": "unlock", "artefact": "f{{n}}" }""");
        using var phone = new Phone(story).LaunchInGame("files").At("rest");
        // f0 is out of reach before the scroll, so the tap on it further down succeeds only if the
        // list has moved and stayed there.
        Assert.False(UiDriver.CanReach(phone.Find("File_f0/Bg")));
        // The list runs down to the foot of the page (there is no tab bar under it), with room at its end to scroll
        // clear of the next-step strip.
        var list = phone.Find("Page_files/Content/Scroll").ScreenRect;
        Assert.Equal(phone.UI.InsetBottom * Display.Scale, list.Min.Y, 1f);

        phone.Wheel(UiDriver.At(200, 400), -40);
        phone.Wait(1);
        // Any change of the story will do here. If it sent the list back to its top, the next tap
        // would miss f0.
        phone.UI.E.SetFlag("anything");
        phone.Tap("File_f0/Bg");

        Assert.True(phone.UI.E.S.Has("seen_f0"));
    }

    [Theory]
    [InlineData("clip", "icon_video_60")]
    [InlineData("audio", "icon_audio_60")]
    [InlineData("doc", "icon_doc_60")]
    [InlineData("still", "icon_image_60")]
    public void Each_kind_of_file_has_its_own_icon(string kind, string icon) =>
        Assert.Equal(icon, FileRow.IconOf(new Artefact { Id = "x", Kind = kind }));

    [Fact]
    public void The_raw_tape_is_listed_as_footage_for_it_has_pictures_as_well_as_sound()
    {
        using var phone = new Phone().LaunchInGame();
        // Both artefacts are of kind stills, so only the id can make the difference.
        Assert.Equal("icon_video_60", FileRow.IconOf(new Artefact { Id = "e01_take", Kind = "stills" }));
        Assert.Equal("icon_image_60", FileRow.IconOf(new Artefact { Id = "e01_corridor", Kind = "stills" }));
    }

    [Fact]
    public void Files_are_called_by_their_titles_and_never_by_their_code_names()
    {
        var story = new TestStory()
            .With(Evidence)
            .Text("files.fld.title", "Never aired")
            .Text("wiped", "wiped")
            .Text("why", "Find the time first")
            .Node("""{ "type": "unlock", "artefact": "box" }""");
        using var phone = new Phone(story).LaunchInGame("files").At("rest");

        // The torn file has no title and shows the general word for damage, with its meta below.
        // The locked one shows the text of its locked_key in place of a code.
        Assert.Equal(
            ("Never aired", Loc.T("ui.files.damaged"), "wiped", "Find the time first"),
            (Text("Folder_box/Name"), Text("File_torn/Title"), Text("File_torn/Code"), Text("File_shut/Code"))
        );
        var names = phone.UI.Ep.Artefacts.Values.Select(file => file.Name).OfType<string>().ToList();
        // Each text on the screen is searched for each name, so a code name inside a longer label
        // fails too. Artefacts without a name are left out by OfType.
        Assert.DoesNotContain(phone.Texts(), text => names.Any(text.Contains));

        phone.Tap("Folder_box/Bg");
        Assert.Equal(("artefact", true), (phone.Screen, phone.Shows("Never aired")));

        string Text(string path) => phone.Find(path).Get<Label>()!.Text;
    }
}

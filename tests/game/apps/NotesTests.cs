/*
 * Checks the two kinds of notes in the notes app: those the story makes, held by StoryNotes, and
 * those the player types, held by OwnNotes. Story tests script nodes with note keys, run the phone
 * until a reply waits or a point is reached, and compare the stored notes with what is shown.
 * Player tests seed a list through Start and work the editor by taps and keys. Both kinds are kept
 * in stored preferences, so tests can seed or replace a record directly, and the order of seeding,
 * launching and opening the app matters.
 */
using System.Globalization;

namespace Zelvo.Tests;

public sealed class NotesTests
{
    /// <summary>
    /// Stores the given notes after the Phone is built but before the launch, so the opened app
    /// finds them. With no arguments it stores an empty list.
    /// </summary>
    private static Phone Start(params string[] mine)
    {
        var phone = new Phone(new TestStory());
        Prefs.SetString(OwnNotes.KeyMine, MiniJson.Write(mine.ToList<object?>()));
        phone.LaunchInGame().UI.OpenApp("notes");
        return phone;
    }

    [Fact]
    public void The_notes_app_says_the_next_step_in_the_strip_s_words_when_a_reply_waits_in_another_chat()
    {
        var story = new TestStory().Msg("grp", "joss", "Who is this?").Choice("dm_bex", "Yes?");
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        // The story must have reached the choice in dm_bex before going home, or there would be no
        // pending reply to describe.
        phone.Until(() => phone.UI.Story.Waiting is not null);
        phone.UI.OpenPhoneHome();
        phone.Frames();

        Assert.True(phone.UI.ChatPending);
        // Both texts are compared with each other rather than with fixed words, so the strip and
        // the notes app cannot drift apart.
        Assert.Equal(phone.UI.StepText, StoryNotes.Load().Next);
    }

    [Fact]
    public void The_story_notes_what_was_shown_and_chosen_in_season_order()
    {
        // The first node jumps to n3, the choice, so the second is never shown and its note must
        // not appear.
        var story = new TestStory()
            .Node(
                """{ "type": "msg", "thread": "grp", "from": "bex", "text": "Hi", "note": "first", "next": "n3" }"""
            )
            .Node("""{ "type": "msg", "thread": "grp", "from": "bex", "text": "Never", "note": "skipped" }""")
            .Node(
                """{ "type": "choice", "thread": "grp", "note": "pick", "options": [{ "id": "a", "text": "Yes" }, { "id": "b", "text": "No" }] }"""
            )
            .Text("first", "Bex is awake.")
            .Text("pick.b", "You said no.");
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Until(() => phone.UI.Story.Waiting is not null);
        // The choice is waiting but unanswered, so its note is not made yet. Picking b then
        // selects the text pick.b, built from the note key and the option id.
        Assert.Equal(["Bex is awake."], phone.UI.NotesSoFar());

        phone.UI.Pick("b");
        phone.Until(() => phone.UI.NotesCount == 2);
        phone.UI.OpenApp("notes");

        Assert.Equal(
            ["Bex is awake.", "You said no."],
            phone.FindAll("Note/B").Select(body => body.Get<Label>()!.Text)
        );
        Assert.Equal(2, Store.GetInt(StoryNotes.SeenKey));

        AppsUI.CloseAll();
        phone.UI.OpenAppFallback("notes");
        Assert.True(phone.Shows("• You said no."));
    }

    [Fact]
    public void A_story_note_carries_the_night_and_time_of_its_line_and_the_chat_or_file_it_came_from()
    {
        // The texts are added with k4 first, so the expected order can only come from the story's
        // lines and not from the text table.
        var story = new TestStory()
            .With(
                """
                { "threads": [{ "id": "files", "kind": "files", "listed": false, "title_key": "Files" }],
                  "artefacts": [{ "id": "booth", "kind": "clip", "name": "BOOTH_B", "title": "Nell's last booth" }] }
                """
            )
            .Node(
                """{ "type": "msg", "thread": "dm_bex", "from": "bex", "text": "Hi", "note": "k1", "clock": "23:20" }"""
            )
            .Node(
                """{ "type": "msg", "thread": "grp", "from": "you", "text": "Yo", "note": "k2", "clock": "23:41" }"""
            )
            .Node(
                """{ "type": "msg", "thread": "files", "from": "system", "text": "File", "note": "k3", "clock": "00:05" }"""
            )
            .Node(
                """
                { "type": "msg", "thread": "files", "from": "system", "text": "Watch", "attach": "booth", "note": "k4",
                  "clock": "00:06" }
                """
            )
            .Text("k4", "Four")
            .Text("k1", "One")
            .Text("k2", "Two")
            .Text("k3", "Three");
        using var phone = new Phone(story).LaunchInGame().At("rest");

        // The lines at 00:05 and 00:06 are past midnight but keep night 21. A direct chat gives
        // the member's id, a group its title, and an attached file its title after "file:", even
        // for the player's or the system's lines.
        Assert.Equal(
            [
                (21, "23:20", "bex"),
                (21, "23:41", "The House"),
                (21, "00:05", "files"),
                (21, "00:06", "file:Nell's last booth"),
            ],
            StoryNotes.Load().Notes.Select(note => (note.Day, note.Time, note.From))
        );
        phone.UI.OpenApp("notes");
        // The stored source is turned into capitals for display: bex becomes BEX, and the booth
        // file loses its "file:" mark.
        Assert.True(phone.Shows(Loc.F("apps.notes.meta", 21, "23:20", Loc.F("apps.notes.from", "BEX"))));
        Assert.True(phone.Shows(Loc.F("apps.notes.meta", 21, "00:06", "FROM NELL'S LAST BOOTH")));
    }

    [Fact]
    public void The_night_a_note_is_stamped_with_is_the_one_the_intro_names_in_every_language()
    {
        using var phone = new Phone(new TestStory());
        foreach (var code in Loc.Codes)
        {
            Loc.Set(code);
            // Only the part before the first separator is taken, so the time and the source do not
            // enter the comparison.
            var stamp = Loc.F("apps.notes.meta", StoryFacts.FirstNight, "23:16", "").Split(" · ")[0];
            var tonight = Loc.T("ui.intro.5").Split('\n')[0];
            // Upper case follows each language's own culture, because casing rules differ between
            // languages.
            Assert.StartsWith(
                stamp,
                tonight.ToUpper(CultureInfo.GetCultureInfo(code)),
                StringComparison.Ordinal
            );
        }
    }

    [Fact]
    public void Unchanged_notes_are_written_again_over_a_record_that_was_replaced()
    {
        using var phone = new Phone();
        List<MadeNote> notes = [new("One", 21, "23:20", "bex")];
        StoryNotes.Write("Wait", notes);
        var written = Store.GetString(StoryNotes.Key);

        // A new list with the same notes must not cause a write. Assert.Same compares references,
        // so even an equal string written afresh would fail.
        StoryNotes.Write("Wait", [.. notes]);
        Assert.Same(written, Store.GetString(StoryNotes.Key));

        // The record is replaced behind StoryNotes' back. The next Write has to notice that,
        // although the notes are the same as last time, or the record would stay lost.
        Prefs.SetString(StoryNotes.Key, "");
        StoryNotes.Write("Wait", [.. notes]);
        var (next, again) = StoryNotes.Load();
        Assert.Equal(("Wait", "One"), (next, Assert.Single(again).Body));
    }

    /// <summary>
    /// Text that cannot be parsed gives three starting notes, but text that parses to something
    /// unexpected does not: 7 gives none. A bare list is also accepted, and its element 2 is
    /// dropped because it is no note, leaving 1.
    /// </summary>
    [Theory]
    [InlineData("", 3, null)]
    [InlineData("{ broken", 3, null)]
    [InlineData("7", 0, null)]
    [InlineData("""[{ "body": "One" }, 2]""", 1, null)]
    [InlineData("""{ "next": "Wait", "notes": [] }""", 0, "Wait")]
    public void Only_an_unwritten_or_unreadable_record_gives_the_first_three_notes(
        string record,
        int count,
        string? next
    )
    {
        using var phone = new Phone();
        Prefs.SetString(StoryNotes.Key, record);

        var state = StoryNotes.Load();

        Assert.Equal((count, next), (state.Notes.Count, state.Next));
    }

    [Fact]
    public void A_new_note_goes_first_as_typed_up_to_its_limit()
    {
        using var phone = Start("old");
        phone.Tap("Add/Bg");
        phone.Type(" <color=#FF0000>x");
        phone.Press(Key.Enter);
        phone.Type(new string('y', 600));
        phone.Tap("Save/Bg");

        // The limit applies before trimming. The space, the 15-character tag, x and the line break
        // take 18 places, so 482 of the 600 y's fit. Trimming then drops the leading space and
        // leaves 499 characters.
        var typed = $" <color=#FF0000>x\n{new string('y', 600)}"[..500].Trim();
        Assert.Equal([typed, "old"], OwnNotes.Mine());
        // The tag must show as typed characters and not colour the text.
        Assert.Equal(typed, phone.FindAll("Mine/B")[0].Get<Label>()!.PlainText);
    }

    /// <summary>
    /// Saving only spaces removes the note, and Delete removes it whatever was typed. The middle
    /// note is edited so that a change of place would show.
    /// </summary>
    [Theory]
    [InlineData("new", "Save", "a new c")]
    [InlineData("  ", "Save", "a c")]
    [InlineData("new", "Delete", "a c")]
    public void A_note_is_edited_in_its_place(string typed, string button, string expected)
    {
        using var phone = Start("a", "b", "c");
        phone.Tap(phone.FindAll("Mine/Bg")[1]);
        phone.Press(Key.SelectAll);
        phone.Type(typed);
        phone.Tap($"{button}/Bg");

        Assert.Equal(expected.Split(' '), OwnNotes.Mine());
    }

    [Fact]
    public void Only_cancel_drops_what_was_typed()
    {
        using var phone = Start();
        phone.Tap("Add/Bg");
        phone.Type("draft");
        phone.Tap("Cancel/Bg");
        Assert.False(phone.Shows("draft"));
        Assert.Empty(OwnNotes.Mine());
    }

    [Fact]
    public void Leaving_the_editor_any_other_way_keeps_the_edit()
    {
        using var phone = Start("a", "b");
        // The last way out opens the app again while the editor is still open, which must also
        // keep the draft.
        var leaves = new (string How, Action Leave)[]
        {
            ("escape", () => phone.Back()),
            ("back", () => phone.Tap("Back")),
            ("again", NotesApp.Open),
        };
        foreach (var (how, leave) in leaves)
        {
            phone.Tap("Add/Bg");
            phone.Type($"new {how}");
            leave();
            // New notes go first, so index 0 is the one just typed.
            Assert.Equal($"new {how}", OwnNotes.Mine()[0]);
            // A way out may close the whole app or only the editor, so the app is opened again
            // just when needed.
            if (!AppsUI.IsOpen("notes"))
                phone.UI.OpenApp("notes");
            Assert.True(phone.Shows($"new {how}"));
            Assert.False(phone.Has("Editor"));
        }

        // The first Escape closes the editor onto the kept note, and the next leaves the app.
        phone.TapText("a");
        phone.Type("!");
        phone.Back();
        Assert.True(AppsUI.IsOpen("notes"));
        Assert.True(phone.Shows("a!"));
        phone.Back();
        Assert.False(AppsUI.IsOpen("notes"));

        // A note emptied and left is not deleted behind the player's back.
        phone.UI.OpenApp("notes");
        phone.TapText("b");
        phone.Press(Key.SelectAll);
        phone.Press(Key.Backspace);
        phone.Back();
        // The three new notes stand newest first. The emptied note keeps its old text b, unlike a
        // blank note that is saved, which is removed.
        Assert.Equal(["new again", "new back", "new escape", "a!", "b"], OwnNotes.Mine());
    }

    [Fact]
    public void The_editor_of_a_note_far_down_the_list_is_in_view()
    {
        using var phone = Start([.. Enumerable.Range(1, 20).Select(n => $"note {n}")]);
        // Scrolls far enough down to bring the last of the twenty notes within reach of a tap.
        phone.Wheel(UiDriver.At(200, 400), -100);

        phone.TapText("note 20");
        phone.Type("!");
        phone.Tap("Save/Bg");

        // The position is not measured. The changed last note shows that the typing and the tap on
        // Save reached the editor.
        Assert.Equal("note 20!", OwnNotes.Mine()[^1]);
    }
}

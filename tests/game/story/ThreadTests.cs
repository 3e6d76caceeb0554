/*
 * Checks what a chat thread and the inbox show for a scripted story: how lines are drawn, puzzle
 * cards, the current step, voice notes, the members sheet, row times and long reply lists. A test
 * builds a TestStory, launches a Phone with it and then waits, taps or opens gates, since lines
 * arrive over time and not at launch. Results are read from the thread's item list, from widgets
 * found by path or from the story's state.
 */
namespace Zelvo.Tests;

public sealed class ThreadTests
{
    private const string Files = """
        { "threads": [{ "id": "files", "kind": "files", "listed": false, "title_key": "Files" }],
          "puzzles": [{ "id": "p", "artefact": "board" }],
          "artefacts": [
            { "id": "clip", "kind": "clip", "name": "CLIP_01" },
            { "id": "memo", "kind": "doc", "name": "MEMO" },
            { "id": "board", "kind": "stills", "title": "The board", "puzzle": "p" } ] }
        """;

    [Theory]
    [InlineData("msg", "clip", null, "Card")]
    [InlineData("msg", "memo", null, "In")]
    [InlineData("msg", "memo", "card", "Card of: Read this")]
    [InlineData("msg", "not_an_artefact", null, "Voice")]
    [InlineData("you", "clip", null, "Attach")]
    [InlineData("sys", null, "unsent", "Unsent")]
    public void An_attachment_or_a_style_decides_how_a_line_looks(
        string kind,
        string? attach,
        string? style,
        string looks
    )
    {
        using var phone = new Phone(new TestStory().With(Files)).LaunchInGame();

        var item = new ChatItems(phone.UI).For(
            new Entry
            {
                Kind = kind,
                Attach = attach,
                Style = style,
                Text = "Read this",
            }
        );

        // Body is compared only for an item drawn as a document, so the memo styled as a card
        // expects "Card of: Read this" and the other rows expect the bare kind.
        Assert.Equal(looks, item.Doc ? $"{item.Kind} of: {item.Body}" : $"{item.Kind}");
    }

    [Theory]
    [InlineData("you")]
    [InlineData("msg")]
    public void A_file_sent_or_received_reads_its_title_and_not_its_code_name(string kind)
    {
        var story = new TestStory().With(
            """
            { "artefacts": [{ "id": "booth", "kind": "clip", "name": "BOOTH_B_D11_2352",
                              "title": "Nell's last booth", "dur": "0:29" }] }
            """
        );
        using var phone = new Phone(story).LaunchInGame();

        var item = new ChatItems(phone.UI).For(
            new Entry
            {
                Kind = kind,
                Attach = "booth",
                Text = "Watch",
            }
        );

        Assert.Equal("Nell's last booth", item.Text);
    }

    [Fact]
    public void A_puzzle_gets_a_card_in_the_chat_that_led_to_it_and_a_pill_in_the_inbox()
    {
        // The gate holds the story until p is solved, so "Well?" cannot arrive before Solve is
        // called below. The unlock names the files thread, yet the card is expected in dm_bex,
        // where the line before it was sent.
        var story = new TestStory()
            .With(Files)
            .Msg("dm_bex", "bex", "Look at this")
            .Node("""{ "type": "unlock", "thread": "files", "artefact": "board", "text": "New file" }""")
            .Node("""{ "type": "gate", "when": "solved p", "step": "Solve it", "go": "puzzle:p" }""")
            .Msg("dm_bex", "bex", "Well?");
        using var phone = new Phone(story).LaunchInGame("thread:dm_bex");
        phone.Until(() => phone.Shows("The board"));
        Assert.True(phone.UI.ThreadView.List.Items[^1].Unsolved);

        phone.Back();
        Assert.True(phone.Shows(Loc.T("ui.chats.puzzle")));
        phone.UI.E.Solve("p");
        // The player is in the inbox when this line comes, so it counts as unread: the row must
        // show a badge and no Reply, and opening the thread then clears the count.
        phone.NextLine();
        Assert.False(phone.Has("Row_dm_bex/Reply"));
        Assert.True(phone.Has("Row_dm_bex/Badge"));
        phone.UI.OpenThread("dm_bex");

        Assert.Equal(
            [("Look at this", false), ("The board", true), ("Well?", false)],
            phone.UI.ThreadView.List.Items.Select(item => (item.Text, item.Solved))
        );
        Assert.Equal(0, phone.UI.Unread("dm_bex"));
    }

    [Fact]
    public void The_step_that_a_gate_gives_goes_once_the_gate_is_passed_and_a_later_line_s_step_stays()
    {
        // Two gates split the story: the first has a step of its own, the second has none and only
        // holds back the message that carries the step "read". Steps get their wording through the
        // keys given to Text.
        var story = new TestStory()
            .Node("""{ "type": "gate", "when": "flag heard", "step": "hear", "go": "files" }""")
            .Msg("grp", "lulu", "what does she say")
            .Node("""{ "type": "gate", "when": "flag more" }""")
            .Node(
                """{ "type": "msg", "thread": "grp", "from": "lulu", "text": "go on", "step": "read", "go": "files" }"""
            )
            .Text("hear", "Play the call")
            .Text("read", "Read the file");
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Frames();
        Assert.Equal("Play the call", phone.UI.StepText);

        phone.Open("heard");
        phone.NextLine();
        phone.Wait(1);
        Assert.True(phone.Shows("what does she say"));
        // Passing the gate must clear its step even though the line that follows brings no step to
        // replace it.
        Assert.False(phone.Shows("Play the call"));
        Assert.Null(phone.UI.StepText);

        phone.Open("more");
        phone.NextLine();
        Assert.Equal("Read the file", phone.UI.StepText);
    }

    [Fact]
    public void A_voice_note_plays_until_it_ends_is_tapped_again_or_its_chat_is_left()
    {
        using var phone = new Phone(
            new TestStory().Node("""{ "type": "msg", "thread": "grp", "from": "joss", "attach": "note" }""")
        );
        // The phone is made first but launched after the recording is written, so the file is in
        // the media folder when the game starts.
        var media = Directory.CreateDirectory(Path.Combine(PackStore.Root, "media"));
        TestClip.RedThenBlue(Path.Combine(media.FullName, "note.wav"));
        phone.LaunchInGame("thread:grp").NextLine();
        var list = phone.UI.ThreadView.List;

        // Leaving the chat comes last, because the passes before it need the list on screen to tap
        // the note again. The wait of 1.2 seconds is for the note to run out by itself.
        Action[] ways = [() => phone.Wait(1.2), () => list.Tap(list.Items[^1]), phone.Back];
        foreach (var stop in ways)
        {
            list.Tap(list.Items[^1]);
            phone.Until(() => phone.UI.VoicePlaying);
            stop();
            Assert.Equal((false, null), (phone.UI.VoicePlaying, list.PlayingVoice));
        }
    }

    [Fact]
    public void The_members_sheet_says_how_the_player_stands_with_each()
    {
        // Joss gets trust 3 against suspicion 1 and so shows trust, Bex has suspicion alone and
        // shows it, and Lulu, whom no effect touches, keeps the muted colour.
        var story = new TestStory().Node(
            """{ "type": "set", "fx": ["trust 3 joss", "suspicion 1 joss", "suspicion 2 bex"] }"""
        );
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Wait(2);

        phone.Tap("AppBar/More");
        phone.Wait(0.6);

        Assert.Equal(
            [Kit.StanceTrust, Kit.StanceSuspect, Kit.Mute],
            new[] { "joss", "bex", "lulu" }.Select(id => phone.Find($"M_{id}/Info").Get<Label>()!.Color)
        );
        phone.Tap("CastSheet/Panel/Close");
        Assert.False(phone.UI.CastSheet.IsOpen);
    }

    [Fact]
    public void Each_inbox_row_keeps_the_time_of_its_own_last_line()
    {
        // The threads end at different times, so a row that took the story's latest clock would
        // show 23:41 twice.
        var story = new TestStory()
            .Node(
                """{ "type": "msg", "thread": "dm_bex", "from": "bex", "text": "Early", "clock": "23:20" }"""
            )
            .Node(
                """{ "type": "msg", "thread": "grp", "from": "joss", "text": "Later", "clock": "23:41" }"""
            );
        using var phone = new Phone(story).LaunchInGame("chats").At("rest");
        phone.UI.RefreshChats();

        Assert.Equal(("23:20", "23:41"), (Text(phone, "Row_dm_bex/Time"), Text(phone, "Row_grp/Time")));
    }

    [Fact]
    public void Every_group_is_shown_as_a_group_whoever_added_the_player()
    {
        // The thread names bex under "with", but the line comes from lulu, so the preview must
        // name the sender and the open chat both members.
        var story = new TestStory()
            .With(
                """
                { "threads": [{ "id": "club", "title_key": "Club", "kind": "group", "with": "bex", "members": ["bex", "lulu"] }] }
                """
            )
            .Msg("club", "lulu", "we're in");
        using var phone = new Phone(story).LaunchInGame("chats").At("rest");
        phone.UI.RefreshChats();
        Assert.Contains("Lulu", Text(phone, "Row_club/Preview"));

        phone.UI.OpenThread("club");

        Assert.Contains("Bex, Lulu", phone.Texts());
        Assert.True(phone.Has("Stack/d1") && !phone.Has("Stack/d2"));
    }

    [Fact]
    public void Many_long_replies_leave_most_of_the_thread_readable_show_that_more_lie_below_and_scroll_to_the_last()
    {
        const string Long = "a reply long enough to wrap over two lines of its card, as the story's often do";
        // The number at the front tells the otherwise equal replies apart, so the last check
        // proves which one was sent.
        var replies = Enumerable.Range(1, 6).Select(n => $"{n}: {Long}").ToArray();
        var story = new TestStory().Msg("grp", "joss", "Who is this?").Choice("grp", replies);
        using var phone = new Phone(story).LaunchInGame("thread:grp");
        phone.Until(() => phone.Has("Chip_f"));
        phone.Wait(0.6);

        var chips = phone.UI.ThreadView.Chips;
        // The list may shrink to no less than two choices of minimum height, and may take at most
        // 40% of the height of its parent.
        Assert.InRange(chips.Height, 2 * Kit.ChoiceMinH, 0.4f * chips.Root.Parent!.Height);
        Assert.True(chips.MoreBelow);
        phone.Tap("Chips/More");
        Assert.False(chips.MoreBelow);
        Assert.False(phone.Has("Chips/More"));
        // Turning the wheel by 20 goes back up, which brings the More button back; turning it by
        // -20 returns to the end, so that the last chip can be tapped.
        phone.Wheel(chips.Root.ScreenRect.Center, 20);
        Assert.True(phone.Has("Chips/More"));
        phone.Wheel(chips.Root.ScreenRect.Center, -20);
        phone.Tap("Chip_f/Bg");
        phone.NextLine();

        Assert.Equal($"6: {Long}", phone.UI.E.Transcript[^1].Text);
    }

    private static string Text(Phone phone, string path) => phone.Find(path).Get<Label>()!.Text;
}

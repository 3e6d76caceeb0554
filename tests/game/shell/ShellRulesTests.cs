/*
 * Checks the small rules behind the shell without starting a phone: where a new line is shown and
 * with what sound, how a header splits, when an edge swipe counts, how a cast member's standing is
 * worded, and how names and splash cues are read. Each test passes plain values to one rule and
 * compares the result. EntryRouter and EdgeSwipe keep state between calls, so their tests make a
 * new one and feed it in order of time.
 */
namespace Zelvo.Tests;

public sealed class ShellRulesTests
{
    /// <summary>
    /// The line belongs to "grp" in all cases. In its own open thread it sounds as incoming or
    /// outgoing; in another thread it raises a banner. The player's own line outside its thread
    /// goes nowhere, and a call takes away the sound but not the place. An open app or a sheet
    /// turns the line into a quieter badge.
    /// </summary>
    [Theory]
    [InlineData("msg", "thread", "grp", false, false, false, "OpenThread msg_in 0.8")]
    [InlineData("you", "thread", "grp", false, false, false, "OpenThread msg_out 0.7")]
    [InlineData("msg", "thread", "grp", true, false, false, "OpenThread")]
    [InlineData("you", "chats", "grp", false, false, false, "Nowhere")]
    [InlineData("msg", "lock", null, false, false, false, "LockCard notif 0.9")]
    [InlineData("msg", "lock", null, true, false, false, "LockCard")]
    [InlineData("msg", "chats", null, true, false, false, "Badges")]
    [InlineData("msg", "puzzle", null, false, false, false, "Nowhere")]
    [InlineData("msg", "phone", null, false, true, false, "Badges notif 0.35")]
    [InlineData("msg", "chats", null, false, false, true, "Badges notif 0.35")]
    [InlineData("msg", "settings", null, false, false, false, "Badges notif 0.35")]
    [InlineData("sys", "thread", "dm", false, false, false, "Banner notif 0.8")]
    public void A_line_goes_where_the_player_will_notice_it(
        string kind,
        string screen,
        string? thread,
        bool inCall,
        bool appOpen,
        bool sheetUp,
        string expected
    )
    {
        var (to, cue) = new EntryRouter().Route(Line(kind), new(screen, thread, inCall, appOpen, sheetUp), 0);

        // Formatted invariantly, so 0.8 keeps its point on any machine. A null cue leaves two
        // blanks behind the target, which Trim removes.
        Assert.Equal(expected, FormattableString.Invariant($"{to} {cue?.Sound} {cue?.Volume}").Trim());
    }

    [Theory]
    [InlineData("thread", "Banner Badges Banner")]
    [InlineData("phone", "Banner Banner Banner")]
    public void Banners_of_a_thread_keep_their_distance_only_in_the_messenger(string screen, string expected)
    {
        // One router serves all three lines because it has to remember when it last showed a
        // banner. In the messenger 10 s is too soon and gives a badge, while 31 s is enough; on
        // the "phone" screen each line gets its banner.
        var router = new EntryRouter();

        var routes = ((double[])[0, 10, 31]).Select(now =>
            router.Route(Line("msg"), new(screen, "dm"), now).To
        );

        Assert.Equal(expected, string.Join(' ', routes));
    }

    /// <summary>
    /// The first text has four fields before the quotation: the head keeps two of them and the body
    /// starts at the quotation mark. The others have three fields, dots without blanks around them,
    /// or no quotation, and so stay whole.
    /// </summary>
    [Theory]
    [InlineData("APP · SHOW · NELL · D11 · “Title” · text", "APP · SHOW", "“Title” · text")]
    [InlineData("APP · SHOW · NELL · “Title”", null, null)]
    [InlineData("a·b·c·d “x”", null, null)]
    [InlineData("no quotation · at · all · here", null, null)]
    public void A_header_needs_four_fields_before_a_quotation(string text, string? head, string? body)
    {
        // A text that does not split comes back unchanged with a null meta.
        Assert.Equal(body ?? text, MetaHeader.SplitMeta(text, out var meta));
        Assert.Equal(head, meta is null ? null : MetaHeader.MetaHead(meta));
    }

    /// <summary>
    /// 144 is far enough even when slow, and 30 will do at speed 900. Below that, speed does not
    /// help: 20 at 5000 fails. The last case moves more down than across and does not count,
    /// whatever its length.
    /// </summary>
    [Theory]
    [InlineData(143, 0, 100, false)]
    [InlineData(144, 0, 100, true)]
    [InlineData(30, 0, 900, true)]
    [InlineData(20, 0, 5000, false)]
    [InlineData(200, 250, 100, false)]
    public void An_edge_swipe_goes_back_when_far_or_fast_enough(float dx, float dy, float speed, bool commits)
    {
        var swipe = new EdgeSwipe(Vector2.Zero, 0);

        // Ten even steps whose total time is dx / speed, so 144 at 100 takes 1.44 s. The loop ends
        // early once the swipe has been dropped.
        for (var step = 1; step <= 10 && !swipe.Dropped; step++)
            swipe.Move(new Vector2(dx, dy) * step / 10, dx / speed * step / 10);

        Assert.Equal(commits, swipe.CommitsAt(dx));
    }

    /// <summary>
    /// The words follow the difference of trust and suspicion: 2 is loyal, 1 open, 0 guarded and -2
    /// wary.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "loyal")]
    [InlineData(2, 1, "open")]
    [InlineData(1, 1, "guarded")]
    [InlineData(0, 2, "wary")]
    public void Trust_is_weighed_against_suspicion(int trust, int suspicion, string word) =>
        Assert.Equal(
            word,
            Cast.TrustLine("bex", new() { Trust = { ["bex"] = trust }, Suspicion = { ["bex"] = suspicion } })
        );

    [Theory]
    [InlineData("", "NotFound")]
    [InlineData("found_#", "Present")]
    [InlineData("#_found left_#", "Left")]
    public void The_missing_member_follows_the_flags(string flags, string expected)
    {
        var story = new StoryState();
        // The mark # is replaced by the member's id. With both flags set, having left outweighs
        // having been found.
        story.Flags.UnionWith(flags.Replace("#", StoryFacts.Missing).Split(' '));

        Assert.Equal(expected, Cast.State(StoryFacts.Missing, story).ToString());
    }

    /// <summary>
    /// Leading blanks go, but one at the end stays. Digits, hyphens and emoji are dropped while
    /// letters of other alphabets remain, and the name is cut after 16 characters.
    /// </summary>
    [Theory]
    [InlineData("  Mary   Ann  ", "Mary Ann ")]
    [InlineData("R2-D2 😀 Юля", "RD Юля")]
    [InlineData("Abcdefghijklmnopqrst", "Abcdefghijklmnop")]
    public void A_name_is_letters_and_single_blanks(string typed, string kept) =>
        Assert.Equal(kept, Player.Clean(typed));

    [Fact]
    public void Splash_cues_come_from_the_manifest_where_it_has_them()
    {
        var manifest =
            MiniJson.Parse(
                """
                { "files": { "splash_short.mp4": { "hit": { "time_s": 0.5 } } },
                  "timeline_short_s": { "heartbeat_thumps": [0.25, "x", 2] },
                  "level_notes": { "short_vs_teaser_hit": "play it 4.5 dB louder" } }
                """
            ) as Dictionary<string, object?>;

        // The "x" among the thumps is skipped without losing its neighbours, and the loudness is
        // picked out of a sentence.
        Assert.Equivalent(
            new SplashCues(0.5f, [0.25f, 2], 4.5f),
            SplashCues.Read(manifest, teaser: false),
            strict: true
        );
        // The manifest holds nothing for the teaser, so this shows the fallback values.
        Assert.Equivalent(new SplashCues(5.5f, [], 0), SplashCues.Read(manifest, teaser: true), strict: true);
    }

    private static Entry Line(string kind) => new() { Kind = kind, Thread = "grp" };
}

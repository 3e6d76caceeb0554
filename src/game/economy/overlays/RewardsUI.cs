/*
 * Lays out three sections from top to bottom, each working out where the next begins, and returns
 * the bottom edge of the last. What a section shows is read from RewardsState and EconConfig at
 * build time, so claims and finished adverts change that state first and then call Refresh. Labels
 * that show a remaining time are collected in _countdowns during the build, and a routine started
 * on opening rewrites them each second and refreshes the screen when one runs out.
 */
namespace Zelvo;

/// <summary>Where charges are earned: the daily gift, a row for each network to follow, and a grid of advert slots.</summary>
internal sealed class RewardsUI : EconScreen
{
    private const string Placement = "rewards";
    private const float DailyH = 139;
    private const float FollowsY = 201;
    private const float RowH = 56;
    private const int Columns = 3;
    private const float CellW = 115;
    private const float CellH = 120;

    private readonly List<Countdown> _countdowns = [];

    protected override string Name => "Rewards";

    protected override string Title => Loc.T("ui.app.rewards");

    protected override float Build(Widget items)
    {
        // The old entries point at labels of the previous build, which the ticking routine would
        // otherwise go on writing to.
        _countdowns.Clear();
        BuildDaily(items);
        var followsEnd = BuildFollows(items);
        return BuildAdverts(items, followsEnd);
    }

    protected override void OnOpened(Widget root)
    {
        // The routine runs on the host rather than on this screen, so it is the death of this root
        // that ends it.
        EconomyHost.I.Run(TickWhileOpen(root));
        Svc.Analytics.Log(
            "rewards_open",
            ("charges", Wallet.Charges),
            ("ads_open", RewardsState.OpenAdCount)
        );
    }

    private static string DefaultIcon(string network) =>
        network switch
        {
            "tiktok" => "icon_note_social_60",
            "instagram" => "icon_camera_social_60",
            _ => "icon_star_60",
        };

    private static void FollowButton(Widget row, string name, string textKey, Action onTap)
    {
        EconUi
            .Button(row, name, Loc.T(textKey), primary: false, onTap, out var label)
            .AtTopRight(12, 13, 76, 30);
        label.Sized(15).Fit();
    }

    private static void OpenAgain(string network, string? url)
    {
        Host.OpenUrl(url);
        Svc.Analytics.Log("rewards_follow_open", ("network", network));
    }

    private static Label CellFace(Widget cell, string icon, Color iconColor, string text, Color textColor)
    {
        Ui.K(cell, "I", icon, iconColor).CentredFromTopLeft(CellW / 2, 42, 20, 20);
        return Ui.LineAt(cell, "W", text, "pill_label", 0, 70, CellW, TextAlign.Center, textColor);
    }

    private void BuildDaily(Widget items)
    {
        // The wait is 0 both for a gift never claimed and for one whose cooldown has passed, so
        // either counts as ready.
        var (gift, ready) = (EconConfig.DailyRewardCharges, RewardsState.DailyReadyIn <= 0);
        var card = EconUi.Card(items, "Daily", "pack_card_hot", M, 12, CW, DailyH);
        Ui.K(card, "I", "icon_gift_72", Kit.Ink).AtTopLeft(16, 17, 22, 22);
        Ui.LineAt(card, "T", Loc.T("econ.rw.daily"), "section_title", 50, 27, 291).Sized(21);
        Ui.LineAt(card, "S", Loc.P("econ.rw.daily_sub", gift), "notif_body", 50, 50, 291, color: Kit.Body);
        Ui.LineAt(
            card,
            "L",
            Loc.T(ready ? "econ.rw.ready" : "econ.rw.next_in"),
            "group_header",
            16,
            80,
            200,
            color: Kit.Steel
        );
        // The amount stands here only while the gift is ready. Otherwise CountDown overwrites it
        // at once with the time left: 3725 seconds show as 01:02:05.
        var clock = Ui.LineAt(card, "C", $"+{gift}", "lock_clock", 16, 108, 200, color: Kit.Ink).Sized(32);

        (ready ? ClaimButton(card, gift) : ClaimedButton(card)).AtTopRight(16, 89, 110, 36);
        if (!ready)
            CountDown(clock, () => RewardsState.DailyReadyIn, RewardsState.Clock);
    }

    /// <summary>
    /// ClaimDaily checks the cooldown again at the tap and returns false if it is still running, in
    /// which case AfterClaim only redraws.
    /// </summary>
    private Image ClaimButton(Widget card, int gift) =>
        EconUi.Button(
            card,
            "Claim",
            Loc.T("econ.rw.claim"),
            primary: true,
            () => AfterClaim(RewardsState.ClaimDaily(), gift),
            out _
        );

    private static Image ClaimedButton(Widget card)
    {
        var button = EconUi.Button(
            card,
            "Claimed",
            Loc.T("econ.rw.claimed"),
            primary: false,
            null,
            out var label
        );
        label.Color = Kit.Mute;
        return button;
    }

    private float BuildFollows(Widget items)
    {
        EconUi.SectionTitle(items, "FollowH", Loc.T("econ.rw.follow"), FollowsY - 20);
        var follows = EconConfig.Follows;
        // An empty list leaves the heading without a card, and the adverts then start from where
        // the card would have been.
        if (follows.Count == 0)
            return FollowsY;

        var card = EconUi.Card(items, "Follows", "group_card", M, FollowsY, CW, follows.Count * RowH);
        foreach (var (i, follow) in follows.Index())
        {
            BuildFollowRow(card, follow, i);
            // Each line straddles the top edge of its row, and the first row has none: three rows
            // get two lines, at 55.5 and 111.5.
            if (i > 0)
                Ui.K(card, $"Div{i - 1}", "divider_fade").AtTopLeft(16, i * RowH - 0.5f, CW - 32, 1);
        }
        return FollowsY + card.Height;
    }

    private void BuildFollowRow(Widget card, JsonObject follow, int i)
    {
        const float pillRight = 265;
        // The claim is stored under this id, so changing it makes a network claimable again. An
        // entry without one goes by its position, such as follow0.
        var (id, url) = (MiniJson.Str(follow, "id", $"follow{i}"), MiniJson.Str(follow, "url"));
        var reward = EconConfig.SocialRewardCharges;

        var row = Ui.Rect(card, $"F_{id}").AtTopLeft(0, i * RowH, CW, RowH);
        Ui.K(row, "I", EconUi.IconName(MiniJson.Str(follow, "icon"), DefaultIcon(id)), Kit.Ink)
            .AtTopLeft(16, 18, 20, 20);
        var pill = EconUi.BoltPill(row, "Pill", reward);
        // The pill's width varies, so its right edge is held at 265 and the label gets what is
        // left, less a gap of 6. A pill 45 wide starts at 220, and the label runs from 46 to 214.
        var pillX = pillRight - pill.Width;
        pill.AtTopLeft(pillX, 18, pill.Width, EconUi.PillH);
        Ui.LineAt(row, "L", MiniJson.Str(follow, "label", id), "row_title", 46, RowH / 2, pillX - 52);

        if (!RewardsState.Followed(id))
        {
            FollowButton(
                row,
                "Follow",
                "econ.rw.follow_btn",
                () => AfterClaim(RewardsState.ClaimFollow(id, url), reward)
            );
            return;
        }
        // Once the reward is claimed, the tick takes the pill's place with the same right edge:
        // centred on 257 and 16 wide, it ends at 265. The pill is still built because the label's
        // width was worked out from it.
        pill.Active = false;
        Ui.K(row, "Ck", "icon_check_60", Kit.Cctv).CentredFromTopLeft(257, RowH / 2, 16, 16);
        FollowButton(row, "Open", "econ.rw.open_btn", () => OpenAgain(id, url));
    }

    private float BuildAdverts(Widget items, float top)
    {
        var slots = RewardsState.AdSlots;
        EconUi.SectionTitle(items, "VideosH", Loc.T("econ.rw.videos"), top + 30);
        EconUi.Meta(
            items,
            "VideosM",
            Loc.F("econ.rw.videos_meta", slots, EconConfig.AdRewardCharges),
            top + 31,
            Kit.Steel
        );

        // Stands as the result only when there are no slots; otherwise the last cell replaces it
        // with its own bottom edge plus the gap.
        var end = top + 50 + Gap;
        for (var slot = 0; slot < slots; slot++)
        {
            // The remainder gives the column and the quotient the row: slot 4 falls in column 1 of
            // row 1, so y is top + 50 + 120 + Gap.
            var (x, y) = (M + slot % Columns * (CellW + Gap), top + 50 + slot / Columns * (CellH + Gap));
            BuildCell(EconUi.Card(items, $"Ad{slot}", "group_card", x, y, CellW, CellH), slot);
            end = y + CellH + Gap;
        }
        return end;
    }

    private void BuildCell(Widget cell, int slot)
    {
        // Readiness is tested first, so a slot watched in this session opens again once its
        // cooldown is over. Until then it shows a tick, while a slot watched before the last reset
        // shows its remaining time in hours and minutes.
        if (RewardsState.AdReadyIn(slot) <= 0)
            BuildOpenCell(cell, slot);
        else if (RewardsState.WatchedThisSession.Contains(slot))
            CellFace(cell, "icon_check_60", Kit.Cctv, Loc.T("econ.rw.watched"), Kit.Cctv);
        else
            CountDown(
                CellFace(cell, "icon_clock_60", Kit.Mute, "", Kit.Steel),
                () => RewardsState.AdReadyIn(slot),
                seconds => Loc.F("econ.rw.in", RewardsState.ShortClock(seconds))
            );
    }

    private void BuildOpenCell(Widget cell, int slot)
    {
        Ui.K(cell, "I", "icon_ad_60", Kit.Ink).CentredFromTopLeft(CellW / 2, 40, 20, 20);
        var pill = EconUi.BoltPill(cell, "Pill", EconConfig.AdRewardCharges);
        pill.CentredFromTopLeft(CellW / 2, 72, pill.Width, EconUi.PillH);
        Ui.LineAt(cell, "W", Loc.T("econ.rw.watch"), "row_title", 0, 100, CellW, TextAlign.Center, Kit.Ink);
        // A clear image over the whole cell makes all of it tappable. The slot is this method's
        // own parameter, so each handler keeps its number while the loop in BuildAdverts moves on.
        Ui.Click(
            cell.Add(new Image { Color = Color.Clear }),
            () => RewardedAds.ShowWhenReady(Placement, () => AfterAdvert(slot))
        );
    }

    private void AfterClaim(bool claimed, int charges)
    {
        // A refused claim gets no message or celebration, but the redraw still brings the buttons
        // into line with the stored state.
        if (claimed)
        {
            EconUi.SayGot(charges);
            EconUi.Celebrate();
        }
        Refresh();
    }

    private void AfterAdvert(int slot)
    {
        // Records the watch before the redraw, so that the cell is rebuilt as watched rather than
        // open.
        RewardsState.AdWatched(slot, Placement);
        EconUi.SayGot(EconConfig.AdRewardCharges);
        Refresh();
    }

    private void CountDown(Label label, Func<long> secondsLeft, Func<long, string> format)
    {
        _countdowns.Add(new(label, secondsLeft, format));
        // Fills the label straight away, since the next tick may be up to a second off.
        _countdowns[^1].Show();
    }

    private IEnumerable<Wait> TickWhileOpen(Widget root)
    {
        while (root.Alive)
        {
            // The search has finished before Refresh is called, so a rebuild may change the list.
            // Calling Refresh from inside the ForEach below would not do, as List throws when it
            // is changed during that loop.
            if (_countdowns.Exists(countdown => countdown.SecondsLeft() <= 0))
                Refresh();
            _countdowns.ForEach(countdown => countdown.Show());
            yield return Wait.Seconds(1);
        }
    }

    private sealed record Countdown(Label Label, Func<long> SecondsLeft, Func<long, string> Format)
    {
        public void Show() => Label.Text = Format(SecondsLeft());
    }
}

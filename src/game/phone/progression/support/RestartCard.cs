/*
 * Covers the overlay root with a card that has a row for each episode reached, or a line of text
 * when there are none, and below that a row that resets everything. The constructor builds it all
 * in one go, and the upper group returns the y at which the reset row starts. Tapping a row closes
 * the card before the question is asked. A closed card cannot be shown again, so each opening
 * needs a new one.
 */
namespace Zelvo;

/// <summary>Offers each episode reached so far to be played again, and the whole story from zero.</summary>
internal sealed class RestartCard
{
    private const float ListTop = 160;

    private readonly PhoneUI _phone;
    private readonly Widget _card;

    public RestartCard(PhoneUI phone)
    {
        _phone = phone;
        _card = Ui.Img(phone.OverlayRoot, "RestartEpisodes", Kit.Canvas, hittable: true).Fill();
        _card.Add(new Modal(Close));
        phone.SetStatusBarOnTop(true);
        var episodes = EpisodeRestart.ReachedEpisodes(phone);

        BuildHeading();
        BuildWipe(episodes.Count > 0 ? BuildEpisodes(episodes) : BuildNone());
        Svc.Analytics.Log("restart_ep_open", ("reached", episodes.Count));
    }

    private static float TextX => Kit.Margin + 4;

    private static float W => Kit.ContentW;

    /// <summary>
    /// Destroys the card and gives back the status bar order that the constructor changed, so every
    /// way out has to pass through here.
    /// </summary>
    public void Close()
    {
        _card.Destroy();
        _phone.SetStatusBarOnTop(false);
    }

    private void BuildHeading()
    {
        Ui.LineAt(_card, "Title", Loc.T("ui.restart.title"), "row_title", TextX, 64, W - 60).Sized(22);
        var close = Ui.Hit(_card, "Close").AtTopRight(Kit.Margin, 46, 36, 36).OnTap(Close);
        // The inset of 8 on each side leaves a 20 wide icon inside a 36 wide tap area.
        Ui.K(close, "X", "icon_close_72", Kit.Ink).Inset(8);
        Ui.Label(_card, "Sub", Loc.T("ui.restart.sub"), "row_preview", Kit.Mute)
            .AtTopLeft(TextX, 94, W - 8, 60);
    }

    /// <returns>Where the next group starts.</returns>
    private float BuildEpisodes(List<string> episodes)
    {
        var height = SettingsList.RowH * episodes.Count;
        var group = Ui.K(_card, "G", "group_card").AtTopLeft(Kit.Margin, ListTop, W, height);
        foreach (var (i, ep) in episodes.Index())
        {
            var row = SettingsList
                .GroupRow(
                    group,
                    i,
                    "icon_play_60",
                    Loc.F("ui.restart.row", PhoneUI.EpNumber(ep), PhoneUI.ChapterTitle(PhoneUI.EpNumber(ep)))
                )
                .OnTap(() => AskRestartEpisode(ep), dip: false);
            Ui.K(row, "Chev", "icon_chevron_right_42", Kit.Mute).AtTopRight(12, 23, 14, 14);
        }
        return ListTop + height + 24;
    }

    /// <inheritdoc cref="BuildEpisodes"/>
    private float BuildNone()
    {
        Ui.Label(_card, "None", Loc.T("ui.restart.none"), "row_preview", Kit.Ink)
            .AtTopLeft(TextX, ListTop, W - 8, 40);
        // The label is 40 high, so 52 leaves a gap of 12 and the next group starts at 212.
        return ListTop + 52;
    }

    private void BuildWipe(float y)
    {
        var group = Ui.K(_card, "Wipe", "group_card").AtTopLeft(Kit.Margin, y, W, SettingsList.RowH);
        // The row's own label stays empty because two lines, at 21 and 41, are drawn into it
        // instead.
        var row = SettingsList
            .GroupRow(group, 0, "icon_reset_60", "", Kit.Rec)
            .OnTap(AskWipe, Native.HapticKind.Warning, dip: false);
        Ui.LineAt(row, "T2", Loc.T("ui.set.reset"), "row_title", 44, 21, 280, color: Kit.AsText(Kit.Rec));
        var sub = Ui.LineAt(row, "S", Loc.T("ui.set.reset.sub"), "row_preview", 44, 41, 305, color: Kit.Mute);
        sub.Fit(min: 10);
    }

    private void AskRestartEpisode(string ep)
    {
        Close();
        EpisodeRestart.Ask(_phone, ep);
    }

    private void AskWipe() =>
        Ask(
            Loc.T("ui.set.reset"),
            Loc.T("ui.set.reset.sub"),
            () =>
            {
                // Set only in the answer, so that declining the reset leaves the next start's
                // splash alone.
                NextStart.SkipSplashOnce = true;
                _phone.ResetAll();
            }
        );

    private void Ask(string title, string message, Action onYes)
    {
        // The card fills the overlay root and takes taps, so it goes before the dialog shows.
        Close();
        _phone.Confirm(title, message, Loc.T("ui.restart.yes"), Kit.Rec, onYes);
    }
}

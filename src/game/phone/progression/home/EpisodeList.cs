using static Zelvo.RateLook;

namespace Zelvo;

/// <summary>The season's episodes on the game home, each with a pill for its state.</summary>
internal sealed class EpisodeList(PhoneUI phone, Widget list)
{
    private const float RowH = 56;

    private static readonly Color PaleGrey = Color.Rgb(0xEEF0F5);

    /// <returns>The height of the list.</returns>
    public float BuildEpisodeRows(SeasonStanding standing)
    {
        List<EpisodeRow> rows = [.. standing.Rows(phone.InBuild)];
        list.DestroyChildren();
        Ui.RoundFill(list, "Bg", Color.White, 18);
        foreach (var episode in rows)
            BuildRow(episode, standing.Current);
        return list.Height = RowH * rows.Count;
    }

    private static void BuildPill(Widget row, EpisodeState state)
    {
        var (key, ink, paper) = state switch
        {
            EpisodeState.Done => ("ui.home.st_done", RaGreen, RaPaleGreen),
            EpisodeState.Playing => ("ui.home.st_play", RaGreen, RaPaleGreen),
            EpisodeState.Out => ("ui.home.st_open", Kit.You, Color.Rgb(0xE8EEFE)),
            EpisodeState.Locked => ("ui.home.st_locked", RaMute, PaleGrey),
            _ => ("ui.home.st_soon", RaMute, PaleGrey),
        };
        var pill = Ui.RoundFill(row, "State", paper, 10);
        pill.AtTopRight(
            14,
            16,
            RaCaption(pill, Loc.T(key), "Inter-SemiBold", 12, ink).PreferredWidth + 18,
            24
        );
    }

    private void BuildRow(EpisodeRow episode, int current)
    {
        var n = episode.Number;
        var row = Ui.Hit(list, $"Ep{n}")
            .Top(RowH * (n - 1), RowH)
            .OnTap(() => Tap(episode, current), dip: false);
        var number = Ui.RoundFill(row, "Num", Color.Rgb(0xF0F1F6), 9).AtTopLeft(14, 13, 30, 30);
        RaCaption(number, $"{n}", "Inter-Bold", 13, RaInk);
        RaText(row, "T", PhoneUI.ChapterTitle(n), "Inter-SemiBold", 15, RaInk)
            .AtTopLeft(56, 9, 195, 20)
            .OneLine();
        RaText(row, "S", episode.Sub, "Inter-Regular", 12, RaMute).AtTopLeft(56, 30, 195, 16).OneLine();
        BuildPill(row, episode.State);
        if (n > 1)
            Ui.Img(row, "Div", PaleGrey).Top(0, 1, 14, 14);
    }

    private string? EpisodeId(int n) =>
        phone.Loaded.SeasonEps.FirstOrDefault(ep =>
            PhoneUI.EpNumber(ep) == n && phone.Loaded.EpStart.GetValueOrDefault(ep) is not null
        );

    private void Tap(EpisodeRow episode, int current)
    {
        if (episode.State == EpisodeState.Soon)
            phone.Toast(Loc.T("ui.home.not_out_toast"));
        // Out, though perhaps still to be downloaded, which its cover offers once the player gets to it.
        else if (episode.Number > current)
            phone.Toast(Loc.F("ui.home.finish_first", episode.Number - 1));
        // A watched episode is behind the player: the way into it is to play it again.
        else if (episode.State == EpisodeState.Done && EpisodeId(episode.Number) is { } ep)
            EpisodeRestart.Ask(phone, ep);
        // The hero's episode: its cover downloads it when it is not here yet.
        else
            phone.StartEpisode();
    }
}

/*
 * Shows a card only while the story waits for an episode, and picks its words and its button's
 * action from that episode's state. Refresh draws the state at the moment it is called, so it has
 * to be called again when the wait, the calls, a reminder or a download changes. A tap reads the
 * state anew. The card outside the button leads to the calls that are waiting.
 */
namespace Zelvo;

/// <summary>Between two episodes, says which was finished and offers the next: to play, to download or to wait for.</summary>
internal sealed class EpCard
{
    private const float TextX = 46;
    private const float TextW = 211;

    private readonly PhoneUI _phone;
    private readonly Label _title;
    private readonly Label _line;
    private readonly Image _btnBg;
    private readonly Label _btnT;

    public EpCard(PhoneUI phone, Widget parent)
    {
        _phone = phone;
        Box = Ui.RoundFill(parent, "EpisodeCard", Kit.Glass, 16)
            .OnTap(OpenWaitingCalls, dip: false)
            .Shown(false);
        Ui.RoundStroke(Box, "Edge", Kit.Cctv.WithAlpha(0.55f), 16, 1.2f);
        var tick = Ui.Img(Box, "Ok", Kit.Cctv, Shapes.Circle).AtTopLeft(14, 15, 22, 22);
        Ui.Centered(tick, "T", "✓", "pill_label", Kit.OnPrimary);
        _title = Ui.LineAt(Box, "Title", "", "group_header", TextX, 17, TextW, color: Kit.AsText(Kit.Cctv))
            .Shrinking(0.75f);
        _line = Ui.LineAt(Box, "Line", "", "row_preview", TextX, 35, TextW, color: Kit.Ink).Shrinking(0.75f);
        _btnBg = Ui.RoundFill(Box, "Btn", Kit.Cctv, 15)
            .AtTopRight(10, 11, 100, 30)
            .OnTap(EpCardTap, Native.HapticKind.Medium);
        _btnT = Ui.Centered(_btnBg, "T", "", "pill_label", inset: 6).Shrinking(0.7f);
    }

    public Widget Box { get; }

    public void Refresh()
    {
        var next = _phone.EpWaitingFor;
        Box.Active = next > 0;
        if (!Box.Active)
            return;

        var calls = _phone.CallsWaiting;
        // The finished episode is the one before the awaited: waiting for 4 with two calls gives
        // the line for 3, then the phone sign and 2.
        _title.Text = Loc.F("ui.epc.done", next - 1) + (calls > 0 ? $"  ·  📞 {calls}" : "");
        (_line.Text, _btnT.Text, var primary) = Offer(next);
        _btnBg.Color = primary ? Kit.Cctv : Kit.Ink.WithAlpha(0.14f);
        _btnT.Color = primary ? Kit.OnPrimary : Kit.Ink;
    }

    private static string Due(int ch) =>
        Svc.Gate.ReleaseAt(ch) is { } release
            ? Loc.F(
                "ui.epc.next_date",
                ch,
                $"{PhoneUI.ShortDate(release)}, {PhoneUI.Fmt(release, "ui.fmt.time", "HH:mm")}"
            )
            : Loc.F("ui.epc.next_soon", ch);

    /// <summary>
    /// The release comes first, then whether the episode is in the build, and only then its pack.
    /// Primary sets just the button's colours: pale once a reminder is asked for or while a
    /// download runs.
    /// </summary>
    private (string Line, string Button, bool Primary) Offer(int ch)
    {
        if (!Svc.Gate.IsLive(ch))
            return (
                Due(ch),
                Loc.T(Reminder.Asked(ch) ? "ui.epc.notified" : "ui.epc.notify"),
                !Reminder.Asked(ch)
            );
        if (_phone.InBuild(ch))
            return (Loc.F("ui.epc.next_ready", ch, PhoneUI.ChapterTitle(ch)), Loc.T("ui.epc.play"), true);
        var pack = PackWords.Of(ch);
        return (pack.Line, pack.Button, pack.Enabled);
    }

    /// <summary>
    /// Tests in the same order as Offer, and the two must stay in step, or the button would do
    /// something other than it reads.
    /// </summary>
    private void EpCardTap()
    {
        var ch = _phone.EpWaitingFor;
        if (ch < 0)
            return;
        if (!Svc.Gate.IsLive(ch))
        {
            // NotifyWhenOut is given no episode, so the cover is told first which one is meant.
            _phone.ChapterCover.ChapShown = ch;
            _phone.NotifyWhenOut();
        }
        else if (_phone.InBuild(ch))
        {
            _phone.ShowChapterCover(ch, animate: true);
        }
        else
        {
            _phone.Packs.PackTap(ch);
        }
    }

    private void OpenWaitingCalls()
    {
        if (_phone.CallsWaiting > 0)
            Apps.Open("calls");
    }
}

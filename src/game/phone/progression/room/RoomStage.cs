/*
 * Lays out the headings, the ring of seats and the log, and draws them for whatever time it is
 * given. Seat has to run before RoomFrame or RoomBob, since it creates the guests' seats and hands
 * out their slots. Guests find their seat by Index, which must therefore equal their position in
 * the list. RoomFrame passes one time to all parts, while RoomBob goes by the frame clock and
 * moves only the seats.
 */
namespace Zelvo;

/// <summary>Everything that the room shows, drawn from the time alone so that it can be skipped or held at any moment.</summary>
internal sealed class RoomStage
{
    private const float FadeSeconds = 0.4f;
    private const float LogLineH = 18;

    private readonly Random _random = Chance.Next();
    private readonly Fade _preparing;
    private readonly Fade _live;
    private readonly RoomRing _ring;
    private readonly PhoneUI _phone;
    private readonly Widget _ringWidget;
    private readonly Action<string> _open;
    private GuestSeat[] _seats = [];
    private readonly PlayerSeat _me;
    private readonly Label[] _roomLogLines;

    /// <param name="open">Given the app of the tile that was tapped.</param>
    public RoomStage(PhoneUI phone, Widget content, Action<string> open)
    {
        _preparing = BuildHeading(content, "Preparing", "ui.room.preparing", "ui.room.forming", Kit.Steel);
        _live = BuildHeading(content, "Live", "ui.room.live", "ui.room.cast", Kit.AsText(Kit.Cctv));

        (_phone, _open) = (phone, open);
        _ringWidget = Ui.Rect(content, "Ring").Fill();
        // The ring works in the content's own coordinates, so the height it gets is the canvas
        // without the insets.
        _ring = new(phone.CanvasH - phone.InsetTop - phone.InsetBottom);
        _me = new(_ringWidget, _ring.Centre, () => open("profile"));

        var log = Ui.Rect(content, "Log").Bottom(94, RoomTimeline.LogLines * LogLineH);
        _roomLogLines =
        [
            .. Enumerable
                .Range(0, RoomTimeline.LogLines)
                .Select(i => Ui.Centered(log, $"L{i}", "", "row_meta").Top(i * LogLineH, LogLineH)),
        ];
    }

    /// <summary>Nobody keeps their slot from one showing to the next.</summary>
    /// <summary>Seats the season's guests, whose places are built the first time, spread evenly round the ring.</summary>
    public void Seat(IReadOnlyList<RoomGuest> guests)
    {
        // Seats are kept between showings, and with them the camera label and the app that a tap
        // opens. Later lists must hold the same guests in the same order; Take renews only the
        // slot, the picture and the line.
        if (_seats.Length == 0)
            _seats =
            [
                .. guests.Select(guest => new GuestSeat(
                    _phone,
                    _ringWidget,
                    guest.Index,
                    guest.Id,
                    () => _open(Apps.Npc + guest.Id)
                )),
            ];
        var count = Math.Min(guests.Count, RoomRing.Slots);
        // Whole-number division spreads the guests over the eight slots: five of them get 0, 1, 3,
        // 4 and 6. As count is never above eight, no slot is given twice.
        int[] slots = [.. Enumerable.Range(0, count).Select(i => i * RoomRing.Slots / Math.Max(1, count))];
        // Only the places are mixed. Each guest keeps their Index, and so their time of joining.
        _random.Shuffle(slots);
        foreach (var guest in guests.Take(count))
            _seats[guest.Index].Take(guest, _ring, slots[guest.Index]);
        _me.Take();
    }

    public void RoomFrame(RoomTimeline timeline, float t)
    {
        _live.Alpha = Maths.Clamp01((t - RoomTimeline.LiveAt) / FadeSeconds);
        // The headings cross-fade: at 6.4 seconds the live one has reached 0.5, which holds this
        // one at 0.5 too, and at 6.6 it is gone.
        _preparing.Alpha = Maths.Clamp01(t / FadeSeconds) * (1 - _live.Alpha);
        _me.Draw(t);
        foreach (var guest in timeline.Guests)
            _seats[guest.Index].Draw(guest, t);

        var log = timeline.LogAt(t);
        // Labels beyond the end of the log are emptied, or they would still show lines from an
        // earlier showing.
        foreach (var (i, label) in _roomLogLines.Index())
            (label.Text, label.Color) = i < log.Count ? (log[i].Text, log[i].Color) : ("", Kit.Body);
    }

    public void RoomBob(RoomTimeline timeline)
    {
        _me.Idle();
        foreach (var guest in timeline.Guests)
            _seats[guest.Index].Idle(guest);
    }

    /// <summary>
    /// The returned group covers title and subtitle, so one alpha fades both.
    /// </summary>
    private static Fade BuildHeading(
        Widget content,
        string name,
        string titleKey,
        string subKey,
        Color subColor
    )
    {
        var heading = Ui.Rect(content, name).Fill(l: 20, r: 20);
        Ui.Label(heading, "Title", Loc.T(titleKey), "screen_title", align: TextAlign.Top)
            .Top(30, Ui.SafeH("screen_title"))
            .OneLine();
        Ui.Centered(heading, "Sub", Loc.T(subKey), "bar_subtitle", subColor).Top(66, 16);
        return Ui.Group(heading);
    }
}

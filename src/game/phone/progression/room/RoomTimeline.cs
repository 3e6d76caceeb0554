namespace Zelvo;

/// <param name="Index">The place in <see cref="StoryFacts.RoomGuests"/>.</param>
internal sealed record RoomGuest(int Index, string Id, string Name, CastState State)
{
    /// <summary>When the tile starts to fly in. The missing guest comes late, even once she has been found.</summary>
    public float StartsAt => Id == StoryFacts.Missing ? 4.6f : 1.4f + 0.45f * Index;

    public float JoinsAt => StartsAt + RoomTimeline.FlySeconds;
}

/// <summary>A line of the room's log, and the second at which it appears.</summary>
internal readonly record struct RoomLogLine(float At, string Text, Color Color);

/// <summary>What is said and heard as the room forms, by the seconds since it was shown.</summary>
internal sealed class RoomTimeline(IReadOnlyList<RoomGuest> guests)
{
    public const float MeAt = 0.6f;
    public const float FlySeconds = 0.3f;
    public const float FailsAt = 5.8f;
    public const float LiveAt = 6.2f;
    public const float ContinueAt = 6.4f;
    public const float RoomTotal = 7;
    public const string LiveCue = "live";
    public const int LogLines = 3;

    private const float SummaryAt = 6.6f;

    public IReadOnlyList<RoomGuest> Guests => guests;

    /// <summary>The sounds and haptics, each under a key of its own.</summary>
    public IEnumerable<(float At, string Key, Action Play)> Cues =>
        [
            (MeAt, "me", () => Native.Haptic(Native.HapticKind.Light)),
            (MeAt + RoomTile.RecordsAfter, "me_rec", () => Sfx.Play("rec_beep", 0.5f)),
            .. guests.Select(CueOf),
            (LiveAt, LiveCue, RoomLiveCue),
        ];

    public static void RoomLiveCue()
    {
        Sfx.FadeLoop(0.6f);
        Sfx.Play("confirm", 0.8f);
        Native.Haptic(Native.HapticKind.Success);
    }

    /// <summary>The last three lines, each in the colour it has at that moment.</summary>
    public List<RoomLogLine> LogAt(float t)
    {
        List<RoomLogLine> told =
        [
            .. t >= SummaryAt ? Summary() : Arrivals().Where(line => line.At <= t).OrderBy(line => line.At),
        ];
        return
        [
            .. told.Select((line, i) => line with { Color = Aged(line.Color, told.Count - 1 - i) })
                .TakeLast(LogLines),
        ];

        Color Aged(Color color, int age) =>
            color == Kit.Rec ? color
            : age == 0 && t < RoomTotal ? Kit.Ink
            : color.WithAlpha(age == LogLines - 1 && told.Count > LogLines ? 0.55f : 0.85f);
    }

    private static (float, string, Action) CueOf(RoomGuest guest) =>
        guest.State == CastState.NotFound
            ? (FailsAt, "fail", FailCue)
            : (guest.JoinsAt, $"join{guest.Index}", JoinCue);

    private static void JoinCue()
    {
        Sfx.Play("join", 0.7f);
        Native.Haptic(Native.HapticKind.Light);
    }

    private static void FailCue()
    {
        Sfx.Play("error_buzz", 0.8f);
        Native.Haptic(Native.HapticKind.Error);
        Native.Haptic(Native.HapticKind.BuzzHeavy2);
    }

    private static RoomLogLine[] ArrivalOf(RoomGuest guest) =>
        guest.State switch
        {
            CastState.NotFound =>
            [
                new(guest.JoinsAt, Loc.F("ui.room.connecting_log", guest.Name), Kit.Body),
                new(FailsAt, Loc.F("ui.room.notfound_log", guest.Name), Kit.Rec),
            ],
            CastState.Left => [new(guest.JoinsAt, Loc.F("ui.room.left_log", guest.Name), Kit.Faint)],
            _ => [new(guest.JoinsAt, Loc.F("ui.room.joined", guest.Name), Kit.Body)],
        };

    private IEnumerable<RoomLogLine> Arrivals() =>
        guests.SelectMany(ArrivalOf).Prepend(new(1.1f, Loc.T("ui.room.you_joined"), Kit.Ink));

    private IEnumerable<RoomLogLine> Summary()
    {
        var present = guests.Count(guest => guest.State == CastState.Present);
        yield return new(0, Loc.F("ui.room.joined_n", present, guests.Count), Kit.Body);
        foreach (var guest in guests)
        {
            if (guest.State == CastState.Left)
                yield return new(0, Loc.F("ui.room.left_tpl", guest.Name), Kit.Faint);
            else if (guest.State == CastState.NotFound)
                yield return new(0, Loc.F("ui.room.notfound_tpl", guest.Name), Kit.Rec);
        }
    }
}

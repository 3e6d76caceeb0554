namespace Zelvo;

/// <summary>
/// Tells the player, once each time, that progress cannot be saved, that it is saved again, or that a start went
/// back to an earlier save. Nothing of this may pass in the log alone.
/// </summary>
internal static class SaveNotice
{
    /// <summary>How often saving is tried again while it fails, so that the player hears when it works again.</summary>
    private const double RetryEvery = 10;

    private static SaveProblem _told;
    private static (string TitleKey, string Message)? _lastRead;
    private static double _triedAt;

    static SaveNotice() => MainLoop.OnReset(() => (_told, _lastRead, _triedAt) = (SaveProblem.None, null, 0));

    public static void WentBack(string clock, string chapter) =>
        _lastRead = ("ui.save.back_title", Loc.F("ui.save.back", clock, chapter));

    /// <summary>No earlier state replayed either, and a new game has begun.</summary>
    public static void StartedOver() => _lastRead = ("ui.save.back_title", Loc.T("ui.save.lost"));

    /// <summary>
    /// The save was written by a newer version of the game and is kept aside unread; the story goes on from an
    /// earlier state, at this clock and chapter, or else from the beginning.
    /// </summary>
    public static void Newer((string Clock, string Chapter)? back) =>
        _lastRead = (
            "ui.save.newer_title",
            Loc.F(
                "ui.save.newer",
                back is var (clock, chapter) ? Loc.F("ui.save.back", clock, chapter) : Loc.T("ui.save.anew")
            )
        );

    /// <summary>When there is next something to tell or to try again, by the frame clock.</summary>
    public static double DueAt =>
        _lastRead is not null || Store.Problem != _told ? FrameClock.Now
        : Store.Problem != SaveProblem.None ? _triedAt + RetryEvery
        : double.PositiveInfinity;

    /// <summary>Says what has changed since the last time, when the phone has a moment for it.</summary>
    public static void Tick(PhoneUI phone)
    {
        if (Store.Problem != SaveProblem.None && FrameClock.Now - _triedAt >= RetryEvery)
        {
            _triedAt = FrameClock.Now;
            Prefs.Save();
        }
        if (phone.Screen == ScreenId.Splash || Modal.TopOf(phone.OverlayRoot) is not null)
            return;
        if (_lastRead is var (title, message))
        {
            _lastRead = null;
            phone.Tell(Loc.T(title), message);
            return;
        }
        var now = Store.Problem;
        // A new cause is told too, as a full disk may follow a failure that did not say why.
        if (now == _told)
            return;
        _told = now;
        if (now == SaveProblem.None)
            phone.Tell(Loc.T("ui.save.again_title"), Loc.T("ui.save.again"));
        else
            phone.Tell(Loc.T("ui.save.cannot_title"), Loc.T(MessageOf(now)));
    }

    private static string MessageOf(SaveProblem problem) =>
        problem switch
        {
            SaveProblem.DiskFull => "ui.save.full",
            SaveProblem.ReadOnly => "ui.save.read_only",
            _ => "ui.save.failing",
        };
}

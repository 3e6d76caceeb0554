namespace Zelvo;

/// <summary>
/// Tells the player, once each time, that progress cannot be saved, that it is saved again, or that a start went
/// back to an earlier save. Nothing of this may pass in the log alone.
/// </summary>
internal static class SaveNotice
{
    private static SaveProblem _told;
    private static string? _lastRead;

    static SaveNotice() => MainLoop.OnReset(() => (_told, _lastRead) = (SaveProblem.None, null));

    public static void WentBack(string clock, string chapter) =>
        _lastRead = Loc.F("ui.save.back", clock, chapter);

    /// <summary>No earlier state replayed either, and a new game has begun.</summary>
    public static void StartedOver() => _lastRead = Loc.T("ui.save.lost");

    /// <summary>Says what has changed since the last time, when the phone has a moment for it.</summary>
    public static void Tick(PhoneUI phone)
    {
        if (phone.Screen == "splash" || Modal.TopOf(phone.OverlayRoot) is not null)
            return;
        if (_lastRead is { } message)
        {
            _lastRead = null;
            phone.Tell(Loc.T("ui.save.back_title"), message);
            return;
        }
        var now = Store.Problem;
        if ((now == SaveProblem.None) == (_told == SaveProblem.None))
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

namespace Zelvo;

/// <summary>Tells the player, once a run, that no sound device was found and the game plays in silence.</summary>
internal static class SilenceNotice
{
    private static bool _told;

    static SilenceNotice() => MainLoop.OnReset(() => _told = false);

    public static bool Due => Mixer.DeviceMissing && !_told;

    public static void Tick(PhoneUI phone)
    {
        // After the first-run language page, so that it is told in the player's own words.
        if (
            !Due
            || phone.Screen is ScreenId.Splash or ScreenId.Language
            || Modal.TopOf(phone.OverlayRoot) is not null
        )
            return;
        _told = true;
        phone.Tell(Loc.T("ui.sound.none_title"), Loc.T("ui.sound.none"));
    }
}

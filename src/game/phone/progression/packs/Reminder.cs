/*
 * Keeps one flag per chapter in the preferences, saying that the player asked for news of it, and
 * schedules a notification if its release still lies ahead.
 */
namespace Zelvo;

/// <summary>The player's wish to be told when an episode comes out.</summary>
internal static class Reminder
{
    private const double SecondsAfterRelease = 5;

    public static bool Asked(int ch) => Store.GetInt(Key(ch)) == 1;

    public static void Ask(int ch)
    {
        Native.PushAsk();
        Prefs.SetInt(Key(ch), 1);
        Prefs.Save();

        var release = Svc.Gate.ReleaseAt(ch);
        // An unknown release makes the difference null and a past one gives no positive ticks, so
        // in both cases only the wish is stored.
        if (release - FrameClock.UtcNow is { Ticks: > 0 } wait)
        {
            Svc.Notifs.Schedule(
                $"zv.chapter.{ch}",
                Loc.T("ui.notif.title"),
                Loc.F("ui.notif.chapter", ch, PhoneUI.ChapterTitle(ch)),
                wait.TotalSeconds + SecondsAfterRelease
            );
        }
        Svc.Analytics.Log("chapter_notify", ("chapter", ch), ("dated", release is not null));
    }

    private static string Key(int ch) => $"zv.notify.ch{ch}";
}

namespace Zelvo;

/// <summary>Counts each episode's end once, whether it leads into the next episode or closes the season.</summary>
internal static class EpisodeEnd
{
    public static void Record(string episode, int choices)
    {
        var key = $"zv.chend.{episode}";
        if (Store.GetInt(key, 0) != 0)
            return;
        Prefs.SetInt(key, 1);
        Prefs.Save();
        Svc.Analytics.Log(
            "chapter_end",
            ("chapter", PhoneUI.EpNumber(episode)),
            ("ep", episode),
            ("choices", choices)
        );
        Stats.Add("ep_finished", 1);
        Cloud.PushUser(true);
    }
}

namespace Zelvo;

/// <summary>The copies of the story kept beside the store's own: the sessions' states, the cloud's and the good copy.</summary>
internal static class StoryCopies
{
    /// <summary>
    /// The player has gone back on purpose, to the start of an episode or of the story, or taken a copy from the
    /// cloud: the copies kept of a story further on must not be taken for lost progress at the next start.
    /// </summary>
    public static void ForgetAheadOf(StoryProgress progress)
    {
        StoryGenerations.ForgetAheadOf(progress);
        if (StoryProgress.Of(Store.FindString(CloudSave.KeptStoryKey)) > progress)
            Store.DeleteKey(CloudSave.KeptStoryKey);
        Prefs.Save();
        if (StoryProgress.Of(Store.FindInGoodCopy(PhoneUI.SaveKey)) > progress)
            Store.KeepGoodCopy();
    }
}

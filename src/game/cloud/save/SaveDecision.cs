namespace Zelvo;

internal enum SaveVerdict
{
    KeepLocal,
    RestoreCloud,
    Ask,
}

/// <summary>Which of two saves wins. Progress is a thousand for each episode, plus one for each choice made.</summary>
internal static class SaveDecision
{
    public const int PerEpisode = 1000;

    /// <param name="linkedElsewhere">The player has just linked to an account that another install wrote last.</param>
    /// <param name="resetOnPurpose">The local story is empty because the player emptied it.</param>
    public static SaveVerdict Between(int local, int cloud, bool linkedElsewhere, bool resetOnPurpose)
    {
        if (cloud <= 0 || cloud == local)
            return SaveVerdict.KeepLocal;
        if (local > cloud)
            return linkedElsewhere ? SaveVerdict.Ask : SaveVerdict.KeepLocal;
        var nothingToLose = local <= PerEpisode && !resetOnPurpose;
        return nothingToLose ? SaveVerdict.RestoreCloud : SaveVerdict.Ask;
    }
}

namespace Zelvo;

/// <summary>How far the player has got with a file: not yet opened, opened, still locked, or beyond repair.</summary>
internal static class FileStates
{
    public static FileState Of(Artefact file, StoryEngine story)
    {
        if (file.Kind == "corrupt")
            return FileState.Damaged;
        if (story.S.Locks(file))
            return FileState.Locked;
        var seen =
            story.S.Has(StoryFacts.SeenFlag(file.Id))
            || (file.Kind == "clip" && story.S.Has("watched_conf"))
            || story.Solved(file.Puzzle);
        return seen ? FileState.Seen : FileState.New;
    }
}

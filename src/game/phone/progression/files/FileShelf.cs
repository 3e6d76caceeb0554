namespace Zelvo;

internal enum FileState
{
    Seen,
    New,
    Locked,
    Damaged,
}

/// <summary>What the files app lists of the artefacts that the player has collected, and in which state.</summary>
internal sealed class FileShelf(StoryEngine story)
{
    private const string Folder = "folder";

    /// <summary>In the order they were collected.</summary>
    public IEnumerable<Artefact> Folders => Collected.Where(file => file.Kind == Folder);

    /// <summary>Whatever no folder holds or opens, newest first. Of two with the same medium, the newer stands for both.</summary>
    public IEnumerable<Artefact> LooseFiles
    {
        get
        {
            var filed = story.Ep.Artefacts.Values.SelectMany(folder => folder.Items).ToHashSet();
            var media = new HashSet<string>();
            foreach (var file in Collected.Reverse().Where(file => file.Kind != Folder && !filed.Contains(file.Id)))
            {
                var repeat = !string.IsNullOrEmpty(file.Media) && !media.Add(file.Media);
                var spent = file.Kind == "puzzle" && story.Solved(file.Puzzle);
                if (!repeat && !spent && !OpenedByAnother(file))
                    yield return file;
            }
        }
    }

    private IEnumerable<Artefact> Collected => Known(story.S.Artefacts);

    public IEnumerable<Artefact> ItemsOf(Artefact folder) => Known(folder.Items);

    public FileState StateOf(Artefact file)
    {
        if (file.Kind == "corrupt")
            return FileState.Damaged;
        if (!string.IsNullOrEmpty(file.LockedBy) && !story.Solved(file.LockedBy))
            return FileState.Locked;
        var seen =
            story.S.Has($"seen_{file.Id}")
            || (file.Kind == "clip" && story.S.Has("watched_conf"))
            || story.Solved(file.Puzzle);
        return seen ? FileState.Seen : FileState.New;
    }

    private IEnumerable<Artefact> Known(List<string> ids) => ids.Select(story.Ep.ArtefactOf).OfType<Artefact>();

    private bool OpenedByAnother(Artefact file) => Collected.Any(other => other != file && other.Opens == file.Id);
}

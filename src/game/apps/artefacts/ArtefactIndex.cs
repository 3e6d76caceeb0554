namespace Zelvo;

/// <summary>How the season's artefacts hang together, and which of them the player has.</summary>
internal static class ArtefactIndex
{
    /// <summary>The id of the first artefact that holds this one.</summary>
    public static string? ParentOf(this Episode season, string id) =>
        season.Artefacts.FirstOrDefault(pair => pair.Value.Items.Contains(id)).Key;

    /// <summary>Whether the player has the artefact, or one that holds or opens it.</summary>
    public static bool Reachable(this Episode season, StoryState story, string id) =>
        story.Artefacts.Contains(id)
        || season.Defined(story.Artefacts).Any(held => held.Items.Contains(id) || held.Opens == id);

    /// <summary>The artefacts of those ids that the season has, in the same order.</summary>
    public static IEnumerable<Artefact> Defined(this Episode season, IEnumerable<string> ids) =>
        ids.Select(season.ArtefactOf).OfType<Artefact>();

    /// <summary>The puzzle whose frames a set of stills consists of.</summary>
    public static Puzzle? StillsOf(this Episode season, Artefact artefact) =>
        artefact is { Kind: "stills", Puzzle: { } id } ? season.Puzzles.GetValueOrDefault(id) : null;

    /// <summary>Whether the puzzle that guards an artefact is still unsolved.</summary>
    public static bool Locks(this StoryState story, Artefact artefact) =>
        artefact.LockedBy is { Length: > 0 } puzzle && !story.Solved.Contains(puzzle);

    /// <summary>What is said at a moment of a recording; of captions that overlap, the later one.</summary>
    public static Caption? CaptionAt(this Artefact recording, float seconds) =>
        recording.Captions.CaptionAt(seconds);

    /// <summary>The same for a list of captions. It is asked every frame, so it allocates nothing.</summary>
    public static Caption? CaptionAt(this IReadOnlyList<Caption> captions, double seconds)
    {
        for (var i = captions.Count - 1; i >= 0; i--)
        {
            if (captions[i].T0 <= seconds && seconds < captions[i].T1)
                return captions[i];
        }
        return null;
    }

    /// <summary>What was received outside any folder, newest first and each piece of media once.</summary>
    public static IEnumerable<Artefact> Loose(this Episode season, StoryState story)
    {
        var mediaSeen = new HashSet<string>();
        foreach (var artefact in season.Defined(story.Artefacts).Reverse())
        {
            if (artefact.Kind == "folder" || season.ParentOf(artefact.Id) is not null)
                continue;
            if (artefact.Media is { Length: > 0 } media && !mediaSeen.Add(media))
                continue;

            var done = artefact is { Kind: "puzzle", Puzzle: { } puzzle } && story.Solved.Contains(puzzle);
            if (!done && !season.OpenedByFolder(story, artefact.Id))
                yield return artefact;
        }
    }

    private static bool OpenedByFolder(this Episode season, StoryState story, string id) =>
        season.Defined(story.Artefacts).Any(other => other.Id != id && other.Opens == id);
}

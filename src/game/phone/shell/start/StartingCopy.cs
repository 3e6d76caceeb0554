namespace Zelvo;

/// <summary>A copy of the saved story that a start may go on from, with where it was found and how far it is.</summary>
internal sealed record StartingCopy(string Source, StoryState State, StoryProgress Progress)
{
    /// <summary>The store's own slot, which the others stand in for.</summary>
    public const string Own = "the store";

    public bool IsOwn => Source == Own;

    /// <summary>
    /// The copies that read whole, the most advanced first. Among equals the given order stands, so the store's own
    /// comes before the copies of it, and the newer of two files before the older.
    /// </summary>
    public static List<StartingCopy> Rank(IEnumerable<(string Source, string? Text)> copies) =>
        [
            .. copies
                .Select(copy => (copy.Source, State: StoryState.FromJson(copy.Text)))
                .Where(copy => copy.State is not null)
                .Select(copy => new StartingCopy(copy.Source, copy.State!, StoryProgress.Of(copy.State!)))
                .OrderByDescending(copy => copy.Progress),
        ];
}

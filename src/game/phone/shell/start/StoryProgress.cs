namespace Zelvo;

/// <summary>
/// How far a saved story has got, in the one order every copy of it is weighed by: the episode, then the choices
/// made, then the lines read since the last of them, then the puzzles solved and the phone's own flags. Of two copies
/// the one further on is the one to go on from and the one that must never be written over by the other.
/// </summary>
internal readonly record struct StoryProgress(int Episode, int Choices, int Lines, int Solved, int Flags)
    : IComparable<StoryProgress>
{
    /// <summary>The story whose lines a cursor is counted in; without it the lines count as none.</summary>
    public static Episode? Story { get; set; }

    public static StoryProgress None => default;

    /// <summary>How far the story in the store's slot has got.</summary>
    public static StoryProgress Saved => Of(Store.FindString(PhoneUI.SaveKey));

    public static StoryProgress Of(string? storyJson)
    {
        try
        {
            return StoryState.FromJson(storyJson) is { } state ? Of(state) : None;
        }
        catch (FormatException)
        {
            return None;
        }
    }

    public static StoryProgress Of(StoryState state) =>
        new(
            CloudSave.EpisodeOf(state),
            state.Choices.Count,
            LinesSinceLastChoice(state),
            state.Solved.Count,
            state.UiFlags.Count
        );

    public int CompareTo(StoryProgress other) =>
        (Episode, Choices, Lines, Solved, Flags).CompareTo(
            (other.Episode, other.Choices, other.Lines, other.Solved, other.Flags)
        );

    public static bool operator >(StoryProgress a, StoryProgress b) => a.CompareTo(b) > 0;

    public static bool operator <(StoryProgress a, StoryProgress b) => a.CompareTo(b) < 0;

    public static bool operator >=(StoryProgress a, StoryProgress b) => a.CompareTo(b) >= 0;

    public static bool operator <=(StoryProgress a, StoryProgress b) => a.CompareTo(b) <= 0;

    public override string ToString() =>
        $"episode {Episode}, {Choices} choices, {Lines} lines on, {Solved} solved, {Flags} flags";

    // The fewest steps through the story from where the last choice led, or from its start, to the cursor.
    private static int LinesSinceLastChoice(StoryState state)
    {
        if (Story is not { } story || story.Node(state.Cursor) is null)
            return 0;
        var from =
            state.Choices.Count == 0
                ? story.Start
                : story.Node(state.Choices[^1].Node)?.Opt(state.Choices[^1].Option)?.Next;
        if (story.Node(from) is null)
            return 0;
        var steps = new Dictionary<string, int> { [from!] = 0 };
        var queue = new Queue<string>([from!]);
        while (queue.TryDequeue(out var id))
        {
            if (id == state.Cursor)
                return steps[id] + 1;
            var node = story.Node(id)!;
            foreach (var next in NextOf(node))
                if (story.Node(next) is not null && steps.TryAdd(next!, steps[id] + 1))
                    queue.Enqueue(next!);
        }
        return 0;
    }

    // A choice ends a stretch: the lines past it belong to the next choice's count.
    private static IEnumerable<string?> NextOf(Node node) =>
        node.Options.Count > 0 ? [] : [node.Next, node.Else];
}

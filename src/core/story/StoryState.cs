namespace Zelvo.Core;

/// <summary>
/// A player's progress. Only what the story cannot work out again is saved; the rest is rebuilt by replaying.
/// </summary>
public sealed partial class StoryState
{
    /// <summary>The version of the record that this game writes, and the newest that it reads.</summary>
    public const int Version = 1;

    public string? Episode { get; set; }
    public string? Cursor { get; set; }
    public List<ChoiceLog> Choices { get; } = [];

    /// <summary>Flags set from outside the story.</summary>
    public HashSet<string> UiFlags { get; } = [];
    public HashSet<string> Solved { get; } = [];

    /// <summary>UTC ticks.</summary>
    public long SavedAt { get; set; }

    /// <summary>
    /// Which way each branch went, visit by visit. Its condition may read flags that have been set since.
    /// </summary>
    public Dictionary<string, List<bool>> Branches { get; } = [];

    // Everything below is rebuilt.
    public HashSet<string> Flags { get; } = [];
    public Dictionary<string, int> Trust { get; } = [];
    public Dictionary<string, int> Suspicion { get; } = [];
    public Dictionary<string, double> Vars { get; } = [];

    /// <summary>In the order they were unlocked.</summary>
    public List<string> Artefacts { get; } = [];
    public string? Clock { get; set; }
    public string? StepKey { get; set; }
    public string? StepGo { get; set; }
    public bool Ended { get; set; }

    public bool Has(string flag) => Flags.Contains(flag) || UiFlags.Contains(flag);
}

/// <summary>A choice the player made, and when.</summary>
public sealed record ChoiceLog(string? Node, string? Option, long UtcTicks);

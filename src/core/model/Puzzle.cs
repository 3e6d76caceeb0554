namespace Zelvo.Core;

/// <summary>An investigation or mini-game that the story waits for.</summary>
public sealed class Puzzle
{
    public required string Id { get; init; }
    public string? Kind { get; set; }
    public string? Artefact { get; set; }
    public string? HintKey { get; set; }
    public string? OkKey { get; set; }

    /// <summary>The camera's label as the story wrote it, from which the day of its footage is read.</summary>
    public string? Camera { get; set; }

    /// <summary>The camera's label in the language in use, for the player to read.</summary>
    public string? CameraLabel { get; set; }
    public string? Lav { get; set; }
    public string? Ask { get; set; }
    public string? GoalKey { get; set; }
    public string? UnlockedBy { get; set; }
    public string? Mode { get; set; }
    public string? Game { get; set; }
    public JsonObject? GameData { get; set; }
    public JsonObject? ModeData { get; set; }
    public bool BurnedIn { get; set; }
    public bool Cards { get; set; }
    public List<string> Hints { get; init; } = [];

    /// <summary>Who gives each of the <see cref="Hints"/>.</summary>
    public List<string?> HintFrom { get; init; } = [];
    public List<string?> Media { get; init; } = [];

    /// <summary>The verdicts that count as the answer; without any, "ok" does.</summary>
    public List<string?> Targets { get; init; } = [];
    public List<Frame> Frames { get; init; } = [];

    /// <summary>The message key for each wrong verdict.</summary>
    public Dictionary<string, string?> Fail { get; init; } = [];
    public List<(string? Artefact, string? Label)> Play { get; init; } = [];

    /// <summary>What is said or heard in each recording that the puzzle plays, by media id.</summary>
    public Dictionary<string, List<Caption>> Heard { get; init; } = [];

    /// <summary>The captions of a recording of the puzzle; none for one that is not listed.</summary>
    public IReadOnlyList<Caption> CaptionsOf(string? media) =>
        media is not null && Heard.TryGetValue(media, out var captions) ? captions : [];

    /// <summary>The index of the frame that solves the puzzle, or -1.</summary>
    public int Answer =>
        Frames.FindIndex(frame =>
            Targets.Count > 0 ? Targets.Contains(frame.Verdict) : frame.Verdict == "ok"
        );

    public string? Judge(int frame) => frame >= 0 && frame < Frames.Count ? Frames[frame].Verdict : "none";
}

/// <summary>One picture of a puzzle.</summary>
public sealed class Frame
{
    public string? Media { get; set; }
    public string? Tc { get; set; }
    public string? Verdict { get; set; }
    public string? Desc { get; set; }

    /// <summary>Seconds into the puzzle's audio; -1 for none.</summary>
    public double LavT { get; set; } = -1;
}

namespace Zelvo.Core;

/// <summary>A story file the player collects: a clip, a still, a document.</summary>
public sealed class Artefact
{
    public required string Id { get; init; }
    public string? Kind { get; set; }
    public string? Name { get; set; }
    public string? Media { get; set; }
    public string? Puzzle { get; set; }
    public string? LockedBy { get; set; }
    public string? LockedKey { get; set; }
    public string? Meta { get; set; }
    public string? CaptionKey { get; set; }
    public string? Poster { get; set; }
    public string? Dur { get; set; }
    public string? Title { get; set; }
    public string? Sub { get; set; }
    public string? About { get; set; }
    public string? Opens { get; set; }
    public string? Game { get; set; }

    /// <summary>What the game that guards it deals, as a puzzle's game data does.</summary>
    public JsonObject? GameData { get; set; }
    public List<string> Items { get; init; } = [];
    public List<Caption> Captions { get; init; } = [];
}

/// <summary>A line spoken in a clip between two times, in seconds.</summary>
public sealed record Caption(double T0, double T1, string? Who, string? Key);

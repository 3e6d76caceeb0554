/*
 * Holds one cast member as EpisodeReader fills it, with a required id and a default color when
 * none is given.
 */
namespace Zelvo.Core;

/// <summary>A member of the cast.</summary>
public sealed class Person
{
    internal const string DefaultColor = "#8DA2BC";

    public required string Id { get; init; }
    public string? NameKey { get; set; }
    public string Color { get; set; } = DefaultColor;
    public string? Avatar { get; set; }
    public string? Initial { get; set; }
    public string? Kind { get; set; }
}

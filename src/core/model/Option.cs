namespace Zelvo.Core;

/// <summary>One answer to a choice.</summary>
public sealed class Option
{
    public required string Id { get; init; }
    public string? Text { get; set; }
    public string? Reply { get; set; }
    public string? Next { get; set; }
    public string? Notice { get; set; }
    public string? Stance { get; set; }

    /// <summary>The condition under which the option is offered.</summary>
    public string? When { get; set; }
    public int Cost { get; set; }
    public bool Premium { get; set; }
    public List<string> Effects { get; init; } = [];

    /// <summary>The node last found for <see cref="Next"/>, as <see cref="Node.Followed"/> is for a node's.</summary>
    internal NextFound? Followed { get; set; }
}

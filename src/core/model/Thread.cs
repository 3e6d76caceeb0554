namespace Zelvo.Core;

/// <summary>A chat.</summary>
public sealed class Thread
{
    public required string Id { get; init; }
    public string? Kind { get; set; }
    public string? TitleKey { get; set; }

    /// <summary>The other person of a direct chat.</summary>
    public string? With { get; set; }
    public bool Listed { get; set; } = true;
    public List<string> Members { get; init; } = [];
}

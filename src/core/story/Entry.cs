namespace Zelvo.Core;

/// <summary>One line of the transcript, ready to show.</summary>
public sealed class Entry
{
    public string? NodeId { get; set; }
    public string? Thread { get; set; }
    public string? From { get; set; }
    public string? Text { get; set; }
    public string? Attach { get; set; }

    /// <summary>"msg", "you", "sys", or "fx" for the notice that follows a choice.</summary>
    public string? Kind { get; set; }
    public string? Clock { get; set; }
    public string? Style { get; set; }

    /// <summary>False for a line rebuilt from a save.</summary>
    public bool Live { get; set; }

    public override string ToString() => $"[{Thread}] {Kind}:{From}: {Text}";
}

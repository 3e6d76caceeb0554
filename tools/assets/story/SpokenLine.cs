namespace Zelvo.Assets;

/// <summary>A voice note or a line of a call, and the media id under which the game looks for its sound.</summary>
internal sealed record SpokenLine(string MediaId, string Who, string Text)
{
    /// <summary>Whether the speaker is seen saying it, in a video call.</summary>
    public bool OnCamera { get; init; }

    public static SpokenLine Of(string lineId, string who, string text) => new($"voice/{lineId}", who, text);
}

namespace Zelvo;

/// <summary>How many seconds the parts of a call last.</summary>
internal static class CallTiming
{
    public const float Connecting = 1.1f;
    public const float Reply = 1.2f;
    public const float Ended = 1.4f;
    public const float LongestClip = 30;

    private const float ShortestLine = 1.6f;

    /// <summary>A spoken line: its recording and a breath, or else the time it takes to read.</summary>
    public static float Spoken(string text, SoundClip? voice) =>
        voice is null ? Math.Max(ShortestLine, 0.055f * text.Length + 0.9f) : voice.Length + 0.35f;

    public static float PlayerLine(string text) => Math.Max(ShortestLine, 0.05f * text.Length);

    public static float Note(string text) => Math.Max(1.4f, 0.03f * text.Length);

    /// <summary>A note for a line that an app or the files received during the call.</summary>
    public static float Aside(string text) => Math.Max(ShortestLine, 0.035f * text.Length);

    public static float Silence(Node wait) =>
        wait.Typing is [var first, ..] ? Math.Clamp(first.Ms / 1000f, 0.8f, 3) : 1.5f;
}

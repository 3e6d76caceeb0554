namespace Zelvo;

/// <summary>The timed lines of a clip in the rating app.</summary>
internal sealed class Subtitles(IReadOnlyList<(double T0, double T1, string Text)> cues)
{
    private const int LongestSpeaker = 29;

    /// <summary>A missing or broken cue file gives no lines.</summary>
    public static Subtitles LoadCues(Episode season, string shortId)
    {
        var file = Media.ReadJson(Media.Resolve($"{shortId}.cues", ".json")) as List<object?> ?? [];
        return new([
            .. file.OfType<Dictionary<string, object?>>()
                .Select(cue =>
                    (
                        MiniJson.Num(cue, "t0"),
                        MiniJson.Num(cue, "t1"),
                        WithoutSpeaker(season.T(MiniJson.Str(cue, "key")))
                    )
                ),
        ]);
    }

    public string At(double seconds) =>
        cues.LastOrDefault(cue => cue.T0 <= seconds && seconds <= cue.T1).Text ?? "";

    /// <summary>"NELL: I'm fine" reads "I'm fine"; "Listen: I'm fine" stays.</summary>
    public static string WithoutSpeaker(string line) =>
        line.Split(": ", 2) is [{ Length: > 0 and <= LongestSpeaker } speaker, var words]
        && speaker == speaker.ToUpperInvariant()
            ? words
            : line;
}

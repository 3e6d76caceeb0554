/*
 * Asks ffprobe for a file's streams and durations as JSON and turns the answer into bounded
 * values. Read takes the whole output before it awaits Finish, then picks the first video track.
 * Ratio and Number give null for text they cannot use, and Read then falls back on another value
 * or, without an overall duration, throws.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zelvo.Platform;

/// <summary>What a video file holds. The picture may end a little before the file does.</summary>
internal sealed record VideoInfo(
    int Width,
    int Height,
    double FrameRate,
    double Length,
    double PictureLength,
    bool HasSound
)
{
    private const int MinSide = 16;
    private const int MaxSide = 4096;
    private const double MaxFrameRate = 60;
    private const double UsualFrameRate = 30;

    public static async Task<VideoInfo> Read(string path, CancellationToken cancel)
    {
        const string entries = "stream=codec_type,width,height,avg_frame_rate,duration:format=duration";
        using var ffprobe = Ffmpeg.Probe(path, entries, cancel);
        var json = await new StreamReader(ffprobe.Output).ReadToEndAsync(cancel);
        await ffprobe.Finish();

        var report = JsonNode.Parse(json);
        var picture = Track(report, "video");
        var length = Number((string?)report?["format"]?["duration"]);
        if (picture is null || length is null)
            throw new InvalidDataException($"no video in {Path.GetFileName(path)}");
        // A missing side counts as 0 and so becomes 16; a picture without a duration of its own
        // takes the file's.
        return new(
            Math.Clamp((int?)picture["width"] ?? 0, MinSide, MaxSide),
            Math.Clamp((int?)picture["height"] ?? 0, MinSide, MaxSide),
            Math.Min(Ratio((string?)picture["avg_frame_rate"]) ?? UsualFrameRate, MaxFrameRate),
            length.Value,
            Number((string?)picture["duration"]) ?? length.Value,
            Track(report, "audio") is not null
        );
    }

    private static JsonNode? Track(JsonNode? report, string kind) =>
        report?["streams"]?.AsArray().FirstOrDefault(stream => (string?)stream?["codec_type"] == kind);

    /// <summary>
    /// "30000/1001" gives about 29.97; "0/0" gives null, since a null on either side makes the
    /// quotient null, and Read then uses 30.
    /// </summary>
    private static double? Ratio(string? text) =>
        text?.Split('/') is [var top, var bottom] ? Number(top) / Number(bottom) : null;

    /// <summary>
    /// Null, unreadable, zero and negative text all give null; the invariant culture keeps the
    /// point decimal on every system.
    /// </summary>
    private static double? Number(string? text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number > 0 ? number : null;
}

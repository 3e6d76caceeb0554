/*
 * Reads a splash clip's cue times and sound gain from the manifest, with built-in values for the
 * teaser and the short clip standing in where the hit time or the gain is missing.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>When a splash clip's hit and heartbeats fall, in seconds, and how much its sound is raised.</summary>
internal sealed partial record SplashCues(float HitAt, IReadOnlyList<float> Beats, float GainDb)
{
    public static SplashCues Read(JsonObject? manifest, bool teaser)
    {
        var usual = teaser ? new SplashCues(5.5f, [], 0) : new SplashCues(1, [], 3.1f);
        var kind = teaser ? "teaser" : "short";
        var hit = MiniJson.Obj(MiniJson.Obj(MiniJson.Obj(manifest, "files"), $"splash_{kind}.mp4"), "hit");
        var beats = MiniJson.List(MiniJson.Obj(manifest, $"timeline_{kind}_s"), "heartbeat_thumps");
        var note = MiniJson.Str(MiniJson.Obj(manifest, "level_notes"), "short_vs_teaser_hit") ?? "";
        // Only the short clip takes its gain from the note: "2.5 dB louder" gives 2.5. Where
        // nothing matches, the parse fails and the usual 3.1 stays.
        return new(
            (float)MiniJson.Num(hit, "time_s", usual.HitAt),
            [.. beats.OfType<double>().Select(beat => (float)beat)],
            !teaser
            && float.TryParse(Louder.Match(note).Groups[1].Value, CultureInfo.InvariantCulture, out var gain)
                ? gain
                : usual.GainDb
        );
    }

    [GeneratedRegex("([0-9.]+) dB louder")]
    private static partial Regex Louder { get; }
}

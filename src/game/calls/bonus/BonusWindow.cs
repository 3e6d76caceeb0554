using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>The bonus calls of one stretch of the season: "during_ep01", or "after_ep01" for the wait that follows it.</summary>
internal sealed partial class BonusWindow(string name, IReadOnlyList<BonusCall> calls)
{
    private readonly string _rangKey = $"zv.bc.rang.{name}";

    public string Name => name;

    public IReadOnlyList<BonusCall> Calls => calls;

    /// <summary>The calls that wait to be placed: neither timed nor heard.</summary>
    public IEnumerable<BonusCall> BonusLeft => calls.Where(call => call is { Timed: false, Done: false });

    /// <summary>It has had its one ring.</summary>
    public bool Rang => Store.GetInt(_rangKey) == 1;

    /// <summary>Null when its name names no episode.</summary>
    public int? Episode =>
        EpisodeInName().Match(name) is { Success: true } match
            ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;

    /// <summary>The windows of the bonus-call file in a language, else in English. A broken file has none.</summary>
    public static List<BonusWindow> Load(string lang)
    {
        var text = (lang == "en" ? null : Read($"bonus_calls.{lang}.json")) ?? Read("bonus_calls.json");
        var file = LenientJson.ParseObject(text) ?? [];
        return
        [
            .. file.Where(window => window.Value is JsonObject)
                .Select(window => new BonusWindow(
                    window.Key,
                    [
                        .. MiniJson
                            .Objects(window.Value as JsonObject, "calls")
                            .Select(call => new BonusCall(call)),
                    ]
                )),
        ];

        static string? Read(string file) => Media.ReadText(Path.Combine(Media.Root, "content", file));
    }

    public void MarkRang() => Prefs.SetInt(_rangKey, 1);

    public void ForgetRings()
    {
        Prefs.DeleteKey(_rangKey);
        foreach (var call in calls)
            call.ForgetRing();
    }

    [GeneratedRegex("^(?:during|after)_ep([0-9]{2})$")]
    private static partial Regex EpisodeInName();
}

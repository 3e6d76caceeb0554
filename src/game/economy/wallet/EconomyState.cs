using System.Globalization;

namespace Zelvo;

/// <summary>The balance and the reward clocks, which are stored together. Times are UTC unix seconds.</summary>
internal sealed class EconomyState
{
    public int Charges { get; set; }

    /// <summary>Whether the starting balance has been given.</summary>
    public bool Init { get; set; }

    /// <summary>When the daily gift was last claimed; 0 for never.</summary>
    public long DailyAt { get; set; }

    /// <summary>When each network's reward was claimed.</summary>
    public Dictionary<string, long> Follows { get; } = [];

    /// <summary>When each slot's last advert was watched.</summary>
    public Dictionary<int, long> Ads { get; } = [];

    public int Spent { get; set; }

    public int Granted { get; set; }

    /// <summary>Null unless the text is a JSON object.</summary>
    public static EconomyState? FromJson(string? json)
    {
        if (LenientJson.ParseObject(json) is not { } stored)
            return null;

        var state = new EconomyState
        {
            Charges = MiniJson.Int(stored, "charges"),
            Init = MiniJson.Bool(stored, "init"),
            DailyAt = AsLong(stored.GetValueOrDefault("dailyAt")),
            Spent = MiniJson.Int(stored, "spent"),
            Granted = MiniJson.Int(stored, "granted"),
        };
        foreach (var (network, at) in MiniJson.Obj(stored, "follows") ?? [])
            state.Follows[network] = AsLong(at);
        foreach (var (key, at) in MiniJson.Obj(stored, "ads") ?? [])
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var slot))
                state.Ads[slot] = AsLong(at);
        }
        return state;
    }

    public string ToJson() =>
        MiniJson.Write(
            new JsonObject
            {
                ["v"] = 1,
                ["charges"] = Charges,
                ["init"] = Init,
                ["dailyAt"] = DailyAt,
                ["follows"] = Times(Follows),
                ["ads"] = Times(Ads),
                ["spent"] = Spent,
                ["granted"] = Granted,
            }
        );

    private static long AsLong(object? value) => value is double number ? (long)Math.Round(number) : 0;

    private static JsonObject Times<TKey>(Dictionary<TKey, long> times)
        where TKey : notnull =>
        times.ToDictionary(
            entry => FormattableString.Invariant($"{entry.Key}"),
            object? (entry) => entry.Value
        );
}

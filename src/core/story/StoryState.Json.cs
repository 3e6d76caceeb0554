using System.Globalization;
using static Zelvo.Core.MiniJson;

namespace Zelvo.Core;

public sealed partial class StoryState
{
    public string ToJson()
    {
        var record = new JsonObject
        {
            ["v"] = Version,
            ["episode"] = Episode,
            ["cursor"] = Cursor,
            ["choices"] = WriteChoices(),
            ["ui_flags"] = UiFlags.Order(StringComparer.Ordinal),
            ["solved"] = Solved.Order(StringComparer.Ordinal),
            ["saved_at"] = WriteTicks(SavedAt),
        };
        if (Branches.Count > 0)
            record["branches"] = Branches;
        return SaveSeal.Seal(Write(record));
    }

    /// <summary>
    /// The saved half of a state, for <see cref="StoryEngine.Restore"/>; null when the record is malformed or its
    /// checksum does not match.
    /// </summary>
    public static StoryState? FromJson(string? json)
    {
        try
        {
            return Parse(SaveSeal.Open(json)) is JsonObject record ? Read(record) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static StoryState Read(JsonObject record)
    {
        var state = new StoryState
        {
            Episode = Str(record, "episode"),
            Cursor = Str(record, "cursor"),
            SavedAt = ReadTicks(record, "saved_at"),
        };
        state.Choices.AddRange(ReadChoices(List(record, "choices")));
        state.UiFlags.UnionWith(Texts(record, "ui_flags"));
        state.Solved.UnionWith(Texts(record, "solved"));
        foreach (var (node, outcomes) in Obj(record, "branches") ?? [])
            state.Branches[node] = outcomes is List<object?> list ? [.. list.OfType<bool>()] : [];
        return state;
    }

    /// <summary>
    /// Each choice as its node, its option and its time after the one before, which is short: a save holds every
    /// choice the player made. A time too far from the one before for a number to hold exactly goes as text, whole.
    /// </summary>
    private List<object?[]> WriteChoices()
    {
        var (choices, before) = (new List<object?[]>(Choices.Count), 0L);
        foreach (var log in Choices)
        {
            var after = (Int128)log.UtcTicks - before;
            object time = Int128.Abs(after) <= ExactInADouble ? (long)after : WriteTicks(log.UtcTicks);
            choices.Add([log.Node, log.Option, time]);
            before = log.UtcTicks;
        }
        return choices;
    }

    /// <summary>The choices in either form: as <see cref="WriteChoices"/> writes them, or one object each, as before.</summary>
    /// <exception cref="FormatException">An entry is neither.</exception>
    private static List<ChoiceLog> ReadChoices(List<object?> entries)
    {
        var (choices, before) = (new List<ChoiceLog>(entries.Count), 0L);
        foreach (var entry in entries)
        {
            var log = entry switch
            {
                List<object?> { Count: 3 } fields => new ChoiceLog(
                    Text(fields[0]),
                    Text(fields[1]),
                    fields[2] switch
                    {
                        double after => After(before, after),
                        string ticks when long.TryParse(ticks, CultureInfo.InvariantCulture, out var whole) =>
                            whole,
                        _ => throw new FormatException("a choice's time is not a number"),
                    }
                ),
                null or JsonObject => new ChoiceLog(
                    Str((JsonObject?)entry, "node"),
                    Str((JsonObject?)entry, "option"),
                    ReadTicks((JsonObject?)entry, "t")
                ),
                _ => throw new FormatException("an entry of \"choices\" is not a choice"),
            };
            choices.Add(log);
            before = log.UtcTicks;
        }
        return choices;
    }

    // Ticks travel as text because a double cannot hold them exactly.
    private static string WriteTicks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private const long ExactInADouble = 1L << 53;

    private static long After(long before, double after) =>
        Math.Abs(after) <= ExactInADouble
        && after == Math.Floor(after)
        && (Int128)before + (long)after is var ticks
        && ticks >= long.MinValue
        && ticks <= long.MaxValue
            ? (long)ticks
            : throw new FormatException("a choice's time is out of range");

    private static long ReadTicks(JsonObject? d, string key) =>
        long.TryParse(Str(d, key), CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
}

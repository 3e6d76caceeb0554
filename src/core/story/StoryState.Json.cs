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
            ["choices"] = Choices.Select(log => new JsonObject
            {
                ["node"] = log.Node,
                ["option"] = log.Option,
                ["t"] = WriteTicks(log.UtcTicks),
            }),
            ["ui_flags"] = UiFlags.Order(StringComparer.Ordinal),
            ["solved"] = Solved.Order(StringComparer.Ordinal),
            ["saved_at"] = WriteTicks(SavedAt),
        };
        if (Branches.Count > 0)
            record["branches"] = Branches;
        return SaveSeal.Seal(Write(record));
    }

    /// <summary>
    /// The saved half of a state, for <see cref="StoryEngine.Restore"/>; null when the record is malformed, its
    /// checksum does not match, or a newer game wrote it.
    /// </summary>
    public static StoryState? FromJson(string? json)
    {
        try
        {
            return Open(json) is { } record && RecordVersion(record) is >= 1 and <= Version
                ? Read(record)
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The version of a whole record written by a game newer than this one, which must be kept as it is rather
    /// than read; null for any other text.
    /// </summary>
    public static int? NewerVersion(string? json) =>
        Open(json) is { } record && RecordVersion(record) is > Version and var version ? version : null;

    private static JsonObject? Open(string? json)
    {
        try
        {
            return Parse(SaveSeal.Open(json)) as JsonObject;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // One without a version is read as the first, as every record was before versions were read; a version that is
    // not a whole number is damage.
    private static int RecordVersion(JsonObject record) =>
        !record.TryGetValue("v", out var v) ? 1
        : v is double number && number == Math.Floor(number) && number >= 0
            ? (int)Math.Min(number, int.MaxValue)
        : -1;

    private static StoryState Read(JsonObject record)
    {
        var state = new StoryState
        {
            Episode = Str(record, "episode"),
            Cursor = Str(record, "cursor"),
            SavedAt = ReadTicks(record, "saved_at"),
        };
        state.Choices.AddRange(
            Records(
                record,
                "choices",
                log => new ChoiceLog(Str(log, "node"), Str(log, "option"), ReadTicks(log, "t"))
            )
        );
        state.UiFlags.UnionWith(Texts(record, "ui_flags"));
        state.Solved.UnionWith(Texts(record, "solved"));
        foreach (var (node, outcomes) in Obj(record, "branches") ?? [])
            state.Branches[node] = outcomes is List<object?> list ? [.. list.OfType<bool>()] : [];
        return state;
    }

    // Ticks travel as text because a double cannot hold them exactly.
    private static string WriteTicks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private static long ReadTicks(JsonObject? d, string key) =>
        long.TryParse(Str(d, key), CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
}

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

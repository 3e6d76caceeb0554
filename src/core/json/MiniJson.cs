using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvo.Core;

/// <summary>
/// JSON as plain values (dictionary, list, string, double, bool, null), with getters that never fail.
/// </summary>
public static partial class MiniJson
{
    /// <exception cref="FormatException">The text is not JSON; nothing else is ever thrown.</exception>
    public static object? Parse(string? json) => json is null ? null : new Parser(json).Document();

    public static JsonObject? Obj(JsonObject? d, string k) => Get(d, k) as JsonObject;

    public static List<object?> List(JsonObject? d, string k) => Get(d, k) as List<object?> ?? [];

    [return: NotNullIfNotNull(nameof(def))]
    public static string? Str(JsonObject? d, string k, string? def = null) => Text(Get(d, k)) ?? def;

    /// <summary>A number rounded to the nearest integer, halves to even.</summary>
    public static int Int(JsonObject? d, string k, int def = 0) =>
        Get(d, k) is double n ? (int)Math.Round(n) : def;

    public static double Num(JsonObject? d, string k, double def = 0) => Get(d, k) is double n ? n : def;

    public static bool Bool(JsonObject? d, string k, bool def = false) => Get(d, k) is bool b ? b : def;

    /// <summary>The entries of an array that are objects.</summary>
    public static IEnumerable<JsonObject> Objects(JsonObject? d, string k) => List(d, k).OfType<JsonObject>();

    /// <summary>The text forms of an array's entries, without its nulls.</summary>
    public static List<string> Texts(JsonObject? d, string k) =>
        Get(d, k) is List<object?> items ? [.. items.Select(Text).OfType<string>()] : [];

    /// <summary>The text form of any value; null for null.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Text(object? value) =>
        value switch
        {
            null => null,
            string text => text,
            double number => General(number, "G15"),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    /// <summary>Reads every entry of an array of objects. A null entry is read as an object with no members.</summary>
    /// <exception cref="FormatException">An entry is of another kind.</exception>
    internal static List<T> Records<T>(JsonObject? d, string k, Func<JsonObject?, T> read) =>
        Records(Get(d, k), k, read);

    /// <inheritdoc cref="Records{T}(JsonObject?, string, Func{JsonObject?, T})"/>
    internal static List<T> Records<T>(object? value, string k, Func<JsonObject?, T> read)
    {
        if (value is not List<object?> items)
            return [];
        var records = new List<T>(items.Count);
        foreach (var item in items)
            records.Add(
                item is null or JsonObject
                    ? read((JsonObject?)item)
                    : throw new FormatException($"an entry of \"{k}\" is not an object")
            );
        return records;
    }

    private static object? Get(JsonObject? d, string k) =>
        d is not null && d.TryGetValue(k, out var v) ? v : null;
}

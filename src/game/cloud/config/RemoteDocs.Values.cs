/*
 * Unwraps the backend's typed JSON into plain values and converts loose values to int or bool.
 * FromFirestoreList takes a whole answer and calls Fields for each document; Fields and Val call
 * each other to descend into maps and arrays. AsInt and AsBool work later, when a setting is read,
 * and return the caller's default for what they cannot convert.
 */
using System.Globalization;

namespace Zelvo;

// The backend's typed values, and the forgiving conversions that every reader of configuration uses.
internal static partial class RemoteDocs
{
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 and "2.5" both give 2, and 3.5 gives 4. A long
    /// beyond the range of int wraps around.
    /// </summary>
    public static int AsInt(object? v, int def) =>
        v switch
        {
            double number => (int)Math.Round(number),
            int whole => whole,
            long wide => unchecked((int)wide),
            string text when Number(text) is { } number => (int)Math.Round(number),
            _ => def,
        };

    /// <summary>
    /// The text match is exact, so "True" gives the default. Whole numbers from the backend arrive
    /// as double, which is why an integerValue of 1 counts as true.
    /// </summary>
    public static bool AsBool(object? v, bool def) =>
        v switch
        {
            bool flag => flag,
            "true" or "1" => true,
            "false" or "0" => false,
            double number => number != 0,
            _ => def,
        };

    /// <summary>The plain values under the "fields" of a document or of a map value.</summary>
    internal static JsonObject Fields(JsonObject? owner) =>
        MiniJson.Obj(owner, "fields")?.ToDictionary(field => field.Key, field => Val(field.Value)) ?? [];

    private static object? Val(object? v)
    {
        // The wrapper's key names the type, as in {"integerValue": "5"}, which gives 5.0. The
        // first known key decides; unknown ones are passed over, and a wrapper without a known key
        // gives null.
        foreach (var (type, value) in v as JsonObject ?? [])
        {
            switch (type)
            {
                case "nullValue":
                    return null;
                case "booleanValue":
                    return value is true;
                case "integerValue":
                    return Number(MiniJson.Text(value)) ?? 0;
                case "doubleValue":
                    return value as double? ?? 0;
                case "stringValue" or "timestampValue" or "referenceValue":
                    return MiniJson.Text(value);
                case "mapValue":
                    return Fields(value as JsonObject);
                case "arrayValue":
                    return MiniJson.List(value as JsonObject, "values").ConvertAll(Val);
            }
        }
        return null;
    }

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and "Infinity" as numbers.
    /// </summary>
    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : null;

    private static JsonObject FromFirestoreList(string? json)
    {
        var docs = new JsonObject();
        foreach (var entry in MiniJson.Objects(MiniJson.Parse(json) as JsonObject, "documents"))
        {
            var name = MiniJson.Str(entry, "name") ?? "";
            // The id is what follows the last slash: a name ending in "/chapter2" is stored as
            // "chapter2". A name without a slash is used whole, and a repeated id keeps the last
            // document.
            docs[name[(name.LastIndexOf('/') + 1)..]] = Fields(entry);
        }
        return docs;
    }
}

/*
 * Serialises a value by walking it recursively and appending to one StringBuilder. W chooses the
 * form from the runtime type, and WriteObject and WriteArray call it again for their contents.
 * Each helper returns the builder it was given, so calls can be chained. Numbers and keys are
 * formatted with the invariant culture, so the output does not change with the user's locale.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zelvo.Core;

public static partial class MiniJson
{
    /// <summary>Compact JSON. Any map is an object, any other sequence an array, anything unknown a string.</summary>
    public static string Write(object? v) => W(new StringBuilder(), v).ToString();

    /// <summary>
    /// The order of the cases matters: a string is also a sequence of characters, and a map is also
    /// a sequence of entries, so both must be caught before IEnumerable.
    /// </summary>
    private static StringBuilder W(StringBuilder json, object? value) =>
        value switch
        {
            null => json.Append("null"),
            string text => Q(json, text),
            bool truth => json.Append(truth ? "true" : "false"),
            int or long => json.Append(Text(value)),
            double number => json.Append(RoundTrip(number, "G15", "G17")),
            float number => json.Append(RoundTrip(number, "G7", "G9")),
            IDictionary map => WriteObject(json, map),
            IEnumerable items => WriteArray(json, items),
            _ => Q(json, Text(value)),
        };

    private static StringBuilder WriteObject(StringBuilder json, IDictionary map)
    {
        json.Append('{');
        var separator = "";
        for (var member = map.GetEnumerator(); member.MoveNext(); separator = ",")
        {
            // Keys need not be strings: Text turns an integer key 5 into "5".
            Q(json.Append(separator), Text(member.Key));
            W(json.Append(':'), member.Value);
        }
        return json.Append('}');
    }

    private static StringBuilder WriteArray(StringBuilder json, IEnumerable items)
    {
        json.Append('[');
        var separator = "";
        foreach (var item in items)
        {
            W(json.Append(separator), item);
            separator = ",";
        }
        return json.Append(']');
    }

    private static StringBuilder Q(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' or '\\' => json.Append('\\').Append(c),
                '\t' => json.Append(@"\t"),
                '\n' => json.Append(@"\n"),
                '\r' => json.Append(@"\r"),
                < ' ' => json.Append($@"\u{(int)c:x4}"),
                _ => json.Append(c),
            };
        }
        return json.Append('"');
    }

    /// <summary>The short form where it reads back as the same number, else the exact one.</summary>
    private static string RoundTrip<T>(T number, string brief, string exact)
        where T : IFloatingPoint<T>
    {
        // The double 0.1 reads back from "0.1" and stays short. The sum 0.1 + 0.2 shortens to
        // "0.3", which is another number, so it is written as 0.30000000000000004.
        var text = General(number, brief);
        return T.Parse(text, CultureInfo.InvariantCulture) == number ? text : General(number, exact);
    }

    /// <summary>
    /// The zero test also catches negative zero, which would otherwise be written as "-0".
    /// </summary>
    private static string General<T>(T number, string format)
        where T : IFloatingPoint<T> =>
        T.IsZero(number) ? "0" : number.ToString(format, CultureInfo.InvariantCulture);
}

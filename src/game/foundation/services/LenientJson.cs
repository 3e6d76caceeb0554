namespace Zelvo;

/// <summary>For texts that the phone can do without.</summary>
internal static class LenientJson
{
    /// <summary>The text's value; null when it is missing, empty or malformed.</summary>
    public static object? Parse(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : MiniJson.Parse(json);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The same, and null as well when the text holds anything but an object.</summary>
    public static JsonObject? ParseObject(string? json) => Parse(json) as JsonObject;

    /// <summary>An array's elements, with 0 for any that is not a number.</summary>
    public static float[] Floats(List<object?> array) =>
        [.. array.Select(item => item is double number ? (float)number : 0)];
}

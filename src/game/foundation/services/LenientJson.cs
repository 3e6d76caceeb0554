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
}

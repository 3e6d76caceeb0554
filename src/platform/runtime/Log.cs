using System.Buffers;
using System.Globalization;
using System.Text;

namespace Zelvo.Platform;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogLine(LogKind Kind, string Text, string Stack = "");

/// <summary>One line an event. The host decides where the lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged, with text that any encoder can write.</summary>
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Raise(LogKind.Info, text);

    public static void Warn(string text) => Raise(LogKind.Warning, text);

    public static void Error(string text) => Raise(LogKind.Error, text);

    public static void Exception(Exception fault) =>
        Raise(LogKind.Exception, $"{fault.GetType().Name}: {fault.Message}", fault.StackTrace ?? "");

    /// <summary>
    /// The text as it may stand in one line of a log. Paths, ids and names from outside may hold a lone half of a
    /// surrogate pair, which is replaced, or a control character, a line or paragraph separator or an invisible
    /// format character, which is given by its code: otherwise a value could end the line and forge the next, or
    /// turn what follows it around on screen, as a right-to-left override does.
    /// </summary>
    public static string Scrub(string text) =>
        text.AsSpan().ContainsAny(Unsafe) ? string.Concat(text.EnumerateRunes().Select(Shown)) : text;

    private static readonly SearchValues<char> Unsafe = SearchValues.Create([
        .. Codes(0, 0x20),
        .. Codes(0x7F, 0x21),
        '\u2028',
        '\u2029',
        .. Codes(0xD800, 0x800),
        .. Codes(0, 0x10000).Where(c => char.GetUnicodeCategory(c) == UnicodeCategory.Format),
    ]);

    private static IEnumerable<char> Codes(int first, int count) =>
        Enumerable.Range(first, count).Select(code => (char)code);

    private static string Shown(Rune rune) =>
        Rune.IsControl(rune)
        || rune.Value is 0x2028 or 0x2029
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
            ? $"\\u{rune.Value:x4}"
            : rune.ToString();

    // The stack keeps its own lines, each scrubbed.
    private static string ScrubLines(string stack) =>
        string.Join('\n', stack.ReplaceLineEndings("\n").Split('\n').Select(Scrub));

    private static void Raise(LogKind kind, string text, string stack = "") =>
        Written?.Invoke(new(kind, Scrub(text), ScrubLines(stack)));

    /// <summary>Runs someone else's code; what it throws is logged and goes no further.</summary>
    public static void Guard(Action action) => Guard(action, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception fault)
        {
            Exception(fault);
        }
    }
}

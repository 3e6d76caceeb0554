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

    /// <summary>The text with every lone half of a surrogate pair replaced, as paths and ids from outside may hold them.</summary>
    public static string Scrub(string text) =>
        text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')
            ? string.Concat(text.EnumerateRunes().Select(rune => rune.ToString()))
            : text;

    private static void Raise(LogKind kind, string text, string stack = "") =>
        Written?.Invoke(new(kind, Scrub(text), Scrub(stack)));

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

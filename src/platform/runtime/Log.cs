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
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Written?.Invoke(new(LogKind.Info, text));

    public static void Warn(string text) => Written?.Invoke(new(LogKind.Warning, text));

    public static void Error(string text) => Written?.Invoke(new(LogKind.Error, text));

    public static void Exception(Exception fault) =>
        Written?.Invoke(
            new(LogKind.Exception, $"{fault.GetType().Name}: {fault.Message}", fault.StackTrace ?? "")
        );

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

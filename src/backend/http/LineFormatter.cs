using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Zelvo.Backend;

/// <summary>
/// The server's log: a line an entry, as "level: category: message", with what came from outside unable to start
/// a line of its own. An exception follows on lines of its own, each escaped the same way.
/// </summary>
public sealed class LineFormatter() : ConsoleFormatter(Name)
{
    public new const string Name = "lines";

    public override void Write<TState>(
        in LogEntry<TState> entry,
        IExternalScopeProvider? scopeProvider,
        TextWriter textWriter
    )
    {
        var message = entry.Formatter(entry.State, entry.Exception);
        if (message.Length == 0 && entry.Exception is null)
            return;
        textWriter.WriteLine(
            $"{entry.LogLevel.ToString().ToLowerInvariant()}: {LogText.Escape(entry.Category)}: {LogText.Escape(message)}"
        );
        if (entry.Exception is { } fault)
            foreach (var line in fault.ToString().ReplaceLineEndings("\n").Split('\n'))
                textWriter.WriteLine("    " + LogText.Escape(line));
    }
}

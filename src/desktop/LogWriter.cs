using System.Globalization;
using System.Text;

namespace Zelvo.Desktop;

/// <summary>Sends the log to standard output and to log.txt, which becomes log.old.txt when it is full. It never throws.</summary>
internal sealed class LogWriter : IDisposable
{
    private const long MaxBytes = 1 << 20;

    // Replaces what it cannot encode, where the default for files throws.
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private string? _path;

    public LogWriter(string folder)
    {
        _path = Path.Combine(folder, "log.txt");
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLine line)
    {
        var kind = line.Kind == LogKind.Info ? "" : $"{line.Kind.ToString().ToLowerInvariant()}: ";
        // The line comes scrubbed of lone surrogates, which joining it to plain text cannot bring back.
        var text = $"{kind}{line.Text}\n{line.Stack}".TrimEnd();
        lock (_gate)
        {
            ToConsole(text);
            if (_path is not null)
                Append(_path, string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:u} {text}\n"));
        }
    }

    private void Append(string path, string text)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: >= MaxBytes } full)
                full.MoveTo(Path.ChangeExtension(path, "old.txt"), overwrite: true);
            File.AppendAllText(path, text, Utf8);
        }
        catch (Exception fault)
        {
            _path = null;
            ToConsole(Log.Scrub($"warning: the log is no longer kept in {path}: {fault.Message}"));
        }
    }

    private static void ToConsole(string text)
    {
        try
        {
            Console.WriteLine(text);
        }
        catch (IOException)
        {
            // Standard output is closed or full: the line is lost there, and the game goes on.
        }
    }
}

using System.Globalization;

namespace Zelvo.Desktop;

/// <summary>Sends the log to standard output and to log.txt, which becomes log.old.txt when it is full.</summary>
internal sealed class LogWriter : IDisposable
{
    private const long MaxBytes = 1 << 20;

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
        var text = $"{kind}{line.Text}\n{line.Stack}".TrimEnd();
        lock (_gate)
        {
            Console.WriteLine(text);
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
            File.AppendAllText(path, text);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            _path = null;
            Console.WriteLine($"warning: the log is no longer kept in {path}: {fault.Message}");
        }
    }
}

namespace Zelvo;

/// <summary>How far the player has read each thread on screen, before and after a restart alike.</summary>
internal sealed class ReadMarks
{
    /// <summary>The store's slot of the read marks: one "thread=lines" a line.</summary>
    public const string ReadKey = "zv.ui.read";

    private Dictionary<string, int> _read = [];

    /// <summary>The first <paramref name="count"/> lines of the thread, all it has said so far, have been on screen.</summary>
    public void MarkRead(string thread, int count)
    {
        if (_read.GetValueOrDefault(thread) == count)
            return;
        _read[thread] = count;
        Svc.Save.Set(ReadKey, string.Join('\n', _read.Select(mark => $"{mark.Key}={mark.Value}")));
    }

    /// <summary>How many of the thread's lines, from its first, have been on screen.</summary>
    public int LinesRead(string thread) => _read.GetValueOrDefault(thread);

    /// <summary>The thread's latest line of <paramref name="count"/> has been on screen, in this run or one before.</summary>
    public bool ReadToEnd(string thread, int count) => _read.GetValueOrDefault(thread) >= count;

    /// <summary>The marks of a replayed story; a story begun anew has read nothing.</summary>
    public void Restore(bool replayed)
    {
        _read = replayed ? Parse(Svc.Save.Get(ReadKey)) : [];
        if (!replayed)
            Svc.Save.Delete(ReadKey);
    }

    /// <summary>The line is the n-th of its thread (from 0) and the player read that far.</summary>
    public bool Read(Entry line, int n) => line.Thread is { } thread && n < _read.GetValueOrDefault(thread);

    private static Dictionary<string, int> Parse(string? text)
    {
        var marks = new Dictionary<string, int>();
        foreach (var line in (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('=') is [var thread, var n] && int.TryParse(n, out var count) && count >= 0)
                marks[thread] = count;
        }
        return marks;
    }
}

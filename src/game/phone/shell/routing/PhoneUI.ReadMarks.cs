namespace Zelvo;

// How far the player has read each thread on screen. These marks are the one source of every unread count: the
// launcher's, the inbox's, the lock screen's and the messenger's tab, before and after a restart alike.
internal sealed partial class PhoneUI
{
    /// <summary>The store's slot of the read marks: one "thread=lines" a line.</summary>
    public const string ReadKey = "zv.ui.read";

    private Dictionary<string, int> _read = [];

    /// <summary>Every line said so far in the thread has been on screen.</summary>
    public void MarkRead(string thread)
    {
        var count = Count(thread);
        if (_read.GetValueOrDefault(thread) == count)
            return;
        _read[thread] = count;
        Svc.Save.Set(ReadKey, string.Join('\n', _read.Select(mark => $"{mark.Key}={mark.Value}")));
    }

    /// <summary>The messages of the thread that came after the player last read it.</summary>
    public int Unread(string thread)
    {
        var (n, unread, from) = (0, 0, _read.GetValueOrDefault(thread));
        foreach (var line in E.Transcript)
        {
            if (line.Thread == thread && n++ >= from && IsMessage(line))
                unread++;
        }
        return unread;
    }

    /// <summary>A line that someone sends the player: not their own, not a sound, not words said in a call.</summary>
    public bool IsMessage(Entry line) =>
        line.Kind is not ("you" or "fx") && Ep.ThreadOf(line.Thread)?.Kind != "call";

    /// <summary>The thread's latest line has been on screen, in this run or one before.</summary>
    public bool ReadToEnd(string thread) => _read.GetValueOrDefault(thread) >= Count(thread);

    /// <summary>The marks of a replayed story; a story begun anew has read nothing.</summary>
    private void RestoreReadMarks(bool replayed)
    {
        _read = replayed ? ParseReadMarks(Svc.Save.Get(ReadKey)) : [];
        if (!replayed)
            Svc.Save.Delete(ReadKey);
    }

    private static Dictionary<string, int> ParseReadMarks(string? text)
    {
        var marks = new Dictionary<string, int>();
        foreach (var line in (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('=') is [var thread, var n] && int.TryParse(n, out var count) && count >= 0)
                marks[thread] = count;
        }
        return marks;
    }

    /// <summary>The line is the n-th of its thread (from 0) and the player read that far.</summary>
    private bool Read(Entry line, int n) => line.Thread is { } thread && n < _read.GetValueOrDefault(thread);
}

namespace Zelvo;

// How far the player has read each thread, which the read marks keep. They are the one source of every unread count:
// the launcher's, the inbox's, the lock screen's and the messenger's tab, before and after a restart alike.
internal sealed partial class PhoneUI
{
    /// <inheritdoc cref="ReadMarks.ReadKey"/>
    public const string ReadKey = ReadMarks.ReadKey;

    private readonly ReadMarks _readMarks = new();

    /// <summary>Every line said so far in the thread has been on screen.</summary>
    public void MarkRead(string thread) => _readMarks.MarkRead(thread, Count(thread));

    /// <summary>The messages of the thread that came after the player last read it.</summary>
    public int Unread(string thread)
    {
        var (n, unread, from) = (0, 0, _readMarks.LinesRead(thread));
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
    public bool ReadToEnd(string thread) => _readMarks.ReadToEnd(thread, Count(thread));
}

namespace Zelvo;

// How far the player has read each thread, which the read marks keep.
internal sealed partial class PhoneUI
{
    /// <inheritdoc cref="ReadMarks.ReadKey"/>
    public const string ReadKey = ReadMarks.ReadKey;

    private readonly ReadMarks _readMarks = new();

    /// <summary>Every line said so far in the thread has been on screen.</summary>
    public void MarkRead(string thread) => _readMarks.MarkRead(thread, Count(thread));

    /// <summary>The thread's latest line has been on screen, in this run or one before.</summary>
    public bool ReadToEnd(string thread) => _readMarks.ReadToEnd(thread, Count(thread));
}

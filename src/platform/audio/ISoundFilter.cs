namespace Zelvo.Platform;

/// <summary>Changes a source's sound before its volume is applied.</summary>
public interface ISoundFilter
{
    /// <summary>Called on the mixing thread with interleaved samples.</summary>
    void Process(Span<float> samples);
}

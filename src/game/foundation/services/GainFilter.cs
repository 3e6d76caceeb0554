namespace Zelvo;

/// <summary>Amplifies a quiet clip, clipping what would overflow.</summary>
internal sealed class GainFilter : ISoundFilter
{
    public float Linear { get; init; } = 1;

    public void Process(Span<float> samples)
    {
        foreach (ref var sample in samples)
            sample = Math.Clamp(sample * Linear, -1, 1);
    }
}

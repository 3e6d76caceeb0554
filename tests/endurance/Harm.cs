namespace Zelvo.Tests;

/// <summary>The ways in which a file or a stored text goes bad.</summary>
public enum Harm
{
    CutShort,
    Junk,
    Emptied,

    /// <summary>Well-formed, but not what its reader expects.</summary>
    WrongShape,
}

internal static class Harms
{
    public static byte[] Done(this Harm harm, byte[] whole, Random random) =>
        harm switch
        {
            Harm.CutShort => whole[..(int)(whole.Length * random.Range(0.1f, 0.9f))],
            Harm.Junk => [.. Enumerable.Range(0, 200).Select(_ => (byte)random.Next(256))],
            Harm.Emptied => [],
            _ => """[{"a":null},-1e300,[],"x"]"""u8.ToArray(),
        };
}

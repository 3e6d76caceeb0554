namespace Zelvo.Platform;

/// <summary>Where every random source comes from, so that one seed repeats a whole run.</summary>
public static class Chance
{
    private static Random _seeds = new(0);

    public static void Seed(int seed) => _seeds = new(seed);

    public static Random Next() => new(_seeds.Next());

    public static float Range(this Random random, float min, float max) =>
        min + (max - min) * random.NextSingle();
}

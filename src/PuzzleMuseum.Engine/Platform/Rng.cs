namespace PuzzleMuseum.Engine;

/// <summary>The app's one random source; seed it for repeatable runs.</summary>
public static class Rng
{
    static System.Random _source = new();

    public static void Seed(int seed) => _source = new System.Random(seed);

    public static void Unseeded() => _source = new System.Random();

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _source.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_source.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)_source.NextDouble();
}

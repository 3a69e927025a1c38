using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// A small deterministic generator (SplitMix64) seeded from text, so a picture draws the same on
/// every machine and run, independent of the app's random source.
/// </summary>
public sealed class SeededRandom
{
    ulong _state;

    public SeededRandom(ulong seed) => _state = seed;

    public SeededRandom(string text) : this(Hash(text)) { }

    /// <summary>FNV-1a over the UTF-16 code units.</summary>
    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => Value() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Roughly normal around 0 with the given spread (sum of three uniforms).</summary>
    public float Spread(float spread) => (Value() + Value() + Value() - 1.5f) * spread * 1.15f;

    /// <summary>A child generator, so one part of a drawing can change without shifting the rest.</summary>
    public SeededRandom Fork(string salt) => new(NextULong() ^ Hash(salt));

    /// <summary>The colour moved in lightness and hue by small random amounts.</summary>
    public SKColor Vary(SKColor c, float amount) => Palette.Shift(c, Spread(amount * 12f), 0, Spread(amount));
}

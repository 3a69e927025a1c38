namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The arithmetic of every wallet, counter and total the player earns: it stops at its bounds
/// instead of wrapping (a wallet at the top that wraps would read as none), sums in 64 bits, and a
/// stored value out of range (only an edit from outside makes one) reads as the nearest sane one.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="value"/> plus <paramref name="amount"/> (negative to take), held within 0 and <paramref name="max"/>.</summary>
    public static int Add(int value, long amount, int max = int.MaxValue) => Clamp((long)value + amount, max);

    /// <summary>The nearest value within 0 and <paramref name="max"/>.</summary>
    public static int Clamp(long value, int max = int.MaxValue) => (int)Math.Clamp(value, 0, max);

    /// <summary>The sum in 64 bits, which no list of ints can overflow.</summary>
    public static long Sum(IEnumerable<int> values)
    {
        long sum = 0;
        foreach (int v in values) sum += v;
        return sum;
    }
}

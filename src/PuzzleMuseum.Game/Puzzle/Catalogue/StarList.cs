using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>
/// A museum's best stars as one stored text: the values in picture order, in decimal, joined by
/// single commas ("3,1,0,2").
/// </summary>
public static class StarList
{
    public const char Separator = ',';

    /// <summary>The most stars a picture can earn.</summary>
    public const int MaxStars = 3;

    public static string Encode(IEnumerable<int> stars) =>
        string.Join(Separator, stars.Select(s => s.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The stored text of a museum nobody has played: one 0 per picture.</summary>
    public static string Unsolved(int pictureCount) => Encode(Enumerable.Repeat(0, pictureCount));

    /// <summary>
    /// Reads a stored list back (empty pieces are skipped). A damaged value cannot lose the
    /// museum: a piece that is not an integer reads as unsolved, a count out of range as the
    /// nearest one (none to <see cref="MaxStars"/>), and the list is cut or padded with unsolved
    /// pictures to the museum's picture count, so every picture keeps a slot.
    /// </summary>
    public static List<int> Decode(string stored, int pictureCount, string what)
    {
        var pieces = stored.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        var stars = new List<int>(pictureCount);
        bool damaged = pieces.Length != pictureCount;
        foreach (var piece in pieces.Take(pictureCount))
        {
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                stars.Add(Saturating.Clamp(value, MaxStars));
                damaged |= value is < 0 or > MaxStars;
            }
            else
            {
                stars.Add(0);
                damaged = true;
            }
        }
        while (stars.Count < pictureCount) stars.Add(0);
        if (damaged)
            Log.Warning($"{what}: stored stars \"{stored}\" do not fit {pictureCount} pictures; read as {Encode(stars)}");
        return stars;
    }
}

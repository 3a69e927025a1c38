using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>
/// The progress of each photo of "我的相册", under keys of its own made from the photo's content
/// key: per grid the best stars and the fewest moves, and the grid the player picked. The museums'
/// stored lists and counts are never touched by a photo.
/// </summary>
public static class PhotoProgress
{
    public const string StarsKeyPrefix = "Photo_Stars_", BestMovesKeyPrefix = "Photo_BestMoves_", GridKeyPrefix = "Photo_Grid_";
    public const int MinGrid = 3, MaxGrid = 7, DefaultGrid = 4;
    /// <summary>A scramble of 4 n² slides is as long as the hardest museums' (and longer), so photos take their star band.</summary>
    public const int StarBand = 2;

    /// <summary>The key of a record of one grid: the photo's key, then the grid ("Photo_Stars_0123456789abcdef_5").</summary>
    public static string GridKey(string prefix, PlayerPhoto photo, int grid) => prefix + photo.Key + "_" + grid.ToString(CultureInfo.InvariantCulture);

    public static int Stars(PlayerPhoto photo, int grid)
    {
        AdoptGridlessRecord(photo);
        return Math.Clamp(PlayerPrefs.GetInt(GridKey(StarsKeyPrefix, photo, grid)), 0, 3);
    }

    /// <summary>The most stars of any grid: what the photo adds to the album's total.</summary>
    public static int BestStars(PlayerPhoto photo) => Enumerable.Range(MinGrid, MaxGrid - MinGrid + 1).Max(grid => Stars(photo, grid));

    /// <summary>The fewest moves of a solve of this photo at this grid, or null before its first solve there.</summary>
    public static int? BestMoves(PlayerPhoto photo, int grid)
    {
        AdoptGridlessRecord(photo);
        return PlayerPrefs.GetInt(GridKey(BestMovesKeyPrefix, photo, grid)) is > 0 and var best ? best : null;
    }

    /// <summary>The grid picked on the photo's frame; 4 x 4 until one is picked.</summary>
    public static int Grid(PlayerPhoto photo) => PlayerPrefs.GetInt(GridKeyPrefix + photo.Key, DefaultGrid) is >= MinGrid and <= MaxGrid and var n ? n : DefaultGrid;

    public static void SaveGrid(PlayerPhoto photo, int grid)
    {
        CheckGrid(grid);
        AdoptGridlessRecord(photo);
        PlayerPrefs.SetInt(GridKeyPrefix + photo.Key, grid);
    }

    /// <summary>The scramble of a photo at grid n: 4 n² slides.</summary>
    public static int ShuffleLength(int grid) => 4 * grid * grid;

    /// <summary>Rates a solve by the museums' rule and keeps the grid's best stars and fewest moves; returns the stars of this solve.</summary>
    public static int Record(PlayerPhoto photo, int grid, int moves)
    {
        CheckGrid(grid);
        var info = GameInformation.instance ?? throw new InvalidOperationException("photos are rated by the puzzle's catalogue, which is not loaded");
        int step = info.Game_Star_Range[StarBand];
        int stars = Playing.StarsFor(moves, ShuffleLength(grid), step);
        if (stars > Stars(photo, grid)) PlayerPrefs.SetInt(GridKey(StarsKeyPrefix, photo, grid), stars);
        if (BestMoves(photo, grid) is not { } best || moves < best) PlayerPrefs.SetInt(GridKey(BestMovesKeyPrefix, photo, grid), moves);
        return stars;
    }

    static void CheckGrid(int grid)
    {
        if (grid < MinGrid || grid > MaxGrid) throw new ArgumentOutOfRangeException(nameof(grid), grid, $"a photo is played at {MinGrid} x {MinGrid} to {MaxGrid} x {MaxGrid}");
    }

    /// <summary>
    /// Earlier records were kept per photo, not per grid: such a record becomes the record of the
    /// grid picked on the photo, the grid its solves were played at, the first time it is read.
    /// </summary>
    static void AdoptGridlessRecord(PlayerPhoto photo)
    {
        string stars = StarsKeyPrefix + photo.Key, best = BestMovesKeyPrefix + photo.Key;
        if (!PlayerPrefs.HasKey(stars) && !PlayerPrefs.HasKey(best)) return;
        int grid = Grid(photo);
        foreach (var (gridless, prefix) in new[] { (stars, StarsKeyPrefix), (best, BestMovesKeyPrefix) })
        {
            if (!PlayerPrefs.HasKey(gridless)) continue;
            var target = GridKey(prefix, photo, grid);
            if (!PlayerPrefs.HasKey(target)) PlayerPrefs.SetInt(target, PlayerPrefs.GetInt(gridless));
            PlayerPrefs.DeleteKey(gridless);
        }
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>
/// The progress of each photo of "我的相册", under keys of its own made from the photo's content
/// key: the best stars, the fewest moves and the grid the player picked. The museums' stored
/// lists and counts are never touched by a photo.
/// </summary>
public static class PhotoProgress
{
    public const string StarsKeyPrefix = "Photo_Stars_", BestMovesKeyPrefix = "Photo_BestMoves_", GridKeyPrefix = "Photo_Grid_";
    public const int MinGrid = 3, MaxGrid = 7, DefaultGrid = 4;
    /// <summary>A scramble of 4 n² slides is as long as the hardest museums' (and longer), so photos take their star band.</summary>
    public const int StarBand = 2;

    public static int Stars(PlayerPhoto photo) => Math.Clamp(PlayerPrefs.GetInt(StarsKeyPrefix + photo.Key), 0, 3);

    /// <summary>The fewest moves of a solve of this photo, or null before its first solve.</summary>
    public static int? BestMoves(PlayerPhoto photo) => PlayerPrefs.GetInt(BestMovesKeyPrefix + photo.Key) is > 0 and var best ? best : null;

    /// <summary>The grid picked on the photo's frame; 4 x 4 until one is picked.</summary>
    public static int Grid(PlayerPhoto photo) => PlayerPrefs.GetInt(GridKeyPrefix + photo.Key, DefaultGrid) is >= MinGrid and <= MaxGrid and var n ? n : DefaultGrid;

    public static void SaveGrid(PlayerPhoto photo, int grid)
    {
        if (grid < MinGrid || grid > MaxGrid) throw new ArgumentOutOfRangeException(nameof(grid), grid, $"a photo is played at {MinGrid} x {MinGrid} to {MaxGrid} x {MaxGrid}");
        PlayerPrefs.SetInt(GridKeyPrefix + photo.Key, grid);
    }

    /// <summary>The scramble of a photo at grid n: 4 n² slides.</summary>
    public static int ShuffleLength(int grid) => 4 * grid * grid;

    /// <summary>Rates a solve by the museums' rule and keeps the best stars and the fewest moves; returns the stars of this solve.</summary>
    public static int Record(PlayerPhoto photo, int grid, int moves)
    {
        var info = GameInformation.instance ?? throw new InvalidOperationException("photos are rated by the puzzle's catalogue, which is not loaded");
        int step = info.Game_Star_Range[StarBand];
        int stars = Playing.StarsFor(moves, ShuffleLength(grid), step);
        if (stars > Stars(photo)) PlayerPrefs.SetInt(StarsKeyPrefix + photo.Key, stars);
        if (BestMoves(photo) is not { } best || moves < best) PlayerPrefs.SetInt(BestMovesKeyPrefix + photo.Key, moves);
        return stars;
    }
}

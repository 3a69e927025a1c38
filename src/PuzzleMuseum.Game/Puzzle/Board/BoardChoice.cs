using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// Which picture the board scene opens, and what it may force instead of the catalogue's values
/// (the grid side, the scramble's length, the missing tile), for trying every size and for tests.
/// </summary>
public sealed record BoardChoice(int Museum, int Picture)
{
    // Stored values of the board scene, so that it reopens where it was left.
    public const string MuseumKey = "Board_Museum";
    public const string PictureKey = "Board_Picture";
    /// <summary>A forced grid side; 0 for the picture's own.</summary>
    public const string GridKey = "Board_Grid";
    /// <summary>A forced scramble length; 0 for the picture's own.</summary>
    public const string ShuffleKey = "Board_Shuffle";

    public int? GridSize { get; init; }
    public int? ShuffleLength { get; init; }
    public int? EmptyNum { get; init; }

    public Museum Content => Museums.All[Museum];
    public int Side => GridSize ?? Content.GridSize(Picture);
    public int Shuffle => ShuffleLength ?? Content.ShuffleLength(Picture);

    /// <summary>Throws with a clear message when the choice names no picture or an impossible board.</summary>
    public BoardChoice Validated()
    {
        if ((uint)Museum >= Museums.Count)
            throw new ArgumentOutOfRangeException(nameof(Museum), Museum, $"museums are 0 to {Museums.Count - 1}");
        if ((uint)Picture >= (uint)Content.Count)
            throw new ArgumentOutOfRangeException(nameof(Picture), Picture, $"museum {Museum} has pictures 0 to {Content.Count - 1}");
        if (GridSize is { } n && (n < Catalogue.Museum.MinGridSize || n > Catalogue.Museum.MaxGridSize))
            throw new ArgumentOutOfRangeException(nameof(GridSize), n, $"grid sides are {Catalogue.Museum.MinGridSize} to {Catalogue.Museum.MaxGridSize}");
        if (ShuffleLength is < 0)
            throw new ArgumentOutOfRangeException(nameof(ShuffleLength), ShuffleLength, "a scramble has 0 or more slides");
        if (EmptyNum is { } e && (e < 0 || e >= Side * Side))
            throw new ArgumentOutOfRangeException(nameof(EmptyNum), e, $"a {Side} x {Side} board has tiles 0 to {Side * Side - 1}");
        return this;
    }

    /// <summary>The choice kept in the store; values that name nothing fall back to the first picture and the catalogue's sizes.</summary>
    public static BoardChoice FromStore()
    {
        int museum = PlayerPrefs.GetInt(MuseumKey), picture = PlayerPrefs.GetInt(PictureKey);
        int grid = PlayerPrefs.GetInt(GridKey), shuffle = PlayerPrefs.GetInt(ShuffleKey);
        var choice = new BoardChoice(museum, picture)
        {
            GridSize = grid > 0 ? grid : null,
            ShuffleLength = shuffle > 0 ? shuffle : null,
        };
        try
        {
            return choice.Validated();
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Warning($"board scene: stored choice ignored: {e.Message}");
            return new BoardChoice(0, 0);
        }
    }

    /// <summary>Keeps the museum, the picture and the forced grid for the next start.</summary>
    public void Store()
    {
        PlayerPrefs.SetInt(MuseumKey, Museum);
        PlayerPrefs.SetInt(PictureKey, Picture);
        PlayerPrefs.SetInt(GridKey, GridSize ?? 0);
    }
}

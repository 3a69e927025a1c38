namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>
/// One hall of a museum: a run of consecutive pictures (museum-wide indices) and the keys it
/// gives when cleared (0 for none).
/// </summary>
public sealed record Hall(int Index, int FirstPicture, int Count, int Keys)
{
    public int LastPicture => FirstPicture + Count - 1;

    public bool Contains(int picture) => picture >= FirstPicture && picture <= LastPicture;
}

/// <summary>How a hall is written in the museum table: its keys and, per picture, grid side and shuffle length.</summary>
internal readonly record struct HallContent(int Keys, int[] GridSizes, int[] ShuffleLengths);

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// A way from a board state to the solved picture.
/// </summary>
/// <param name="Slides">The home index (row × size + column) of each tile to slide into the gap, in order.</param>
/// <param name="IsProvenShortest">True when no shorter sequence exists; false for the best one found in the time allowed.</param>
/// <param name="NodesExpanded">Board states the searches looked at, for measuring the solver.</param>
public sealed record PuzzleSolution(IReadOnlyList<int> Slides, bool IsProvenShortest, long NodesExpanded)
{
    /// <summary>The first slide, or null when the board is already solved.</summary>
    public int? FirstSlide => Slides.Count > 0 ? Slides[0] : null;
}

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// A lower bound on the slides still needed, kept up to date slide by slide. Implemented by
/// structs so that the search is compiled once per heuristic, without calls through an interface.
/// </summary>
internal interface IHeuristic
{
    /// <summary>The bound for the board as it is now; also resets any state kept between slides.</summary>
    int Reset(byte[] tiles);

    /// <summary>
    /// The piece of <paramref name="home"/> has slid from cell <paramref name="from"/> to cell
    /// <paramref name="to"/> (the board already shows it); returns the new bound.
    /// </summary>
    int Slide(int home, int from, int to);

    /// <summary>
    /// Takes back the last <see cref="Slide"/> of that piece between those cells (the board shows
    /// it back in <paramref name="from"/>); <paramref name="boundBefore"/> is what the bound was.
    /// </summary>
    void Undo(int home, int from, int to, int boundBefore);
}

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// A lower bound on the slides still needed, kept up to date slide by slide. Implemented by
/// structs so that the search is compiled once per heuristic, without calls through an interface;
/// all that a slide changes is kept by reference, so that a copy of the struct is the same bound
/// (the search works on a copy in its registers and never writes it back).
/// </summary>
internal unsafe interface IHeuristic
{
    /// <summary>The bound for the board as it is now; also resets any state kept between slides.</summary>
    int Reset(byte[] tiles);

    /// <summary>
    /// The piece of <paramref name="home"/> has slid from cell <paramref name="from"/> to cell
    /// <paramref name="to"/> (<paramref name="board"/>, the board given to <see cref="Reset"/>,
    /// already shows it), <paramref name="way"/> into <paramref name="to"/> (see
    /// <see cref="SlidingGrid.Slots"/>); returns the new bound. The slide stands
    /// once kept (<see cref="Keep"/>); until then <see cref="Drop"/> takes it back.
    /// </summary>
    int Slide(byte* board, int home, int from, int to, int way);

    /// <summary>The search goes on from the last slide: it stands until <see cref="Undo"/>.</summary>
    /// <param name="depth">Slides already standing before this one.</param>
    void Keep(int depth);

    /// <summary>Takes back the last slide, not kept (the board shows the piece back in <paramref name="from"/>).</summary>
    /// <remarks>Most slides are dropped: the search judges a child without going into it.</remarks>
    void Drop(int home, int from, int to);

    /// <summary>Takes back the last kept slide still standing (the board shows the piece back in <paramref name="from"/>).</summary>
    /// <param name="depth">Slides standing before the one taken back.</param>
    void Undo(int home, int from, int to, int depth);
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Solver;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// One solve of a board state on a worker thread, so that the frame loop never waits for it; the
/// screen looks at <see cref="Result"/> between frames. Tagged with the move count it was asked
/// at, so an answer for a state the board has left is recognised as stale.
/// </summary>
public sealed class BackgroundSolve
{
    PuzzleSolution? _result;
    Task _work = Task.CompletedTask;

    BackgroundSolve(int movesAtStart) => MovesAtStart = movesAtStart;

    public int MovesAtStart { get; }
    /// <summary>The solution once found; null while searching or when the state could not be solved.</summary>
    public PuzzleSolution? Result => IsDone ? Volatile.Read(ref _result) : null;
    public bool IsDone => _work.IsCompleted;

    public static BackgroundSolve Start(int size, int[] tiles, int gap, TimeSpan limit, int movesAtStart, PatternDatabases tables)
    {
        var solve = new BackgroundSolve(movesAtStart);
        solve._work = BackgroundWork.Run(() =>
        {
            try
            {
                Volatile.Write(ref solve._result, PuzzleSolver.Solve(size, tiles, gap, limit, tables));
            }
            catch (ArgumentException e)
            {
                Log.Warning($"solver: the board's state was refused: {e.Message}");
            }
            catch (InvalidOperationException e)
            {
                Log.Error($"solver: {e.Message}");
            }
        });
        return solve;
    }
}

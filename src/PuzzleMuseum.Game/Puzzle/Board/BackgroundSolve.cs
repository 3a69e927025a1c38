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
    BackgroundSolve(int movesAtStart, Task<PuzzleSolution?> work)
    {
        MovesAtStart = movesAtStart;
        Work = work;
    }

    public int MovesAtStart { get; }
    /// <summary>The worker's task, for tests that must wait for it.</summary>
    public Task<PuzzleSolution?> Work { get; }
    /// <summary>The solution once found; null while searching or when the state could not be solved.</summary>
    public PuzzleSolution? Result => Work.IsCompletedSuccessfully ? Work.Result : null;
    public bool IsDone => Work.IsCompleted;

    /// <summary>
    /// Starts the solve on a thread of its own below normal priority: a search (or a first
    /// table build) may take seconds, and must hold up neither the frame loop nor the pool that
    /// draws pictures ahead.
    /// </summary>
    public static BackgroundSolve Start(int size, int[] tiles, int gap, TimeSpan limit, int movesAtStart, PatternDatabases tables) =>
        new(movesAtStart, Task.Factory.StartNew(() =>
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            try
            {
                return PuzzleSolver.Solve(size, tiles, gap, limit, tables);
            }
            catch (ArgumentException e)
            {
                Log.Warning($"solver: the board's state was refused: {e.Message}");
                return null;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
}

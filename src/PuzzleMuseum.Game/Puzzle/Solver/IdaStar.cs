using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>How a search ended.</summary>
internal enum SearchOutcome
{
    /// <summary>The search's path is a shortest solution.</summary>
    Found,
    /// <summary>No solution is shorter than the upper bound given: a solution of that length is a shortest one.</summary>
    NoneShorter,
    /// <summary>The deadline came first; nothing is proven.</summary>
    TimedOut,
}

/// <summary>
/// Iterative-deepening A*: depth-first searches under a rising bound on slides made plus the
/// heuristic's lower bound, so the first solution found is a shortest one. It keeps only the
/// current path, never steps straight back, and stops at a deadline.
/// </summary>
internal sealed unsafe class IdaStar<THeuristic> where THeuristic : struct, IHeuristic
{
    const int FoundMark = -1, TimedOutMark = -2, PausedMark = -3;
    /// <summary>The clock is read once every this many states (a power of two, minus one), a few times a millisecond.</summary>
    const long ClockMask = 4095;
    /// <summary>Room for the path when no upper bound is given: beyond the longest shortest solution of 2 x 2 to 4 x 4 (80).</summary>
    const int UnboundedDepth = 96;

    const byte NoCell = byte.MaxValue, Absent = NoCell - 1;
    const int Slots = SlidingGrid.Slots;
    /// <summary>
    /// The board cell by cell, and each cell's neighbours in its slots (<see cref="Absent"/> where
    /// the board ends, <see cref="NoCell"/> after the last): pinned, read through pointers. The
    /// heuristic is given the board itself, which it may read as the search slides, and the slot
    /// of each slide, by which it finds the slide's direction at once.
    /// </summary>
    readonly byte[] _board, _around;
    readonly byte* _tiles, _neighbours;
    readonly byte _gap;
    THeuristic _heuristic;
    Frame[] _path = [];
    Frame* _frames;
    long _deadline, _nodes;
    /// <summary>Slides made along the path where the search paused.</summary>
    int _made;

    public IdaStar(SlidingGrid grid, int[] tiles, int gap, THeuristic heuristic)
    {
        _board = GC.AllocateArray<byte>(grid.Cells, pinned: true);
        _around = GC.AllocateArray<byte>(grid.Cells * Slots, pinned: true);
        _tiles = (byte*)Unsafe.AsPointer(ref _board[0]);
        _neighbours = (byte*)Unsafe.AsPointer(ref _around[0]);
        for (int cell = 0; cell < grid.Cells; cell++)
        {
            _tiles[cell] = (byte)tiles[cell];
            for (int k = 0; k < Slots; k++)
                _neighbours[cell * Slots + k] = k < 4 ? Absent : NoCell;
            foreach (int n in grid.Neighbours[cell])
                _neighbours[cell * Slots + grid.Slot(cell, n)] = (byte)n;
        }
        _gap = (byte)gap;
        _heuristic = heuristic;
    }

    /// <summary>
    /// The limit of a search that always ends within milliseconds (a board of 3 × 3 at most, 31
    /// slides): only a broken state or heuristic reaches it, and then it fails instead of hanging.
    /// </summary>
    public static readonly TimeSpan SmallBoardGuard = TimeSpan.FromSeconds(10);

    /// <summary>Solves a board of 3 × 3 at most shortest, within <paramref name="guard"/> (by default <see cref="SmallBoardGuard"/>).</summary>
    /// <exception cref="InvalidOperationException">The guard ran out.</exception>
    public void RunSmall(TimeSpan? guard = null)
    {
        var limit = guard ?? SmallBoardGuard;
        if (Run(upperBound: null, Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency)) == SearchOutcome.TimedOut)
            throw new InvalidOperationException($"a search of a small board ran past {limit.TotalSeconds:0.##} s: its state or its heuristic is broken");
    }

    public long NodesExpanded => _nodes;
    public int[] Path { get; private set; } = [];

    /// <summary>
    /// Searches for a solution shorter than <paramref name="upperBound"/> (null: unbounded)
    /// until the clock passes <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp;
    /// null: no deadline).
    /// </summary>
    public SearchOutcome Run(int? upperBound, long? deadline)
    {
        _deadline = deadline ?? long.MaxValue;
        // The start and a state for each slide to the bound.
        _path = GC.AllocateArray<Frame>((upperBound ?? UnboundedDepth) + 1, pinned: true);
        _frames = (Frame*)Unsafe.AsPointer(ref _path[0]);
        int gapCell = Array.IndexOf(_board, _gap);
        int h = _heuristic.Reset(_board);
        int bound = h;
        while (upperBound == null || bound < upperBound)
        {
            int next = Search(gapCell, h, bound);
            if (next == FoundMark) return SearchOutcome.Found;
            if (next == TimedOutMark) return SearchOutcome.TimedOut;
            bound = next;
        }
        return SearchOutcome.NoneShorter;
    }

    /// <summary>
    /// One state on the current path: the piece that slid into it, where its gap is, where the
    /// gap came from, the slot of the next neighbour to try and the smallest f beyond the bound so far.
    /// </summary>
    struct Frame
    {
        public int Home, Gap, Previous, Next, Least;
    }

    /// <summary>The smallest f beyond the bound, or a mark.</summary>
    int Search(int gapCell, int h, int bound)
    {
        if (h == 0)
        {
            Path = [];
            return FoundMark;
        }
        _nodes++;
        *_frames = new Frame { Gap = gapCell, Previous = NoCell, Next = gapCell * Slots, Least = int.MaxValue };
        _made = 0;
        while (true)
        {
            int result = Descend(bound);
            if (result == FoundMark) Path = [.. new Span<Frame>(_frames + 1, _made).ToArray().Select(f => f.Home)];
            if (result != PausedMark) return result;
            if (Stopwatch.GetTimestamp() > _deadline) return TimedOutMark;
        }
    }

    /// <summary>
    /// Goes on along the path from where it stands: the smallest f beyond the bound, or a mark
    /// (paused: a few thousand states more were entered, for the clock to be read).
    /// </summary>
    /// <remarks>
    /// The hot loop of every hint, depth first along an explicit path rather than by recursion,
    /// and without a call, so that the board's, the path's and the heuristic's pointers and sums
    /// stay in registers (around a call most would be kept on the stack): cells and homes are
    /// bytes under 64, every cell has its slots and the path has room to the bound, so the
    /// pointers stay inside their arrays. A child whose bound already passes is judged without
    /// being entered.
    /// </remarks>
    int Descend(int bound)
    {
        // Locals, not fields: a store through a pointer would otherwise make every field be read again.
        var heuristic = _heuristic;
        byte* tiles = _tiles, around = _neighbours;
        byte gap = _gap;
        long nodes = _nodes;
        int made = _made;
        Frame* frame = _frames + made;
        while (true)
        {
            for (int slot = frame->Next; ; slot++)
            {
                int cell = around[slot];
                if (cell == NoCell) break;
                if (cell == frame->Previous || cell == Absent) continue;
                byte home = tiles[cell];
                tiles[frame->Gap] = home;
                tiles[cell] = gap;
                int after = heuristic.Slide(tiles, home, cell, frame->Gap, slot);
                int result = made + 1 + after;
                if (result <= bound)
                {
                    if (after == 0)
                    {
                        frame[1].Home = home;
                        _made = made + 1;
                        _nodes = nodes;
                        return FoundMark;
                    }
                    nodes++;
                    heuristic.Keep(made);
                    frame->Next = slot + 1;
                    int from = frame->Gap;
                    made++;
                    frame++;
                    *frame = new Frame { Home = home, Gap = cell, Previous = from, Next = cell * Slots, Least = int.MaxValue };
                    if ((nodes & ClockMask) == 0)
                    {
                        _made = made;
                        _nodes = nodes;
                        return PausedMark;
                    }
                    goto Entered;
                }
                tiles[cell] = home;
                tiles[frame->Gap] = gap;
                heuristic.Drop(home, cell, frame->Gap);
                frame->Least = Math.Min(frame->Least, result);
            }
            // Every child tried: back to the parent, taking back the slide that led here.
            int least = frame->Least;
            if (made == 0)
            {
                _nodes = nodes;
                return least;
            }
            int left = frame->Gap, back = frame->Home;
            made--;
            frame--;
            tiles[left] = (byte)back;
            tiles[frame->Gap] = gap;
            heuristic.Undo(back, left, frame->Gap, made);
            if (least < frame->Least) frame->Least = least;
        Entered:;
        }
    }
}

/*
 * Measures the puzzle solver in two ways: shortest solutions of uniformly random 4 x 4 states, and
 * hints for the catalogue's pictures as scrambled boards. Both draw their states in Setup from a
 * fixed seed and call Prepare on the pattern databases there, outside the timed runs. Each run
 * solves one state, chosen by the iteration number, and records how it went. Teardown prints those
 * records, which the runner's own timing line does not show.
 */
using System.Diagnostics;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>
/// Random 4 x 4 states, drawn uniformly, solved shortest: the hardest work the solver has. The
/// published reference for a 5-5-5 additive pattern database is about 0.37 s a state on one core,
/// and random states average 52.6 slides in their shortest solutions.
/// </summary>
public sealed class RandomFifteenBenchmark : Benchmark
{
    const int States = 60, Gap = 15, Seed = 15;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    int[][] _states = [];
    /// <summary>
    /// Gets one entry per run, warm-up included, so Teardown has to pick out the sampled ones.
    /// </summary>
    readonly List<(double Ms, long Nodes, int Length, bool Proven)> _solved = [];

    public override string Name => "solver: random 4 x 4 states, shortest";
    public override (double MedianMs, double P99Ms) Budget => (370, 4000);
    public override int Samples => States;
    public override int WarmUp => 1;

    public override void Setup()
    {
        var random = new Random(Seed);
        _states = Enumerable.Range(0, States).Select(_ => SlidingStates.Uniform(4, Gap, random)).ToArray();
        PatternDatabases.InMemory.Prepare(Gap);
    }

    public override void Run(int iteration)
    {
        // The iteration number carries on from the warm-up, so sampling can begin at any state.
        // The remainder still covers each state once in 60 runs: from 3 it takes 3 to 59, then 0
        // to 2.
        var tiles = _states[iteration % States];
        long start = Stopwatch.GetTimestamp();
        var solution = PuzzleSolver.Solve(4, tiles, Gap, Limit);
        _solved.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, solution.NodesExpanded, solution.Slides.Count, solution.IsProvenShortest));
    }

    public override void Teardown()
    {
        // The last full round is the sampled one: every state once.
        var round = _solved.TakeLast(States).ToList();
        // Sorted so that the median and the largest count can be read by position; with 60 entries
        // the median is index 30, the upper of the two middle ones.
        var nodes = round.Select(s => s.Nodes).Order().ToList();
        Console.WriteLine($"     {round.Count} states: {round.Count(s => s.Proven)} proven shortest, mean length {round.Average(s => s.Length):0.0} (published 52.6), " +
            $"mean {round.Average(s => s.Ms):0} ms, worst {round.Max(s => s.Ms):0} ms (published mean 370 ms), " +
            $"nodes median {nodes[nodes.Count / 2]:N0}, mean {nodes.Average():N0}, most {nodes[^1]:N0}");
    }
}

/// <summary>The best-next-slide hint on every catalogue picture, scrambled as the board scrambles it.</summary>
public sealed class CatalogueHintBenchmark : Benchmark
{
    const int Seed = 259;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);

    (int Size, int[] Tiles, int Gap)[] _states = [];
    /// <summary>
    /// Both count warm-up runs too, so the printed total can exceed the number of pictures.
    /// </summary>
    int _proven, _runs;

    public override string Name => "solver: best next slide, catalogue pictures";
    public override (double MedianMs, double P99Ms) Budget => (100, 1000);
    /// <summary>
    /// Zero until Setup has filled the states, so it must be read after Setup, as the runner does.
    /// </summary>
    public override int Samples => _states.Length;
    public override int WarmUp => 0;

    public override void Setup()
    {
        var random = new Random(Seed);
        _states = Museums.All.SelectMany(m => Enumerable.Range(0, m.Count).Select(k =>
        {
            int size = m.GridSize(k), gap = random.Next(size * size);
            return (size, SlidingStates.RandomWalk(size, gap, m.ShuffleLength(k), random), gap);
        })).ToArray();
        // A 4 x 4 board can have its gap in any of 16 cells, and the gaps above are drawn at
        // random.
        for (int gap = 0; gap < 16; gap++) PatternDatabases.InMemory.Prepare(gap);
    }

    public override void Run(int iteration)
    {
        var (size, tiles, gap) = _states[iteration % _states.Length];
        if (PuzzleSolver.Solve(size, tiles, gap, Limit).IsProvenShortest) _proven++;
        _runs++;
    }

    public override void Teardown() =>
        Console.WriteLine($"     {_proven} of {_runs} hints were from a proven shortest solution");
}

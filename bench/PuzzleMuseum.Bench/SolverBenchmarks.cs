using System.Diagnostics;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>
/// Random 4 x 4 states, drawn uniformly, solved shortest: the hardest work the solver has. Beside
/// the published figures for random 15-puzzle states on the hardware of their day ("Disjoint
/// pattern database heuristics", 2002; "Additive pattern database heuristics", 2004): 5-5-5
/// tables 3.09 M nodes and 0.541 s a state, 6-6-3 0.62 M nodes and 0.163 s, 7-8 with the mirrored
/// look-up 36,710 nodes and 0.034 s (576 MB of tables). Random states average 52.6 slides in
/// their shortest solutions.
/// </summary>
public sealed class RandomFifteenBenchmark : Benchmark
{
    const int States = 60, Gap = 15, Seed = 15;
    const double MeanBudget = 25;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    int[][] _states = [];
    readonly List<(double Ms, long Nodes, int Length, bool Proven)> _solved = [];
    double _tablesSeconds;

    public override string Name => "solver: random 4 x 4 states, shortest";
    // The p99 of sixty states is the worst one; the median is held to the mean's budget, which binds.
    public override (double MedianMs, double P99Ms) Budget => (MeanBudget, 400);
    public override double? MeanBudgetMs => MeanBudget;
    public override int Samples => States;
    public override int WarmUp => 1;

    /// <summary>The states measured, the same in every run.</summary>
    public static int[][] MeasuredStates()
    {
        var random = new Random(Seed);
        return Enumerable.Range(0, States).Select(_ => SlidingStates.Uniform(4, Gap, random)).ToArray();
    }

    /// <summary>Writes the measured states, one a line (cell by cell, the home of the piece in it; the gap's home is 15), for another solver to run on.</summary>
    public static void DumpStates(string path) =>
        File.WriteAllLines(path, MeasuredStates().Select(tiles => string.Join(' ', tiles)));

    /// <summary>
    /// The measured states solved with 5-5-5 tables and no mirrored look-up, the search of a plain
    /// IDA* with those tables node for node: the time a node, to compare with such a program's on
    /// the same machine and states.
    /// </summary>
    public static void ReferenceSearch(TextWriter output)
    {
        int[][] split = [[0, 1, 2, 4, 5], [3, 6, 7, 10, 11], [8, 9, 12, 13, 14]];
        var databases = new PatternDatabases(null, split, mirrors: false);
        databases.Prepare(Gap);
        var states = MeasuredStates();
        double ms = 0;
        long nodes = 0;
        // The first round lets the compiler optimise the search; the second is timed.
        for (int round = 0; round < 2; round++)
        {
            (ms, nodes) = (0, 0);
            foreach (var tiles in states)
            {
                long start = Stopwatch.GetTimestamp();
                nodes += PuzzleSolver.Solve(4, tiles, Gap, Limit, databases).NodesExpanded;
                ms += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        output.WriteLine($"{States} states, tables {string.Join(' ', split.Select(g => string.Join(',', g)))}, no mirrored look-up: " +
            $"mean {ms / States:0.0} ms, nodes mean {nodes / States:N0}, {ms * 1e6 / nodes:0.0} ns a node");
    }

    public override void Setup()
    {
        _states = MeasuredStates();
        // Timed on tables of their own: the shared ones may already hold them.
        long start = Stopwatch.GetTimestamp();
        new PatternDatabases(null).Prepare(Gap);
        _tablesSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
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
        var nodes = round.Select(s => s.Nodes).Order().ToList();
        var ms = round.Select(s => s.Ms).Order().ToList();
        double mean = ms.Average();
        Console.WriteLine($"     {round.Count} states: {round.Count(s => s.Proven)} proven shortest, mean length {round.Average(s => s.Length):0.0} (published 52.6), " +
            $"mean {mean:0.0} ms, median {ms[ms.Count / 2]:0.0} ms, worst {ms[^1]:0} ms, " +
            $"nodes median {nodes[nodes.Count / 2]:N0}, mean {nodes.Average():N0}, most {nodes[^1]:N0}, {mean * 1e6 / nodes.Average():0.0} ns a node; " +
            $"the tables of gap {Gap} built in {_tablesSeconds:0.0} s");
        Console.WriteLine("     published, random 15-puzzle states: 5-5-5 3.09 M nodes 0.541 s; 6-6-3 0.62 M nodes 0.163 s; 7-8 with mirrored look-up 36,710 nodes 0.034 s");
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
    // A hint comes within a millisecond on most pictures; the limit bounds the rest.
    public override (double MedianMs, double P99Ms) Budget => (1, 1000);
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

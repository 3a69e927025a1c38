using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Bench;

/// <summary>Cutting a catalogue-sized picture into the largest grid, as a 7 x 7 board does once when it is built.</summary>
public sealed class ImagesSlicerBenchmark : Benchmark
{
    Texture2D? _picture;

    public override string Name => "picture cut into 7 x 7 tiles (880 x 880)";
    // Each cut makes 3 MB of new pixels, so the slowest runs also carry a collection of earlier cuts.
    public override (double MedianMs, double P99Ms) Budget => (2.0, 4.0);

    public override void Setup() => _picture = new Texture2D(880, 880, name: "bench");

    public override void Run(int iteration) => ImagesSlicer.GetSlices(_picture!, 7, 7);
}

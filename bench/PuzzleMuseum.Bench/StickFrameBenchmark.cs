using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame of the stick game in play: its autopilot bridges gap after gap, with the scroll and the parallax.</summary>
public sealed class StickFrameBenchmark : Benchmark
{
    HeadlessApp? _app;

    public override string Name => "stick scene: one frame, the autopilot bridging gap after gap";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 1200;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = StickScene.DemoName, Seed = 1 });
        // A few pillars in, so the frame measured carries a run's scroll, pillars and layers.
        _app.Run(10);
        if (DataManager.score == 0 || _app.Component<GameManager>()!.isGameOver) throw new InvalidOperationException("the autopilot is not playing");
    }

    public override void Run(int iteration) => _app!.Step();

    public override void Teardown() => _app?.Dispose();
}

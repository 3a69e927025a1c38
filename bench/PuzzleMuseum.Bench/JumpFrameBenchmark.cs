using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame of the jump game in play: the autopilot charges, leaps and lands, over and over.</summary>
public sealed class JumpFrameBenchmark : Benchmark
{
    HeadlessApp? _app;

    public override string Name => "jump scene: one frame, the autopilot playing";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 1200;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = JumpScene.Name, Seed = 1 });
        _app.Step();
        var player = _app.Component<Player>()!;
        player.GameObject.AddComponent<JumpAutopilot>();
        // A few jumps in, so the frame measured carries a run's platforms and effects.
        _app.Run(8);
        if (player._score == 0 || player.gameOver) throw new InvalidOperationException("the autopilot is not playing");
    }

    public override void Run(int iteration) => _app!.Step();

    public override void Teardown() => _app?.Dispose();
}

using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame of the snake game in play: a long snake weaving through the rows, paying blocks and taking pickups.</summary>
public sealed class SnakeFrameBenchmark : Benchmark
{
    const int Balls = 40;
    /// <summary>Frames per sweep across the lanes, so the head meets blocks, walls and pickups.</summary>
    const int Sweep = 90;
    HeadlessApp? _app;
    PlayerMovment? _snake;

    public override string Name => "snake scene: one frame in play, 40 balls";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 600;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = SnakeScene.Name, Seed = 1 });
        _app.Step(2);
        _snake = _app.Component<PlayerMovment>()!;
        _snake._StartGame();
        _app.Run(1);
    }

    public override void Run(int iteration)
    {
        var snake = _snake!;
        if (!snake._isPlay) snake._Continue();
        // Topped up between frames, so the run never ends.
        while (snake.BodyPart.Count < Balls) snake.AddBodyPart();
        if (iteration % Sweep == 0) _app!.KeyDown((iteration / Sweep) % 2 == 0 ? "Left" : "Right");
        if (iteration % Sweep == Sweep / 2) { _app!.KeyUp("Left"); _app.KeyUp("Right"); }
        _app!.Step();
    }

    public override void Teardown() => _app?.Dispose();
}

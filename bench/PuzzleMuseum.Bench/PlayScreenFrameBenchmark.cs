/*
 * Times one engine step of the play screen while tiles are being slid. Setup opens the screen and
 * waits until it is in play, and each run then lets the board benchmark's KeepSliding start a
 * slide when one is due before stepping the app.
 */
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame of the puzzle's play screen with a 7 x 7 picture in play and a slide under way.</summary>
public sealed class PlayScreenFrameBenchmark : Benchmark
{
    HeadlessApp? _app;
    Playing? _screen;

    public override string Name => "play screen: one frame, 7 x 7 in play";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 600;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name, Seed = 1 });
        PlayScreenScene.Open(5, 37);
        _app.Step(2);
        _screen = Playing.instance!;
        // Throws if play has not begun, so the samples cannot time an opening screen instead.
        if (!_app.RunUntil(() => _screen.state == Playing.PuzzleState.InPlay, 30))
            throw new InvalidOperationException("the play screen never came into play");
    }

    public override void Run(int iteration)
    {
        BoardFrameBenchmark.KeepSliding(_screen!, iteration);
        _app!.Step();
    }

    public override void Teardown() => _app?.Dispose();
}

using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame of the board scene with a 7 x 7 board in play and a slide under way.</summary>
public sealed class BoardFrameBenchmark : Benchmark
{
    HeadlessApp? _app;
    Playing? _board;

    public override string Name => "board scene: one frame, 7 x 7 in play";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 600;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name, Seed = 1 });
        BoardScene.Open(new BoardChoice(5, 37) { ShuffleLength = 10 });
        _app.Step(2);
        _board = (Playing)_app.Component(nameof(Playing))!;
        if (!_app.RunUntil(() => _board.state == Playing.PuzzleState.InPlay, 20))
            throw new InvalidOperationException("the board never came into play");
    }

    public override void Run(int iteration)
    {
        KeepSliding(_board!, iteration);
        _app!.Step();
    }

    /// <summary>Keeps a slide going: every few frames, slides a neighbour of the gap.</summary>
    public static void KeepSliding(Playing board, int iteration)
    {
        if (iteration % 15 != 0 || board.blockIsMoving) return;
        var gap = board.emptyBlock!.coord;
        int x = gap.X > 0 ? gap.X - 1 : gap.X + 1;
        board.PlayerMoveBlockInput(board.blocks[x, gap.Y]);
    }

    public override void Teardown() => _app?.Dispose();
}

/*
 * Base for the board tests: it swaps the global audio device and log sink for recorders, runs the
 * board scene in the headless app, and gives waits and queries on the live board. A test calls
 * Open first, since Board is null until then, then WaitForPlay, and after its presses
 * WaitForSlides. Dispose puts a silent device and the earlier sink back, because both are static
 * and outlive the test.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

/// <summary>The board scene in the harness, with its sounds recorded and its log kept.</summary>
public abstract class BoardTest : HarnessTest
{
    /// <summary>
    /// Read in a field initialiser, which runs before the constructor body replaces the sink, so
    /// Dispose can restore the earlier one.
    /// </summary>
    readonly Action<LogLevel, string> _sink = Log.Sink;

    protected RecordingAudioDevice Sounds { get; } = new();
    protected List<(string Message, float Time)> Logged { get; } = [];
    protected Playing Board { get; private set; } = null!;

    protected BoardTest()
    {
        Audio.Use(Sounds);
        Log.Sink = (_, message) => Logged.Add((message, Time.Elapsed));
    }

    /// <summary>Opens the board scene on that choice and stops at the frame its board was built in.</summary>
    protected Playing Open(BoardChoice choice, int seed = 1)
    {
        Start(new HeadlessOptions { FirstScene = BoardScene.Name, Seed = seed });
        BoardScene.Open(choice);
        App.Step();
        RecordingAudioDevice.FillEffectSound();
        App.Step();
        Board = (Playing)App.Component(nameof(Playing))!;
        // Drops what started while the scene opened, so a test sees just the sounds that follow.
        Sounds.Started.Clear();
        return Board;
    }

    protected void WaitForPlay() =>
        App.Until("the board in play", () => Board.state == Playing.PuzzleState.InPlay, 20);

    /// <summary>
    /// Waits out the queued inputs too, not just the slide under way.
    /// </summary>
    protected void WaitForSlides() =>
        App.Until("the slides to end", () => !Board.blockIsMoving && Board.inputs.Count == 0, 5);

    /// <summary>Presses and releases on the tile, one frame each.</summary>
    protected void Press(Block_icon tile) => App.Tap(tile.Transform.Path);

    protected Block_icon At(Cell cell) => Board.blocks[cell.X, cell.Y];

    protected Cell Gap => Board.emptyBlock!.coord;

    /// <summary>
    /// Diagonal cells differ by 2 and a cell differs from itself by 0, so neither counts.
    /// </summary>
    protected static bool Adjacent(Cell a, Cell b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;

    protected IEnumerable<Cell> Neighbours(Cell c) =>
        new[] { new Cell(c.X + 1, c.Y), new Cell(c.X - 1, c.Y), new Cell(c.X, c.Y + 1), new Cell(c.X, c.Y - 1) }
            .Where(n => n.X >= 0 && n.Y >= 0 && n.X < Board.blocksPerLine_x && n.Y < Board.blocksPerLine_y);

    protected int PlacedEffects => Board.ParticleBox!.Children.Count(t => !t.GameObject.IsDestroyed);

    protected IEnumerable<string> PlacedSounds => Sounds.Names.Where(n => n is "game_6" or "game_7");

    protected static Vector3 Scale(Block_icon tile) => tile.Transform.LocalScale;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public override void Dispose()
    {
        // The harness closes while the recorders are still in place, so anything logged during
        // teardown stays out of the restored sink.
        base.Dispose();
        Audio.Use(new SilentAudioDevice());
        Log.Sink = _sink;
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

/// <summary>
/// The puzzle scene in the harness, opened on one picture's play screen, with its sounds and log
/// recorded; it can play the picture to its solve by walking the gap back along its scramble.
/// </summary>
public abstract class PlayScreenTest : HarnessTest
{
    readonly Action<LogLevel, string> _sink = Log.Sink;
    readonly List<Cell> _gapPath = [];

    protected RecordingAudioDevice Sounds { get; } = new();
    protected List<string> Logged { get; } = [];
    protected Playing Screen => Playing.instance ?? throw new InvalidOperationException("no play screen is live");
    protected static GameInformation Info => GameInformation.instance!;

    protected PlayScreenTest()
    {
        Audio.Use(Sounds);
        Log.Sink = (_, message) => Logged.Add(message);
    }

    /// <summary>Starts (or restarts) the app on the puzzle scene with its sounds recorded.</summary>
    protected HeadlessApp StartPuzzle(int seed = 1, int video = 0, string? dataDirectory = null, string language = "zh")
    {
        Start(new HeadlessOptions
        {
            FirstScene = PlayingScene.Name, Seed = seed, VideoFlag = video, DataDirectory = dataDirectory, SystemLanguage = language,
        });
        App.Step();
        RecordingAudioDevice.FillEffectSound();
        return App;
    }

    /// <summary>Starts the puzzle scene, lets <paramref name="prepare"/> set progress, then opens the picture's play screen.</summary>
    protected Playing Open(int museum, int picture, Action<GameInformation>? prepare = null, int seed = 1, int video = 0, string? dataDirectory = null,
        string language = "zh")
    {
        StartPuzzle(seed, video, dataDirectory, language);
        prepare?.Invoke(Info);
        PlayScreenScene.Open(museum, picture);
        App.Step();
        RecordingAudioDevice.FillEffectSound();
        App.Step();
        Sounds.Started.Clear();
        return Screen;
    }

    /// <summary>Runs until the board is in play, noting every cell the gap passed while scrambling.</summary>
    protected void WaitForPlay()
    {
        _gapPath.Clear();
        App.Until("the board to be built", () => Screen.emptyBlock != null, 2);
        _gapPath.Add(Screen.emptyBlock!.coord);
        App.Until("the scramble to end", () =>
        {
            var gap = Screen.emptyBlock!.coord;
            if (gap != _gapPath[^1]) _gapPath.Add(gap);
            return Screen.state == Playing.PuzzleState.InPlay;
        }, 30);
    }

    protected void WaitForSlides() =>
        App.Until("the slides to end", () => !Screen.blockIsMoving && Screen.inputs.Count == 0, 5);

    /// <summary>The fewest moves the walk back takes: the scramble's own length.</summary>
    protected int ScrambleMoves => _gapPath.Count - 1;

    /// <summary>Slides one tile into the gap and back, <paramref name="pairs"/> times: two counted moves each.</summary>
    protected void Dawdle(int pairs, bool keys = false)
    {
        for (int i = 0; i < pairs; i++)
        {
            var gap = Screen.emptyBlock!.coord;
            var next = Neighbour(gap);
            Slide(next, keys);
            Slide(gap, keys);
        }
    }

    /// <summary>Walks the gap back along its scramble, which solves the picture.</summary>
    protected void WalkBack(bool keys = false)
    {
        for (int i = _gapPath.Count - 1; i > 0; i--) Slide(_gapPath[i - 1], keys);
    }

    /// <summary>Solves in exactly <paramref name="moves"/> moves (the scramble's length plus an even number).</summary>
    protected void SolveIn(int moves, bool keys = false)
    {
        Assert.True(moves >= ScrambleMoves && (moves - ScrambleMoves) % 2 == 0, $"{moves} moves cannot solve a scramble of {ScrambleMoves}");
        Dawdle((moves - ScrambleMoves) / 2, keys);
        WalkBack(keys);
        App.Until("the solve", () => Screen.state == Playing.PuzzleState.Solved, 2);
    }

    /// <summary>Moves the tile in <paramref name="cell"/> (beside the gap) into the gap, by a tap or by its arrow key.</summary>
    protected void Slide(Cell cell, bool key = false)
    {
        var gap = Screen.emptyBlock!.coord;
        if (key) App.Key((cell.X - gap.X, cell.Y - gap.Y) switch { (1, 0) => "Left", (-1, 0) => "Right", (0, 1) => "Up", _ => "Down" });
        else App.Tap(Screen.blocks[cell.X, cell.Y].Transform.Path);
        WaitForSlides();
    }

    Cell Neighbour(Cell gap) =>
        new[] { new Cell(gap.X + 1, gap.Y), new Cell(gap.X - 1, gap.Y), new Cell(gap.X, gap.Y + 1), new Cell(gap.X, gap.Y - 1) }
            .First(c => c.X >= 0 && c.Y >= 0 && c.X < Screen.blocksPerLine_x && c.Y < Screen.blocksPerLine_y);

    /// <summary>Runs until the end pop-up's star routine has shown its stars.</summary>
    protected void WaitForEndStars() =>
        App.Until("the end pop-up's stars", () => Screen.UI_POP_Star.Count(s => s.ActiveSelf) == Screen.Star_Get_Total && Screen.UI_POP_End!.IsOpen, 8);

    protected int HostCalls(string method) => App.HostCalls.Count(c => c.Method == method);

    public override void Dispose()
    {
        base.Dispose();
        Audio.Use(new SilentAudioDevice());
        Log.Sink = _sink;
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>The snake scene in the harness, seeded, with its sounds recorded; helpers to lay out rows on purpose.</summary>
public abstract class SnakeTest : HarnessTest
{
    protected RecordingAudioDevice Sounds { get; } = new();
    protected PlayerMovment Snake { get; private set; } = null!;

    protected SnakeTest(int seed = 7, int videoFlag = 0, int commentFlag = 0, int coins = 0)
    {
        Audio.Use(Sounds);
        Open(seed, videoFlag, commentFlag, coins);
    }

    /// <summary>Opens the scene (again), in that language and window size when given.</summary>
    protected void Open(int seed = 7, int videoFlag = 0, int commentFlag = 0, int coins = 0, string? language = null, int width = 720, int height = 1280)
    {
        Start(new HeadlessOptions
        {
            FirstScene = SnakeScene.Name, Seed = seed, VideoFlag = videoFlag, CommentFlag = commentFlag, Language = language,
            ScreenWidth = width, ScreenHeight = height,
        });
        if (coins > 0) App.SetInt("Coin", coins);
        App.Step(2);
        Snake = App.Component<PlayerMovment>()!;
        if (coins > 0) Snake._LoadData();
    }

    protected IReadOnlyList<BlockScript> Rows =>
        App.Components(nameof(BlockScript)).Cast<BlockScript>().OrderBy(r => r.Transform.Position.Z).ToList();

    protected Vector3 HeadPosition => Snake.Head!.Position;

    /// <summary>Starts a run with <paramref name="balls"/> balls and every row emptied.</summary>
    protected void StartRun(int? balls = null)
    {
        if (balls is { } n) Snake.beginsize = n;
        Snake._StartGame();
        foreach (var row in Rows) Clear(row);
        App.Step();
    }

    protected static void Clear(BlockScript row)
    {
        foreach (var o in row._BlockSet) EngineObject.Destroy(o);
        row._BlockSet.Clear();
    }

    /// <summary>The nearest row ahead of the head, filled with blocks of those counts (null: left empty), one per slot.</summary>
    protected List<NormalBlock?> FillNextRow(params int?[] counts) =>
        Fill(Rows.First(r => r.Transform.Position.Z > HeadPosition.Z + 1), counts);

    /// <summary>That row filled with blocks of one count.</summary>
    protected List<NormalBlock?> FillAll(BlockScript row, int count) =>
        Fill(row, [.. Enumerable.Repeat<int?>(count, row._SpwanPoint.Length)]);

    /// <summary>That row filled with blocks of those counts (null: left empty), one per slot.</summary>
    protected List<NormalBlock?> Fill(BlockScript row, params int?[] counts)
    {
        Clear(row);
        var made = new List<NormalBlock?>();
        for (int s = 0; s < row._SpwanPoint.Length; s++)
        {
            int? count = s < counts.Length ? counts[s] : null;
            if (count == null)
            {
                made.Add(null);
                continue;
            }
            var block = EngineObject.Instantiate(row._NormalBlock_Prefab!, row._SpwanPoint[s]!.Transform);
            block.Transform.LocalPosition = Vector3.Zero;
            row._BlockSet.Add(block);
            made.Add(block.GetComponent<NormalBlock>());
        }
        App.Step();
        foreach (var b in made)
            if (b != null) b._Count = b._MaxCount = counts[made.IndexOf(b)]!.Value;
        return made;
    }

    /// <summary>Keeps the head on slot <paramref name="slot"/>'s line by holding the arrow keys.</summary>
    protected void SteerTo(float x)
    {
        float dx = x - HeadPosition.X;
        App.KeyUp("Left");
        App.KeyUp("Right");
        if (Math.Abs(dx) > 0.05f) App.KeyDown(dx < 0 ? "Left" : "Right");
    }

    protected static float SlotX(int slot) => (slot - (SnakeTuning.Slots - 1) / 2f) * SnakeTuning.SlotWidth;

    public override void Dispose()
    {
        base.Dispose();
        Audio.Use(new SilentAudioDevice());
    }
}

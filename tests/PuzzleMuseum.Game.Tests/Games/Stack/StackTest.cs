using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Stack;

/// <summary>The stacking game's scene in the harness, with helpers that drop slabs at chosen offsets.</summary>
public abstract class StackTest : HarnessTest
{
    protected PileContainer Pile => App.Component<PileContainer>()!;
    protected PlayerController Player => App.Component<PlayerController>()!;
    protected PlacedBlockScore Placed => App.Component<PlacedBlockScore>()!;
    protected ColorsHandler Colors => App.Component<ColorsHandler>()!;
    protected ScoreHandler Scores => App.Component<ScoreHandler>()!;
    protected Game5Manager Manager => App.Component<Game5Manager>()!;
    protected Camera Camera => Placed.camera!;
    protected Block Top => Pile.lastBlockAI!;
    protected Block Current => Pile.currentBlockAI!;

    protected const string MainMenu = StackScene.GuiName + "/" + StackScene.MainMenuGuiPath;
    protected const string InGame = StackScene.GuiName + "/" + StackScene.InGameGuiPath;
    protected const string GameOver = StackScene.GuiName + "/" + StackScene.GameOverGuiPath;

    protected StackTest(int seed = 1, string scene = StackScene.Name)
    {
        Start(new HeadlessOptions { FirstScene = scene, Seed = seed });
        App.Step(2);
    }

    /// <summary>The game-over screen is up (and not on its way out after a retry).</summary>
    protected bool GameOverShown => App.IsActive(GameOver) && Manager.guiManager?.gameOverGUI?.isDeactivating == false;

    /// <summary>Waits for the game-over screen that follows a miss and the camera's pull-back.</summary>
    protected void WaitForGameOver() =>
        App.Until("the game-over screen", () => GameOverShown, PlacedBlockScore.FullViewSeconds + 1);

    /// <summary>Starts a game from the menu with a tap, as a player does.</summary>
    protected void StartGame()
    {
        App.Until("the menu to take taps", () => App.IsActive(MainMenu), 2);
        App.Tap(MainMenu + "/" + StackHudBuilder.StartButtonName);
        Assert.True(Player.GameEnabled, "the tap started no game");
    }

    /// <summary>
    /// Puts the sliding slab <paramref name="offset"/> from the top's centre along its axis and
    /// presses Space: the press is taken in the next frame, before the slab slides on.
    /// </summary>
    protected void DropAt(float offset)
    {
        var cur = Current;
        var top = Top.Transform.Position;
        var p = cur.Transform.Position;
        cur.Transform.Position = cur.direction == Direction.left ? p with { X = top.X + offset } : p with { Z = top.Z + offset };
        App.Key(StackInput.SpaceKey);
    }

    protected void DropPerfect(int count = 1)
    {
        for (int i = 0; i < count; i++) DropAt(0);
    }

    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/*
 * Drives the start scene of a headless app by its buttons and the back key, and checks which scene
 * follows. A Step comes after each input that changes the scene, so that the change has taken
 * effect before the name is read.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

public class PlaceholderStartSceneTests
{
    [Fact]
    public void The_start_button_opens_the_board_and_the_back_key_returns_then_quits()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Seed = 3 });
        Assert.Equal("拼图博物馆", app.Text("Canvas/Title"));

        app.Tap("Canvas/Start");
        app.Step();
        Assert.Equal(BoardScene.Name, app.SceneName);

        app.Key(Input.BackKey);
        app.Step();
        Assert.Equal(AppBoot.StartSceneName, app.SceneName);
        // One press of the back key must do one thing: leaving the board may not also quit the
        // game.
        Assert.False(Application.IsQuitting);

        app.Key(Input.BackKey);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void The_more_games_button_opens_the_hub()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Seed = 3 });
        app.Tap("Canvas/MoreGames");
        app.Step();
        Assert.Equal(Game.Hub.HubScene.Name, app.SceneName);
    }
}

/*
 * Checks that the start scene asks the host for the interface type, stays up for about a second
 * and a half, then opens the puzzle with the type stored.
 */
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

public class StartSceneTests
{
    [Fact]
    public void The_start_screen_asks_for_the_interface_type_and_opens_the_puzzle_after_a_second_and_a_half()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { UiType = 2 });
        Assert.Equal(AppBoot.StartSceneName, app.SceneName);
        app.Step();
        Assert.Contains(app.HostCalls, c => c.Method == HostMethods.GetUIType);
        Assert.Equal("拼图博物馆", app.Text("Canvas/Title"));

        // Running 1.4 and then 0.2 seconds brackets the change at 1.5.
        app.Run(1.4);
        Assert.Equal(AppBoot.StartSceneName, app.SceneName);
        app.Run(0.2);
        Assert.Equal(PlayingScene.Name, app.SceneName);
        Assert.Equal(2, app.GetInt("uiTpyeAppear"));
    }
}

/*
 * Follows the app from its start screen to the puzzle, once by letting the time pass and once by
 * skipping with a key or a tap. Each test runs its own headless app, ended by its using
 * declaration, and moves the game time on by hand.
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

        // The two runs bracket the change of scene: still the start screen after 1.4 s, the puzzle
        // after 1.6 s.
        app.Run(1.4);
        Assert.Equal(AppBoot.StartSceneName, app.SceneName);
        app.Run(0.2);
        Assert.Equal(PlayingScene.Name, app.SceneName);
        // The 2 given in the options has come through the host call into the preferences.
        Assert.Equal(2, app.GetInt("uiTpyeAppear"));
    }

    /// <summary>How the player skips the splashes: a key or a tap, on the start screen or on the puzzle's own splash.</summary>
    public static TheoryData<string, bool> Skips() => new()
    {
        { "Space", true }, { "Escape", true }, { "tap", true },
        { "Space", false }, { "Escape", false }, { "tap", false },
    };

    [Theory, MemberData(nameof(Skips))]
    public void Any_input_after_the_first_frame_skips_to_the_map(string input, bool onStartScreen)
    {
        using var app = HeadlessApp.Start();
        app.Step();
        // The limit of 2 leaves room for the start screen's second and a half.
        if (!onStartScreen) app.Until("the puzzle", () => app.SceneName == PlayingScene.Name, 2);
        app.Step();
        string target = onStartScreen ? "Canvas/Gradient" : "Canvas/" + PlayingScene.IntroName + "/Gradient";
        if (input == "tap") app.Tap(target);
        else app.Key(input);
        app.Step(2);
        Assert.Equal(PlayingScene.Name, app.SceneName);
        // From the start screen, one input must pass both splashes. Escape must do no more than
        // that, so no quit pop-up may be up.
        Assert.False(app.IsActive("Canvas/" + PlayingScene.IntroName));
        Assert.True(app.IsActive(PlayingScene.MainPath));
        Assert.False(PuzzleMuseum.Game.Puzzle.Shell.Entity.IsQuitPop);
    }
}

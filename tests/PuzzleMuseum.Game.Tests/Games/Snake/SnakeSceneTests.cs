/*
 * Checks how the snake scene fits in with the rest of the app: what the host bridge finds in it,
 * how it is left and how the hub opens it. The scene starts on its menu, and tests that need a
 * running game call StartRun first. Leaving is judged by the name of the scene that is open two
 * steps later.
 */
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>The scene as other files see it: the bridge's look-ups, the back action, the hub's tile.</summary>
public class SnakeSceneTests : SnakeTest
{
    /// <summary>
    /// Looked up on each use, so the component is taken from the scene that is open at that moment.
    /// </summary>
    Service Bridge => App.Component<Service>()!;

    [Fact]
    public void The_bridge_finds_the_start_menu_and_the_receivers_on_the_manager()
    {
        Assert.NotNull(Bridge.MainMenu);
        Assert.Same(App.Find($"{SnakeScene.CanvasName}/{SnakeScene.MainMenuPath}"), Bridge.MainMenu);
        Assert.IsAssignableFrom<IVideoContinue>(Snake);
        Assert.IsAssignableFrom<ICoinLabels>(Snake);
        // Before a run the start menu is shown and the gameplay part of the canvas is hidden.
        Assert.True(App.IsActive($"{SnakeScene.CanvasName}/{SnakeScene.MainMenuPath}"));
        Assert.False(App.IsActive($"{SnakeScene.CanvasName}/{SnakeScene.GameplayPath}"));
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.GetShowVideoButton);
    }

    /// <summary>
    /// During a run the back action must not change the scene, so the expected name is then the
    /// snake scene's own.
    /// </summary>
    [Theory]
    [InlineData(false, HubScene.Name)]
    [InlineData(true, SnakeScene.Name)]
    public void The_hosts_back_action_leaves_from_the_start_menu_only(bool playing, string after)
    {
        if (playing) StartRun();
        Bridge.GameExit();
        App.Step(2);
        Assert.Equal(after, App.SceneName);
    }

    [Theory]
    [InlineData(false, HubScene.Name)]
    [InlineData(true, SnakeScene.Name)]
    public void Escape_on_the_start_menu_goes_back_to_the_hub(bool playing, string after)
    {
        if (playing) StartRun();
        App.Key("Escape");
        App.Step(2);
        Assert.Equal(after, App.SceneName);
    }

    [Fact]
    public void The_start_menus_hint_names_dragging_and_the_arrow_keys()
    {
        var hint = App.Text($"{SnakeScene.CanvasName}/{SnakeScene.MainMenuPath}/Hint")!;
        Assert.Contains("拖动", hint);
        Assert.Contains("← →", hint);
    }

    [Fact]
    public void Space_starts_the_run_and_the_music_plays()
    {
        App.Key("Space");
        App.Step();
        Assert.True(Snake._isPlay);
        Assert.Contains("music/snake", Sounds.Names);
        Assert.Contains("shared/button", Sounds.Names);
    }

    [Fact]
    public void The_hubs_snake_tile_opens_the_game()
    {
        Snake.Back();
        App.Step(2);
        Assert.Equal(HubScene.Name, App.SceneName);
        App.Component<MainMenuController>()!.PlayGame4();
        App.Step(2);
        Assert.Equal(SnakeScene.Name, App.SceneName);
        // Snake still refers to the manager of the scene that was left, so the new one is looked
        // up through App.
        Assert.NotNull(App.Component<PlayerMovment>());
    }
}

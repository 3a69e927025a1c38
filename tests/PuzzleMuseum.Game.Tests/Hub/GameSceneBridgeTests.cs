using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Hub;

public class GameSceneBridgeTests
{
    /// <summary>
    /// Every scene of the hub and its games, each opened on its own: the host's answers need the bridge
    /// on its camera, and every shared sound needs the audio controller.
    /// </summary>
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("StartJump")]
    [InlineData("Leaplet")]
    [InlineData("Home2")]
    [InlineData("Game2")]
    [InlineData("Game3")]
    [InlineData("Game4")]
    [InlineData("Game5")]
    public void Each_scene_opened_on_its_own_has_the_bridge_on_its_camera_and_a_live_audio_controller(string scene)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = AppBoot.StartSceneName, Seed = 1 });
        SceneManager.LoadScene(scene);
        app.Step(2);

        Assert.Equal(scene, app.SceneName);
        Assert.NotNull(GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>());
        Assert.NotNull(AudioController.instance);
        Assert.True(GlobalValue.AllSoundPlay);
    }
}

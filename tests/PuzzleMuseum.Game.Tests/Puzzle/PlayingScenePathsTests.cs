/*
 * Starts the playing scene headless, runs one frame and checks that the game room, a Service_icon
 * component and the host channel's bridge object can be found.
 */
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle;

public class PlayingScenePathsTests
{
    [Fact]
    public void The_puzzle_scene_has_every_object_the_bridge_looks_for()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name });
        app.Step();
        Assert.NotNull(app.Find(PlayingScene.GameRoomPath));
        Assert.NotNull(app.Component<Service_icon>());
        Assert.NotNull(app.Find(HostChannel.BridgeObjectName));
    }
}

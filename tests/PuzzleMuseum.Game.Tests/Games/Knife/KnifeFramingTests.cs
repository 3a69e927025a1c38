using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

/// <summary>
/// The camera frames the target whole with the knives stuck on its far side, and the waiting
/// knife below it, in any window from a tall phone to 21:9 (a landscape window grew the target
/// with the window's width until its top and its knives left the view).
/// </summary>
public class KnifeFramingTests
{
    [Theory]
    [InlineData(600, 1300)]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_target_its_far_knives_and_the_waiting_knife_are_in_view(int width, int height)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = KnifeScene.Name, Seed = 1, ScreenWidth = width, ScreenHeight = height });
        app.Run(1.5);
        var manager = GamePlayManager.instance!;
        var circle = manager.currentCircle!.Transform;
        var camera = Camera.Main!;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * Camera.Aspect;
        var eye = camera.Transform.Position;

        float radius = KnifeSprites.TargetRadius * circle.LocalScale.Y;
        float knife = Game2Manager.ScreenHeight * manager.knifeHeightByScreen;
        float reach = radius + knife;
        var centre = circle.Position;
        Assert.InRange(centre.Y + reach, eye.Y - halfHeight, eye.Y + halfHeight);
        Assert.InRange(centre.X - reach, eye.X - halfWidth, eye.X + halfWidth);
        Assert.InRange(centre.X + reach, eye.X - halfWidth, eye.X + halfWidth);

        var waiting = manager.KnifeSpawnPoint!.Position;
        Assert.InRange(waiting.Y - knife / 2, eye.Y - halfHeight, centre.Y - reach);
    }
}

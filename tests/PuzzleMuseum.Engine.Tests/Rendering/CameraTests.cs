/*
 * Checks the conversions between screen and world points and the choice of the main camera. The
 * constructor fixes the screen at 540 by 960 before any camera exists, and Dispose resets that
 * shared state for later tests. MakeCamera places the camera off the origin and turned, so that a
 * conversion which ignored position or rotation would fail.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    public CameraTests()
    {
        SystemInfo.ScreenWidth = 540;
        SystemInfo.ScreenHeight = 960;
    }

    public override void Dispose()
    {
        SystemInfo.Reset();
        base.Dispose();
    }

    static Camera MakeCamera(bool orthographic, string name = "Main Camera")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(1, 2, -10);
        go.Transform.EulerAngles = new Vector3(10, 20, 0);
        var c = go.AddComponent<Camera>();
        c.Orthographic = orthographic;
        return c;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_convert_both_ways(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        // A point straight ahead must land at half the screen size, (270, 480), with its distance
        // along the view, 5, as Z.
        var centre = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 5);
        Assert.Equal(270, centre.X, 2);
        Assert.Equal(480, centre.Y, 2);
        Assert.Equal(5, centre.Z, 3);
        foreach (var screen in new[] { new Vector3(0, 0, 3), new Vector3(540, 960, 7), new Vector3(100, 800, 12) })
        {
            var world = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(world);
            Assert.True(Vector3.Distance(screen, back) < 0.05f, $"{screen} came back as {back}");
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            var along = world - ray.Origin;
            // The cross product of two parallel directions is zero, so this puts the world point
            // on the ray. Measuring from the ray's own origin makes it hold for orthographic
            // cameras too, whose rays do not share one start.
            Assert.True(Vector3.Cross(Vector3.Normalize(along), ray.Direction).Length() < 1e-3f);
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_or_named_so()
    {
        var other = MakeCamera(false, "Side");
        // An enabled camera that has neither the tag nor the name does not count.
        Assert.Null(Camera.Main);
        var named = MakeCamera(false);
        Assert.Same(named, Camera.Main);
        // Disabling the named camera takes it out of the choice, which leaves the tagged one.
        named.Enabled = false;
        other.Tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.Main);
    }
}

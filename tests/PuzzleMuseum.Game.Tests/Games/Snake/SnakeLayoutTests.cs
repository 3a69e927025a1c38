using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Snake;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>What the player sees where: the top band with the score, the road below it, the start menu's title clear of the rows.</summary>
public class SnakeLayoutTests : SnakeTest
{
    const string Canvas = SnakeScene.CanvasName;

    /// <summary>A rectangle on the canvas as (bottom, top, left, right) in canvas units, which the harness's window matches.</summary>
    (float Bottom, float Top, float Left, float Right) Bounds(string path)
    {
        var corners = ((RectTransform)((GameObject)App.Find(path)!).Transform).GetWorldCorners();
        return (corners.Min(c => c.Y), corners.Max(c => c.Y), corners.Min(c => c.X), corners.Max(c => c.X));
    }

    Camera View => ((GameObject)App.Find(Camera.MainCameraName)!).GetComponent<Camera>()!;

    /// <summary>The floor's z under a window point.</summary>
    float FloorZ(float x, float y)
    {
        var ray = View.ScreenPointToRay(new Vector2(x, y));
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y).Z;
    }

    [Fact]
    public void The_score_and_the_best_sit_in_an_opaque_top_band_and_the_road_below_it_reaches_nine_units_ahead()
    {
        StartRun(5);
        App.Step(2);
        var bar = Bounds($"{Canvas}/{SnakeHudBuilder.TopBarName}");
        // The best stood under the band, where the rows come in across it.
        foreach (var piece in new[] { SnakeHudBuilder.ScoreName, BestScoreLabel.ObjectName })
        {
            var box = Bounds($"{Canvas}/{SnakeScene.GameplayPath}/{piece}");
            Assert.InRange(box.Bottom, bar.Bottom, bar.Top);
            Assert.InRange(box.Top, bar.Bottom, bar.Top);
        }
        Assert.Equal((0f, SystemInfo.ScreenWidth), (bar.Left, bar.Right));
        Assert.True(((GameObject)App.Find($"{Canvas}/{SnakeHudBuilder.TopBarName}")!).GetComponent<Image>()!.Color.A >= 1f);

        float head = HeadPosition.Z, middle = SystemInfo.ScreenWidth / 2f;
        Assert.True(FloorZ(middle, bar.Bottom) - head >= 9f, $"the road shows {FloorZ(middle, bar.Bottom) - head:0.0} units ahead");
        // A row is recycled out of sight: its stripe's front edge is behind the view's lower edge by then.
        float recycledFront = head - SnakeTuning.RecycleBehindHead + SnakeTuning.SlotWidth / 2;
        Assert.True(FloorZ(middle, 0) > recycledFront, "a recycled row would vanish in view");
    }

    [Fact]
    public void The_rows_behind_the_start_menu_stay_under_the_top_band_clear_of_the_title()
    {
        var bar = Bounds($"{Canvas}/{SnakeHudBuilder.TopBarName}");
        var title = Bounds($"{Canvas}/{SnakeScene.MainMenuPath}/Title");
        Assert.True(title.Top <= bar.Bottom, "the title starts below the band");
        var shown = Rows.SelectMany(r => r._BlockSet).SelectMany(o => o.GetComponentsInChildren<MeshRenderer>())
            .Where(m => m.Enabled && m.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var mesh in shown)
        {
            float y = View.WorldToScreenPoint(mesh.Transform.Position).Y;
            Assert.True(y >= bar.Bottom, $"{mesh.GameObject.Name} of a row shows at {y:0} on the start menu, below the band's {bar.Bottom:0}");
        }
    }
}

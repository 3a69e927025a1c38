/*
 * Checks scrolling through simulated drags and through direct changes to velocity and position.
 * The constructor builds the same horizontal view for each test, and the content's x runs from 0
 * at the start down to -1440 at the far end. Movement is seen frame by frame: a drag pulls the
 * content, the release leaves it a velocity, and later steps slow it down or bring it back inside
 * its ends.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.UI;

public class ScrollRectTests : UiTest
{
    const float Y = 600;  // a screen row across the view
    readonly ScrollRect _view;
    readonly RectTransform _content;

    public ScrollRectTests()
    {
        // A 720-wide window on a strip three times as wide: 1440 units to scroll.
        var viewport = NewImage("viewport", Canvas, 0, 400, 720, 400);
        viewport.GameObject.AddComponent<Mask>();
        _view = viewport.GameObject.AddComponent<ScrollRect>();
        _view.Vertical = false;
        _content = Rect("content", viewport, 0, 0, 2160, 400);
        _view.Content = _content;
    }

    float ContentX => _content.AnchoredPosition.X;

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_along_the_scrolling_axis_only()
    {
        Down(600, Y);
        // The move to 560 only starts the drag, and the content follows from there: 400 - 560 =
        // -160, not -200 from the press. The vertical wander is ignored because Vertical is off.
        MoveTo(560, Y);
        MoveTo(500, Y + 50);
        MoveTo(400, Y - 30);
        Assert.True(_view.IsDragging);
        Assert.Equal(-160f, ContentX, 3);
        Assert.Equal(0f, _content.AnchoredPosition.Y);
        Up(400, Y - 30);
        Assert.False(_view.IsDragging);
    }

    [Fact]
    public void Let_go_the_content_glides_on_slowing_steadily_to_rest()
    {
        Drag(new Vector2(600, Y), new Vector2(560, Y), new Vector2(520, Y), new Vector2(480, Y), new Vector2(440, Y));
        float speed = MathF.Abs(_view.Velocity.X);
        Assert.True(speed > 300, $"released at {speed} units/s");
        Assert.True(_view.Velocity.X < 0);

        float lastX = ContentX;
        // The frame limit ends the loop even if the content never comes to rest, and the check
        // after it then fails on the leftover velocity.
        for (int frame = 0; frame < 600 && _view.Velocity.X != 0; frame++)
        {
            Step();
            float now = MathF.Abs(_view.Velocity.X);
            Assert.True(now < speed, $"speed rose from {speed} to {now} at frame {frame}");
            Assert.True(ContentX <= lastX);
            speed = now;
            lastX = ContentX;
        }
        Assert.Equal(0f, _view.Velocity.X);
        // Resting short of -1440 shows that the slowing stopped the content, not the end of the
        // strip.
        Assert.True(ContentX < -400 && ContentX > -1440, $"came to rest at {ContentX}");
        Step(30);
        Assert.Equal(lastX, ContentX);
    }

    [Fact]
    public void Pulled_past_an_end_the_content_stretches_less_than_the_pull_and_springs_back_inside()
    {
        Down(100, Y);
        MoveTo(200, Y);
        MoveTo(300, Y);
        MoveTo(400, Y);
        // The content starts at its end, and the pointer travels 200 units past it after the drag
        // begins at 200. Staying below 199 shows the resistance.
        Assert.InRange(ContentX, 10f, 199f);
        Up(400, Y);

        Step(60);
        Assert.Equal(0f, ContentX);
        Assert.Equal(Vector2.Zero, _view.Velocity);

        _view.NormalizedPosition = new Vector2(1, 0);
        Step();
        Drag(new Vector2(600, Y), new Vector2(500, Y), new Vector2(300, Y), new Vector2(100, Y));
        Step(90);
        Assert.Equal(-1440f, ContentX, 2);
    }

    [Fact]
    public void Clamped_content_stops_at_its_ends()
    {
        _view.MovementType = ScrollMovementType.Clamped;
        Drag(new Vector2(100, Y), new Vector2(200, Y), new Vector2(400, Y));
        Step(30);
        Assert.Equal(0f, ContentX);
    }

    [Fact]
    public void The_normalized_position_runs_from_0_to_1_over_the_scrollable_range_and_reports_changes()
    {
        var reported = new List<float>();
        _view.OnValueChanged.AddListener(p => reported.Add(p.X));

        _view.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-720f, ContentX);
        Step();
        // The position changes at once, but the listener hears of it with the next step, and only
        // once.
        Assert.Equal(new[] { 0.5f }, reported);
        // Moving the content directly must show in the normalized position without a step: 1440 /
        // 1440 = 1.
        _content.AnchoredPosition = new Vector2(-1440, 0);
        Assert.Equal(1f, _view.NormalizedPosition.X);

        _view.Velocity = new Vector2(500, 0);
        Step();
        Assert.True(ContentX > -1440f);
    }

    [Fact]
    public void A_button_in_the_content_clicks_on_a_tap_but_not_when_the_press_turns_into_a_scroll()
    {
        var frame = NewImage("frame", _content, 100, 100, 200, 200).GameObject.AddComponent<Button>();
        int clicks = 0;
        frame.OnClick.AddListener(() => clicks++);

        Tap(200, 600);
        Assert.Equal(1, clicks);

        // The content ends about 50 units to the left, so the button spans x 50 to 250 and the
        // pointer at 100 is still over it. The missing click is due to the drag, not to a release
        // elsewhere.
        Drag(new Vector2(200, 600), new Vector2(150, 600), new Vector2(100, 600));
        Assert.Equal(1, clicks);
        Assert.True(ContentX < 0);
        Assert.NotEqual(SelectionState.Pressed, frame.State);
    }

    [Fact]
    public void A_press_stops_the_glide()
    {
        _view.Velocity = new Vector2(-800, 0);
        Step(5);
        Assert.NotEqual(Vector2.Zero, _view.Velocity);
        // The content has no graphic, so the press lands on the viewport's image and must still
        // stop the glide. Holding still for five frames must then leave x unchanged.
        Down(300, Y);
        float x = ContentX;
        Step(5);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.Equal(x, ContentX);
    }
}

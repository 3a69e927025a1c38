/*
 * Checks how the event system turns simulated pointer input into handler calls on canvas objects.
 * A test typically builds rectangles, attaches recorders that append "kind name" to the shared
 * Events list, feeds in pointer input one frame at a time and compares the log in exact order.
 * Presses is that log without hover entries, so tests about taps and drags are not disturbed by
 * enter and exit. The small behaviours at the end stand in for a parent that takes only drags and
 * for a handler that throws.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.UI;

public class EventSystemTests : UiTest
{
    [Fact]
    public void Only_the_topmost_raycast_target_receives_the_tap()
    {
        // The squares span 100 to 300 and 200 to 400, so (250, 250) lies in both and the later
        // sibling wins, while (150, 150) lies only in the first.
        Record(NewImage("below", Canvas, 100, 100, 200, 200));
        Record(NewImage("above", Canvas, 200, 200, 200, 200));

        Tap(250, 250);
        Assert.Equal(new[] { "down above", "up above", "click above" }, Presses);

        Events.Clear();
        Tap(150, 150);
        Assert.Equal(new[] { "down below", "up below", "click below" }, Presses);
    }

    public enum Cover { NotRaycastTarget, GroupNotBlocking, DisabledGraphic, InactiveObject }

    [Theory]
    [InlineData(Cover.NotRaycastTarget)]
    [InlineData(Cover.GroupNotBlocking)]
    [InlineData(Cover.DisabledGraphic)]
    [InlineData(Cover.InactiveObject)]
    public void A_cover_that_does_not_catch_taps_lets_them_through(Cover kind)
    {
        Record(NewImage("below", Canvas, 0, 0, 400, 400));
        // The cover is added after "below" and spans the same square, so it would take the tap if
        // the chosen case did not switch it off.
        var cover = NewImage("cover", Canvas, 0, 0, 400, 400);
        Record(cover);
        switch (kind)
        {
            case Cover.NotRaycastTarget: cover.RaycastTarget = false; break;
            case Cover.GroupNotBlocking: cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.DisabledGraphic: cover.Enabled = false; break;
            case Cover.InactiveObject: cover.GameObject.SetActive(false); break;
        }

        Tap(200, 200);

        Assert.Equal(new[] { "down below", "up below", "click below" }, Presses);
    }

    [Fact]
    public void A_group_that_lets_taps_through_covers_its_whole_subtree_unless_a_child_group_ignores_it()
    {
        Record(NewImage("below", Canvas, 0, 0, 400, 400));
        var panel = Rect("panel", Canvas, 0, 0, 400, 400);
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Record(NewImage("child", panel, 0, 0, 100, 100));
        // The panel's group stops "child" from catching the tap at (50, 50), though the child has
        // no group of its own. The island's group ignores its parents and so catches (250, 250)
        // again.
        var island = NewImage("island", panel, 200, 200, 100, 100);
        var group = island.GameObject.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        Record(island);

        Tap(50, 50);
        Tap(250, 250);

        Assert.Equal(new[] { "down below", "up below", "click below", "down island", "up island", "click island" }, Presses);
    }

    [Fact]
    public void A_mask_clips_taps_to_its_rectangle()
    {
        Record(NewImage("below", Canvas, 0, 0, 720, 1280));
        var viewport = NewImage("viewport", Canvas, 100, 100, 200, 200);
        viewport.GameObject.AddComponent<Mask>();
        // The viewport itself catches nothing, so a tap can land only on the content or on
        // "below". Its mask must still clip: the content spans x 100 to 700, but past x 300 the
        // tap at 450 falls through.
        viewport.RaycastTarget = false;
        Record(NewImage("content", viewport, 0, 0, 600, 200));

        Tap(150, 150);  // inside the viewport
        Tap(450, 150);  // on the content, but outside the viewport

        Assert.Equal(new[] { "down content", "up content", "click content", "down below", "up below", "click below" }, Presses);
    }

    [Fact]
    public void Canvases_stack_by_sorting_order_then_root_order()
    {
        // Sorting order decides first: -1, then 0 for the main canvas, then 5. "front" and "later"
        // tie at 5, so the canvas created later is drawn on top and takes the tap. Within one
        // canvas a parent comes before its child.
        var front = NewCanvas("front", sortingOrder: 5);
        var back = NewCanvas("back", sortingOrder: -1);
        var later = NewCanvas("later", sortingOrder: 5);
        Record(NewImage("inFront", front, 0, 0, 100, 100));
        Record(NewImage("inBack", back, 0, 0, 100, 100));
        Record(NewImage("inLater", later, 0, 0, 100, 100));
        var main = NewImage("inMain", Canvas, 0, 0, 100, 100);
        var child = NewImage("mainChild", main, 0, 0, 50, 50);

        Assert.Equal(new[] { "inBack", "inMain", "mainChild", "inFront", "inLater" }, UiOrder.Graphics().Select(g => g.Name));

        Tap(50, 50);
        Assert.Equal(new[] { "down inLater", "up inLater", "click inLater" }, Presses);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_a_handler()
    {
        var button = NewImage("button", Canvas, 0, 0, 200, 200);
        Record(button);
        // The icon spans 50 to 100 and is hit at (60, 60), but it has no handler, so the events go
        // up to the button. The event data still names the icon as the graphic that was hit.
        NewImage("icon", button, 50, 50, 50, 50);

        Tap(60, 60);

        Assert.Equal(new[] { "down button", "up button", "click button" }, Presses);
        Assert.Equal("icon", Assert.IsType<Recorder>(button.GetComponent<Recorder>()).Last!.PointerPressRaycast!.Name);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_then_there_is_no_click()
    {
        var item = NewImage("item", Canvas, 0, 0, 400, 400);
        var recorder = Record(item, drags: true);

        // The first move covers 4 units and starts nothing. The next is 30 units from the press
        // and gives both "begin" and "drag" in one frame, and the last move gives the second
        // "drag". The release adds "up" before "end" and no click.
        Drag(new Vector2(100, 100), new Vector2(104, 100), new Vector2(130, 100), new Vector2(160, 100));

        Assert.Equal(new[] { "down item", "begin item", "drag item", "drag item", "up item", "end item" }, Presses);
        Assert.Equal(new Vector2(160, 100), recorder.Last!.Position);
        Assert.Equal(new Vector2(100, 100), recorder.Last.PressPosition);
    }

    [Fact]
    public void A_small_wobble_is_still_a_click()
    {
        Record(NewImage("item", Canvas, 0, 0, 400, 400), drags: true);

        // The farthest point is 6 across and 4 up from the press, about 7.2 units, which still
        // counts as a tap even though this recorder takes drags.
        Drag(new Vector2(100, 100), new Vector2(105, 103), new Vector2(106, 104));

        Assert.Equal(new[] { "down item", "up item", "click item" }, Presses);
    }

    [Fact]
    public void Released_elsewhere_the_pressed_object_gets_its_up_but_nothing_clicks()
    {
        Record(NewImage("a", Canvas, 0, 0, 100, 100));
        Record(NewImage("b", Canvas, 300, 0, 100, 100));

        Down(50, 50);
        // The up goes to the object that was pressed, not to the one under the pointer. "b" stays
        // silent because a click needs press and release on the same object.
        Up(350, 50);

        Assert.Equal(new[] { "down a", "up a" }, Presses);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_releases_the_pressed_child_without_a_click()
    {
        // The list has no graphic, so the press hits "frame". The frame's recorder takes no drags,
        // so the drag goes up to the list.
        var list = Rect("list", Canvas, 0, 0, 720, 400).GameObject.AddComponent<DragOnly>();
        list.Sink = Events;
        Record(NewImage("frame", list, 100, 100, 100, 100));

        // Once the list begins its drag, the frame gets its "up" at once, ahead of the first
        // "drag". The real release therefore brings only "end list", with no second up and no
        // click.
        Drag(new Vector2(150, 150), new Vector2(100, 150), new Vector2(50, 150));

        Assert.Equal(new[] { "down frame", "begin list", "up frame", "drag list", "drag list", "end list" }, Presses);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_spare_shared_parents()
    {
        var panel = NewImage("panel", Canvas, 0, 0, 400, 400);
        Record(panel);
        Record(NewImage("child", panel, 0, 0, 100, 100));

        // Moving onto the child leaves the pointer inside the panel, so the panel gets no exit
        // there and no second enter on the way back. Its exit comes only at (600, 600), outside
        // both.
        MoveTo(200, 200);
        MoveTo(50, 50);
        MoveTo(200, 200);
        MoveTo(600, 600);

        Assert.Equal(new[] { "enter panel", "enter child", "exit child", "exit panel" }, Events);
    }

    [Fact]
    public void Is_pointer_over_ui_tells_world_games_which_taps_are_the_interfaces()
    {
        NewImage("bar", Canvas, 0, 1180, 720, 100);

        MoveTo(360, 1200);
        Assert.True(EventSystem.IsPointerOverUi);
        Assert.Equal("bar", EventSystem.PointerOver!.Name);

        MoveTo(360, 600);
        Assert.False(EventSystem.IsPointerOverUi);
        // The pointer is still at (360, 600), off the bar. IsUiAt answers for the point it is
        // given, here inside the bar's band from y 1180 to 1280.
        Assert.True(EventSystem.IsUiAt(new Vector2(10, 1279)));
    }

    [Fact]
    public void Positions_are_in_canvas_units_on_a_scaled_screen()
    {
        try
        {
            // Twice 720 x 1280 gives a scale factor of 2. The step gives the canvas a frame at the
            // new size before the factor is read.
            SystemInfo.ScreenWidth = 1440;
            SystemInfo.ScreenHeight = 2560;
            Step();
            Assert.Equal(2f, Canvas.ScaleFactor);
            var recorder = Record(NewImage("item", Canvas, 100, 100, 100, 100));

            Tap(300, 300);  // pixels: (150, 150) in units

            Assert.Equal(new[] { "down item", "up item", "click item" }, Presses);
            Assert.Equal(new Vector2(150, 150), recorder.Last!.Position);
            Assert.Equal(new Vector2(150, 150), PointerMapping.ScreenToCanvas(new Vector2(300, 300), Canvas));
            Assert.Equal(new Vector2(300, 300), PointerMapping.CanvasToScreen(new Vector2(150, 150), Canvas));
            // Pixel 300 is canvas unit 150, and the item's corner is at 100, which leaves 50 in
            // the item's own space.
            Assert.True(PointerMapping.ScreenToLocal(new Vector2(300, 300), recorder.RectTransform!, out var local));
            Assert.Equal(new Vector2(50, 50), local);
        }
        finally
        {
            // The screen size is static, so it must be restored even when an assertion fails, or
            // later tests would run on the larger screen.
            SystemInfo.Reset();
        }
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_frame_goes_on()
    {
        var item = NewImage("item", Canvas, 0, 0, 100, 100);
        // The thrower is added before the recorder on the same object, so "down item" in the log
        // shows that the exception did not keep the next handler from its event.
        item.GameObject.AddComponent<Thrower>();
        Record(item);

        Input.QueuePointerDown(new Vector2(50, 50));
        Runtime.Frame(1f / 60f);

        Assert.Single(Runtime.TakeErrors());
        Assert.Equal(new[] { "down item" }, Presses);
    }

    /// <summary>
    /// Takes drags but no presses, so a press on a child does not show up here as an event of the
    /// list.
    /// </summary>
    sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Sink;
        public void OnBeginDrag(PointerEventData e) => Sink?.Add("begin list");
        public void OnDrag(PointerEventData e) => Sink?.Add("drag list");
        public void OnEndDrag(PointerEventData e) => Sink?.Add("end list");
    }

    sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("broken handler");
    }
}

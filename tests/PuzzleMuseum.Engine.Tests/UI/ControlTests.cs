/*
 * Builds buttons, toggles, sliders and event triggers on a test canvas and works them with
 * simulated taps and drags. The helpers from UiTest place each control by position and size, so
 * the pointer coordinates have to fall inside those rectangles. Listeners then record what reached
 * them. Two tests copy a template and check that listeners bound to its own components now call
 * those of the copy.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.UI;

public class ControlTests : UiTest
{
    /// <summary>
    /// Its methods serve as listeners bound to a component, so a copied control can be seen to call
    /// the copy's Counter or the template's.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int Count;
        public float LastValue;
        public void Hit() => Count++;
        public void Take(float value) => LastValue = value;
        public void Touch(PointerEventData e) => Count++;
    }

    /// <summary>
    /// With the default place the button covers x 100 to 300 and y 100 to 200, so the taps at (150,
    /// 150) hit it.
    /// </summary>
    Button NewButton(string name, Component parent, float x = 100, float y = 100)
    {
        var image = NewImage(name, parent, x, y, 200, 100);
        return image.GameObject.AddComponent<Button>();
    }

    public enum Blocker { None, NotInteractable, GroupNotInteractable, GroupIgnoredByChildGroup, Disabled }

    [Theory]
    [InlineData(Blocker.None, 1)]
    [InlineData(Blocker.NotInteractable, 0)]
    [InlineData(Blocker.GroupNotInteractable, 0)]
    [InlineData(Blocker.GroupIgnoredByChildGroup, 1)]
    [InlineData(Blocker.Disabled, 0)]
    public void A_button_clicks_only_while_it_and_the_groups_above_it_allow(Blocker blocker, int clicks)
    {
        var panel = Rect("panel", Canvas, 0, 0, 720, 1280);
        var button = NewButton("ok", panel);
        int count = 0;
        button.OnClick.AddListener(() => count++);
        switch (blocker)
        {
            case Blocker.NotInteractable: button.Interactable = false; break;
            case Blocker.GroupNotInteractable: panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocker.GroupIgnoredByChildGroup:
                panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                // The panel's group forbids clicks, but the button's own group cuts itself off
                // from the groups above, so the click counts.
                button.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case Blocker.Disabled: button.Enabled = false; break;
        }

        Tap(150, 150);

        Assert.Equal(clicks, count);
        Assert.Equal(clicks == 1, button.IsInteractable());
    }

    [Fact]
    public void A_button_tints_while_pressed_and_while_disabled_and_returns_to_its_own_colour()
    {
        var button = NewButton("ok", Canvas);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 0.5f, 0, 1);
        Step();

        Down(150, 150);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The tint multiplies the image's own colour: 0.78 times (1, 0.5, 0) gives (0.78, 0.39,
        // 0).
        Assert.Equal(new Color(0.78f, 0.39f, 0, 1), image.Color);
        Up(150, 150);
        // Moves the pointer off the button, so the colour compared is not that of a button being
        // pointed at.
        MoveTo(600, 600);
        Assert.Equal(new Color(1, 0.5f, 0, 1), image.Color);

        button.Interactable = false;
        Step();
        Assert.Equal(0.5f, image.Color.A);
        button.Interactable = true;
        Step();
        Assert.Equal(new Color(1, 0.5f, 0, 1), image.Color);
    }

    [Fact]
    public void A_scaling_button_dips_while_pressed()
    {
        var button = NewButton("ok", Canvas);
        button.Transition = Transition.Scale;
        button.Transform.LocalScale = new Vector3(2);

        Down(150, 150);
        // The dip is relative to the button's own scale of 2, and releasing must bring back 2, not
        // 1.
        Assert.Equal(new Vector3(2 * button.PressedScale), button.Transform.LocalScale);
        Up(150, 150);
        Assert.Equal(new Vector3(2), button.Transform.LocalScale);
    }

    [Fact]
    public void Instantiate_copies_a_buttons_listeners_aimed_at_the_copy()
    {
        var template = NewButton("template", Canvas);
        var counter = template.GameObject.AddComponent<Counter>();
        var outside = new GameObject("outside").AddComponent<Counter>();
        template.OnClick.AddListener(counter.Hit);
        // This listener's target lies outside the copied object, so the copy goes on calling the
        // same Counter.
        template.OnClick.AddListener(outside.Hit);
        // With the template inactive, the tap at the end can reach only the copy, which is
        // switched on separately.
        template.GameObject.SetActive(false);

        var copy = EngineObject.Instantiate(template, Canvas.Transform);
        copy.GameObject.SetActive(true);
        copy.OnClick.Invoke();
        Step();

        Assert.NotSame(template.OnClick, copy.OnClick);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(0, counter.Count);
        Assert.Equal(1, outside.Count);
        copy.OnClick.RemoveAllListeners();
        Assert.Equal(2, template.OnClick.ListenerCount);

        // The copy has lost its listeners and the template is inactive, so neither count may rise.
        Tap(150, 150);
        Assert.Equal(0, counter.Count);
        Assert.Equal(1, outside.Count);
    }

    [Fact]
    public void Event_listeners_run_in_order_survive_a_throwing_one_and_changes_apply_to_the_next_invoke()
    {
        var e = new UiEvent<int>();
        var seen = new List<int>();
        Action<int> late = v => seen.Add(v * 100);
        e.AddListener(v => seen.Add(v));
        e.AddListener(_ => throw new InvalidOperationException("bad listener"));
        e.AddListener(v =>
        {
            seen.Add(v * 10);
            e.AddListener(late);
        });

        e.Invoke(1);
        // The throwing listener does not stop the third one, and the listener added during the
        // call is not run yet.
        Assert.Equal(new[] { 1, 10 }, seen);
        Assert.Single(Runtime.TakeErrors());
        // Removed before the second invoke, which adds it again while running, so it is left out
        // there too: 2 and 20 follow, but no 200.
        e.RemoveListener(late);
        e.Invoke(2);
        Assert.Equal(new[] { 1, 10, 2, 20 }, seen);
        Runtime.TakeErrors();
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_mark_and_a_group_keeps_one_on()
    {
        var group = Rect("group", Canvas, 0, 0, 720, 200).GameObject.AddComponent<ToggleGroup>();
        Toggle NewToggle(string name, float x)
        {
            var toggle = NewImage(name, group, x, 0, 100, 100).GameObject.AddComponent<Toggle>();
            toggle.Graphic = NewImage(name + "Mark", toggle, 25, 25, 50, 50);
            toggle.Group = group;
            return toggle;
        }
        var a = NewToggle("a", 0);
        var b = NewToggle("b", 200);
        var changes = new List<string>();
        // Attached after both toggles joined the group, so the list holds only changes that the
        // taps cause.
        a.OnValueChanged.AddListener(on => changes.Add($"a {on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"b {on}"));

        Assert.True(a.IsOn);
        Assert.False(b.IsOn);  // joined while another was on
        Assert.False(b.Graphic!.Enabled);

        Tap(250, 50);
        Assert.True(b.IsOn && b.Graphic.Enabled);
        Assert.False(a.IsOn || a.Graphic!.Enabled);
        // The toggle that was on reports going off before the new one reports going on.
        Assert.Equal(new[] { "a False", "b True" }, changes);

        Tap(250, 50);
        Assert.True(b.IsOn);  // the one that is on stays on
        group.AllowSwitchOff = true;
        Tap(250, 50);
        Assert.False(group.AnyTogglesOn());

        var alone = NewImage("alone", Canvas, 500, 500, 100, 100).GameObject.AddComponent<Toggle>();
        // Turned off first, so a single tap must turn it on; no group is involved.
        alone.SetIsOnWithoutNotify(false);
        Tap(550, 550);
        Assert.True(alone.IsOn);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_and_places_its_fill_and_handle()
    {
        var slider = NewImage("slider", Canvas, 100, 100, 400, 40).GameObject.AddComponent<Slider>();
        var fillArea = Rect("fillArea", slider, 0, 0, 400, 40);
        slider.FillRect = NewImage("fill", fillArea, 0, 0, 0, 0).RectTransform!;
        slider.HandleRect = NewImage("handle", fillArea, 0, 0, 20, 40).RectTransform!;
        slider.HandleRect.Pivot = new Vector2(0.5f, 0);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var counter = slider.GameObject.AddComponent<Counter>();
        slider.OnValueChanged.AddListener(counter.Take);

        // The slider covers x 100 to 500. A tap at 0.31 of that gives 3.1 of 10, which whole
        // numbers round to 3, and the anchors follow the rounded value at 0.3.
        Tap(100 + 400 * 0.31f, 120);
        Assert.Equal(3f, slider.Value);
        Assert.Equal(3f, counter.LastValue);
        Assert.Equal(0.3f, slider.FillRect.AnchorMax.X, 5);
        Assert.Equal(0.3f, slider.HandleRect.AnchorMin.X, 5);

        // Grabbing the handle off its centre does not make it jump; dragging moves it by the drag.
        Drag(new Vector2(100 + 120 + 8, 120), new Vector2(100 + 120 + 8 + 40, 120), new Vector2(100 + 120 + 8 + 80, 120));
        // The handle's centre is at 220 and the grab is 8 to the right of it. Dragging by 80 of
        // 400 units adds 2 to the value of 3.
        Assert.Equal(5f, slider.Value);

        // Drags far past the right end; the value stops at the maximum.
        Drag(new Vector2(300, 120), new Vector2(900, 120));
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);

        slider.Value = -4;
        Assert.Equal(0f, slider.Value);
        slider.Direction = SliderDirection.RightToLeft;
        slider.Value = 2;
        // From right to left the fill is fixed at the right edge, so a value of 2 out of 10 spans
        // 0.8 to 1.
        Assert.Equal(0.8f, slider.FillRect.AnchorMin.X, 5);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);
    }

    [Fact]
    public void An_event_trigger_calls_its_entries_and_passes_on_the_kinds_it_does_not_take()
    {
        var list = Rect("list", Canvas, 0, 0, 720, 400);
        // The list records drags, while the item's trigger has entries for press and release
        // alone; the drag therefore has to pass through to the list.
        Record(list, drags: true);
        var item = NewImage("item", list, 100, 100, 100, 100);
        var trigger = item.GameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.Add(EventTriggerType.PointerDown, e => log.Add($"down {e.Position}"));
        trigger.Add(EventTriggerType.PointerUp, e => log.Add("up"));

        // Presses at the first point and moves to the other two, hence two drag entries between
        // begin and end.
        Drag(new Vector2(150, 150), new Vector2(100, 150), new Vector2(50, 150));

        Assert.Equal(new[] { "down <150, 150>", "up" }, log);
        Assert.Equal(new[] { "begin list", "drag list", "drag list", "end list" }, Presses.Where(p => !p.StartsWith("up")));
    }

    [Fact]
    public void Instantiate_copies_trigger_entries_with_their_listeners_aimed_at_the_copy()
    {
        var template = NewImage("template", Canvas, 0, 0, 100, 100);
        var counter = template.GameObject.AddComponent<Counter>();
        template.GameObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, counter.Touch);
        template.GameObject.SetActive(false);

        var copy = EngineObject.Instantiate(template.GameObject, Canvas.Transform);
        copy.SetActive(true);
        Tap(50, 50);

        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(0, counter.Count);
        // The entry itself must be a new object, so that changing the copy's entry leaves the
        // template's as it is.
        Assert.NotSame(template.GetComponent<EventTrigger>()!.Triggers[0], copy.GetComponent<EventTrigger>()!.Triggers[0]);
    }
}

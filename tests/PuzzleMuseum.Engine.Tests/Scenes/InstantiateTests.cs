/*
 * Checks what EngineObject.Instantiate makes of a tree of objects. References that point inside
 * the copied tree must lead to the copies, those that point outside must stay as they are, and
 * delegates and captured variables follow the same rule. Holder carries one field of each kind and
 * counts its Awake calls and clicks, so a test can tell whether the copy or the template was acted
 * on. Most templates are switched off first, as Awake waits until an object is active.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class InstantiateTests : EngineTest
{
    sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Holder? Sibling;
        public GameObject? Outside;
        public List<Transform> Items = new();
        public int[] Numbers = Array.Empty<int>();
        /// <summary>
        /// A two-dimensional array, whose shape has to be copied as well as its elements.
        /// </summary>
        public Transform?[,] Grid = new Transform?[0, 0];
        public Action? Callback;
        public int Awakes;
        public int Clicks;
        public void Click() => Clicks++;
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Copies_fields_remapping_references_inside_the_tree_and_keeping_outside_ones()
    {
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        // Switched off before the components are added, so that they do not wake; the count of 0
        // for the template at the end relies on this.
        template.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(template.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var h = template.AddComponent<Holder>();
        var h2 = child.AddComponent<Holder>();
        h.Inside = child;
        h.Sibling = h2;
        h.Outside = outside;
        h.Items.Add(child.Transform);
        h.Numbers = new[] { 1, 2 };
        // One cell of six is filled, so the test sees the sizes, a remapped element and an empty
        // cell.
        h.Grid = new Transform?[2, 3];
        h.Grid[1, 2] = child.Transform;
        // The delegate's target is the child's holder, inside the tree, so the copy's delegate
        // must call the copied child.
        h.Callback = h2.Click;

        var copy = EngineObject.Instantiate(template);
        // The copy starts inactive like its template; Awake runs on this call, which is why Awakes
        // is 1 and not 0.
        copy.SetActive(true);
        var ch = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("child")!;

        Assert.NotSame(template, copy);
        Assert.Same(copiedChild.GameObject, ch.Inside);
        Assert.Same(copiedChild.GameObject.GetComponent<Holder>(), ch.Sibling);
        Assert.Same(outside, ch.Outside);
        Assert.Same(copiedChild, Assert.Single(ch.Items));
        // Equal contents in another array: a change to the copy's numbers must not reach the
        // template.
        Assert.NotSame(h.Numbers, ch.Numbers);
        Assert.Equal(h.Numbers, ch.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.LocalPosition);
        Assert.Equal(new[] { 2, 3 }, new[] { ch.Grid.GetLength(0), ch.Grid.GetLength(1) });
        Assert.Same(copiedChild, ch.Grid[1, 2]);
        Assert.Null(ch.Grid[0, 0]);
        ch.Callback!();
        // The click has to land on the copied sibling; the next line shows that the template's
        // sibling got none.
        Assert.Equal(1, ch.Sibling!.Clicks);
        Assert.Equal(0, h2.Clicks);
        Assert.Equal(1, ch.Awakes);
        Assert.Equal(0, h.Awakes);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void Component_overload_returns_the_matching_copy_under_the_parent()
    {
        var parent = new GameObject("parent", typeof(RectTransform));
        var t = new GameObject("item", typeof(RectTransform));
        var h = t.AddComponent<Holder>();
        ((RectTransform)t.Transform).AnchoredPosition = new Vector2(5, 6);
        // Given a component, Instantiate copies the whole object it sits on and returns the same
        // component of the copy.
        var copy = EngineObject.Instantiate(h, parent.Transform);
        Assert.NotSame(h, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The anchored position is relative to the parent, so it is carried over unchanged to the
        // new one.
        Assert.Equal(new Vector2(5, 6), copy.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Nested_templates_stay_inactive_and_events_call_the_copies()
    {
        var template = new GameObject("card", typeof(RectTransform));
        template.SetActive(false);
        var row = new GameObject("row", typeof(RectTransform));
        // The row is switched off by itself, apart from the card, so activating the copied card
        // must neither show nor wake it.
        row.SetActive(false);
        row.Transform.SetParent(template.Transform, false);
        var rowHolder = row.AddComponent<Holder>();
        var rect = row.RectTransform!;
        rect.AnchorMin = new Vector2(0, 0.25f);
        rect.AnchorMax = new Vector2(1, 0.75f);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(-20, 8);
        rect.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var h = template.AddComponent<Holder>();
        h.Inside = row;
        var button = template.AddComponent<Button>();
        // The listener is bound to the template's own holder, so the copied event has to be bound
        // anew to the copy's.
        button.OnClick.AddListener(h.Click);

        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var copiedRow = copy.Transform.Find("row")!;
        var copiedRect = (RectTransform)copiedRow;

        Assert.False(copiedRow.GameObject.ActiveSelf);
        Assert.Equal(0, copiedRow.GameObject.GetComponent<Holder>()!.Awakes);
        Assert.Same(copiedRow.GameObject, copy.GetComponent<Holder>()!.Inside);
        Assert.Equal((rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.LocalScale),
            (copiedRect.AnchorMin, copiedRect.AnchorMax, copiedRect.Pivot, copiedRect.SizeDelta, copiedRect.LocalScale));
        copy.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((0, 1), (h.Clicks, copy.GetComponent<Holder>()!.Clicks));
        // The template's row has not been woken by the copying either.
        Assert.Equal(0, rowHolder.Awakes);
    }

    [Fact]
    public void A_copied_lambda_acts_on_the_copy_not_on_its_template()
    {
        var template = new GameObject("template");
        template.SetActive(false);
        var h = template.AddComponent<Holder>();
        var button = template.AddComponent<Button>();
        int outside = 0;
        // Captures a counter and nothing of the tree, so template and copy share it: one click on
        // each brings it to 2.
        button.OnClick.AddListener(() => outside++);
        {
            // Its own scope: captured values of the copied tree are copied with it, as fields are.
            var held = h;
            button.OnClick.AddListener(() => held.Click());
        }

        var copy = EngineObject.Instantiate(template);
        // The copy was not activated; Invoke calls the listeners all the same.
        copy.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((0, 1, 1), (h.Clicks, copy.GetComponent<Holder>()!.Clicks, outside));
        // Clicking the template raises its own count from 0 to 1 and leaves the copy's at 1, so
        // the copying did not redirect the template's listener.
        button.OnClick.Invoke();
        Assert.Equal((1, 1, 2), (h.Clicks, copy.GetComponent<Holder>()!.Clicks, outside));
    }

    [Theory]
    [InlineData(true, 12, 4)]
    [InlineData(false, 7, 4)]
    public void A_copy_of_a_nested_object_keeps_its_world_place_only_when_asked(bool worldPositionStays, float x, float y)
    {
        var from = new GameObject("from").Transform;
        from.Position = new Vector3(10, 0, 0);
        from.LocalScale = new Vector3(2, 2, 2);
        var original = new GameObject("original").Transform;
        original.SetParent(from, false);
        original.LocalPosition = new Vector3(1, 2, 0);
        var to = new GameObject("to").Transform;
        to.Position = new Vector3(5, 0, 0);
        to.LocalScale = new Vector3(2, 2, 2);

        // The original stands at 10 + 2 × 1 = 12 across and 2 × 2 = 4 up. Kept in world place the
        // copy stays at (12, 4); otherwise its local (1, 2) is read under the new parent, giving 5
        // + 2 × 1 = 7 and again 4.
        var copy = EngineObject.Instantiate(original.GameObject, to, worldPositionStays).Transform;

        Assert.Same(to, copy.Parent);
        Assert.Equal(new Vector3(x, y, 0), copy.Position);
    }
}

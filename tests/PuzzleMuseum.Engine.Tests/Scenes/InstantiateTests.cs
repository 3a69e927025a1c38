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
        h.Grid = new Transform?[2, 3];
        h.Grid[1, 2] = child.Transform;
        h.Callback = h2.Click;

        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var ch = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("child")!;

        Assert.NotSame(template, copy);
        Assert.Same(copiedChild.GameObject, ch.Inside);
        Assert.Same(copiedChild.GameObject.GetComponent<Holder>(), ch.Sibling);
        Assert.Same(outside, ch.Outside);
        Assert.Same(copiedChild, Assert.Single(ch.Items));
        Assert.NotSame(h.Numbers, ch.Numbers);
        Assert.Equal(h.Numbers, ch.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.LocalPosition);
        Assert.Equal(new[] { 2, 3 }, new[] { ch.Grid.GetLength(0), ch.Grid.GetLength(1) });
        Assert.Same(copiedChild, ch.Grid[1, 2]);
        Assert.Null(ch.Grid[0, 0]);
        ch.Callback!();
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
        var copy = EngineObject.Instantiate(h, parent.Transform);
        Assert.NotSame(h, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector2(5, 6), copy.RectTransform!.AnchoredPosition);
    }
}

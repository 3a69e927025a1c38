/*
 * Checks the geometry of transforms with worked positions: Euler angles, composition through
 * parents, sibling order, rectangle layout and canvas scaling. Each test builds a small hierarchy,
 * changes it and compares world or local values, mostly through Near, which allows for rounding.
 * No frame is stepped, so changes have to be visible to the next read.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 0, 270)]
    [InlineData(80, 300, 15)]
    public void Euler_angles_round_trip_through_quaternions(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // A quaternion and its negation describe the same rotation, so the dot product may come
        // out near 1 or near -1. Comparing rotations rather than angles also allows ToEuler to
        // return a different but equivalent triple.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Rotation.ToEuler(q)} does not give back the rotation");
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var q = Rotation.Euler(90, 90, 0);
        // The three single turns fix the direction of rotation: 90 degrees about x takes +z to -y,
        // about y takes +z to +x, and about z takes +x to +y.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 0)));
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0)));
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, Rotation.Euler(0, 0, 90)));
        // Turning about x first takes +y to +z, and the turn about y then takes that to +x. In the
        // opposite order the result would be +z, so the comparison tells the two orders apart.
        Near(Vector3.Transform(Vector3.Transform(Vector3.UnitY, Rotation.Euler(90, 0, 0)), Rotation.Euler(0, 90, 0)),
            Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void World_position_rotation_and_scale_compose_through_parents()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale, rotation and translation apply in that order: (1, 0, 0) is scaled to (2, 0, 0),
        // turned to (0, 2, 0) and moved to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        // Detaching with the world position kept must write the parent's effect into the local
        // values.
        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(0, 0, 90), child.EulerAngles);

        // Attaching again has to undo the parent's effect, so the local position returns to (1, 0,
        // 0) and the scale to 2 / 2 = 1.
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 0, 0), child.LocalPosition);
        Near(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void World_values_read_before_a_change_are_not_served_after_it()
    {
        var root = new GameObject("root", typeof(RectTransform)).RectTransform!;
        root.SizeDelta = new Vector2(200, 100);
        var fill = new GameObject("fill", typeof(RectTransform)).RectTransform!;
        fill.SetParent(root, false);
        fill.Stretch();
        var leaf = new GameObject("leaf").Transform;
        leaf.SetParent(fill, false);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        // These reads come before the changes on purpose: a value remembered here and not
        // invalidated would show up in the checks further down.
        Near(new Vector3(1, 0, 0), leaf.Position);
        Assert.Equal(new Vector2(200, 100), fill.Size);

        root.AnchoredPosition = new Vector2(10, 20);
        root.SizeDelta = new Vector2(50, 60);
        // The leaf hangs two levels below root, so the change has to travel through fill: 10 + 1 =
        // 11 in x, and 20 in y.
        Near(new Vector3(11, 20, 0), leaf.Position);
        Assert.Equal(new Vector2(50, 60), fill.Size);
        root.LocalScale = new Vector3(2, 2, 2);
        // Scaling root doubles the leaf's offset but not root's own position: 10 + 2 * 1 = 12.
        Near(new Vector3(12, 20, 0), leaf.Position);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // b already hangs below a, so this would close a loop and leave neither with a root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var p = new GameObject("p").Transform;
        var kids = Enumerable.Range(0, 3).Select(i => { var t = new GameObject("k" + i).Transform; t.SetParent(p); return t; }).ToArray();
        // The order goes from k0, k1, k2 to k2, k0, k1 with this move, and to k2, k1, k0 with the
        // next.
        kids[2].SetAsFirstSibling();
        kids[0].SetAsLastSibling();
        Assert.Equal(new[] { "k2", "k1", "k0" }, p.Children.Select(c => c.Name));
        Assert.Equal(1, kids[1].GetSiblingIndex());
    }

    [Fact]
    public void Rect_transform_places_its_pivot_by_anchors_and_anchored_position()
    {
        var root = new GameObject("root", typeof(RectTransform)).RectTransform!;
        root.SizeDelta = new Vector2(720, 1280);
        // With its pivot in the middle, root covers x from 0 to 720 and y from 0 to 1280, which
        // makes its lower right corner (720, 0).
        root.AnchoredPosition = new Vector2(360, 640);
        var box = new GameObject("box", typeof(RectTransform)).RectTransform!;
        box.SetParent(root, false);
        box.AnchorMin = box.AnchorMax = new Vector2(1, 0);
        box.Pivot = new Vector2(1, 0);
        box.SizeDelta = new Vector2(100, 50);
        box.AnchoredPosition = new Vector2(-10, 20);
        // The anchor (1, 0) is root's lower right corner, and the offset (-10, 20) puts the box's
        // pivot at (710, 20). That pivot is the box's own lower right corner, so it spans 610 to
        // 710 by 20 to 70. Corner 0 is the lower left and corner 2 the upper right.
        var corners = box.GetWorldCorners();
        Near(new Vector3(610, 20, 0), corners[0]);
        Near(new Vector3(710, 70, 0), corners[2]);
        Assert.True(box.ContainsWorldPoint(new Vector2(700, 30)));
        Assert.False(box.ContainsWorldPoint(new Vector2(600, 30)));

        var fill = new GameObject("fill", typeof(RectTransform)).RectTransform!;
        fill.SetParent(box, false);
        fill.Stretch();
        Assert.Equal(new Vector2(100, 50), fill.Size);

        // Setting the world position must be turned back into an offset from the anchor at (720,
        // 0): 360 - 720 = -360 and 640 - 0 = 640.
        box.Position = new Vector3(360, 640, 0);
        Near(new Vector3(360, 640, 0), box.Position);
        Assert.Equal(new Vector2(-360, 640), box.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 960, 720, 1280, 0.75f)]
    [InlineData(1080, 1920, 720, 1280, 1.5f)]
    [InlineData(500, 1000, 720, 1440, 500f / 720f)]
    [InlineData(1000, 1000, 1280, 1280, 1000f / 1280f)]
    public void Canvas_keeps_width_on_narrow_screens_and_height_otherwise(int w, int h, float cw, float ch, float scale)
    {
        // The smaller of the two screen-to-reference ratios becomes the scale, and the canvas size
        // is the screen divided by it. For 500 x 1000 the ratios are 0.694 and 0.781, so the width
        // stays 720 and the height grows to 1000 / 0.694 = 1440. For 1000 x 1000 the height ratio
        // 0.781 wins and the width grows to 1280.
        var (size, s) = Canvas.Fit(new Vector2(720, 1280), w, h);
        Assert.Equal(cw, size.X, 2);
        Assert.Equal(ch, size.Y, 2);
        Assert.Equal(scale, s, 4);
    }
}

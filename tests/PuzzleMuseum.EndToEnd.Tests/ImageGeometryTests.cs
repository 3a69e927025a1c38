/*
 * Checks the triangles built for filled, sliced and aspect-fitted images without drawing anything.
 * The tests call one builder on an ImageGeometry and judge the result by its vertex positions or
 * by the total from Area. Vertices pile up in the object, so a second shape needs Clear first.
 */
using System.Numerics;
using PuzzleMuseum.Desktop.Rendering;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.EndToEnd.Tests;

public class ImageGeometryTests
{
    static float Area(ImageGeometry g)
    {
        float sum = 0;
        // Three indices make a triangle, whose area is half the cross product of two edges. Abs
        // makes winding irrelevant, and overlapping triangles would count twice, so a matching sum
        // also speaks against overlaps.
        for (int i = 0; i < g.Indices.Count; i += 3)
        {
            var a = g.Vertices[g.Indices[i]].Position;
            var b = g.Vertices[g.Indices[i + 1]].Position;
            var c = g.Vertices[g.Indices[i + 2]].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

    [Theory]
    [InlineData(0, true, 0.25f)]
    [InlineData(1, false, 0.5f)]
    [InlineData(2, true, 0.625f)]
    [InlineData(3, true, 1f)]
    // Sweeps of whole eighths: there the share of the angle is also the share of the area.
    public void A_square_radial_fill_covers_its_share_of_the_square(int origin, bool clockwise, float amount)
    {
        var g = new ImageGeometry();
        g.FilledRadial(new RectF(0, 0, 100, 100), UvRect.Full, origin, clockwise, amount);
        // For example, 0.625 is five eighths and must cover 6250 of 10000.
        Assert.Equal(amount * 100 * 100, Area(g), 1f);
    }

    [Fact]
    public void A_quarter_radial_fill_clockwise_from_the_top_lies_in_the_top_right()
    {
        var g = new ImageGeometry();
        // The rectangle is centred on zero, so the top right quarter is where X and Y are both
        // positive, with Y pointing up. The small margin absorbs rounding.
        g.FilledRadial(new RectF(-50, -50, 100, 100), UvRect.Full, 2, clockwise: true, 0.25f);
        Assert.All(g.Vertices, v => Assert.True(v.Position.X >= -1e-3f && v.Position.Y >= -1e-3f, $"{v.Position}"));
    }

    [Fact]
    public void Sliced_borders_keep_their_size_and_shrink_in_a_small_rectangle()
    {
        var g = new ImageGeometry();
        g.Sliced(new RectF(0, 0, 300, 100), UvRect.Full, new Vector4(20, 20, 20, 20), new Vector4(0.2f, 0.2f, 0.2f, 0.2f));
        var xs = g.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        // The inner edges are 20 and 300 - 20 = 280; only the middle column stretches.
        Assert.Equal([0f, 20f, 280f, 300f], xs);
        Assert.Equal(300 * 100, Area(g), 1f);

        g.Clear();
        g.Sliced(new RectF(0, 0, 30, 100), UvRect.Full, new Vector4(20, 20, 20, 20), new Vector4(0.2f, 0.2f, 0.2f, 0.2f));
        // Two borders of 20 need 40 but have 30, so each shrinks to 20 * 30 / 40 = 15. They meet
        // in the middle, which leaves three distinct edges instead of four.
        Assert.Equal([0f, 15f, 30f], g.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray());
    }

    [Theory]
    [InlineData(true, 0, 0f, 40f)]
    [InlineData(true, 1, 60f, 100f)]
    [InlineData(false, 0, 0f, 40f)]
    [InlineData(false, 1, 60f, 100f)]
    public void Linear_fills_grow_from_their_origin(bool horizontal, int origin, float from, float to)
    {
        var g = new ImageGeometry();
        // A fill of 0.4 covers 40 units: 0 to 40 from origin 0, and 60 to 100 from origin 1.
        g.FilledLinear(new RectF(0, 0, 100, 100), UvRect.Full, horizontal, origin, 0.4f);
        var along = g.Vertices.Select(v => horizontal ? v.Position.X : v.Position.Y).ToArray();
        Assert.Equal(from, along.Min(), 3);
        Assert.Equal(to, along.Max(), 3);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprites_shape()
    {
        // A 1:2 shape takes the full height and 50 of the width, leaving (100 - 50) / 2 = 25 on
        // either side.
        Assert.Equal(new RectF(25, 0, 50, 100), ImageGeometry.PreserveAspect(new RectF(0, 0, 100, 100), 1, 2));
        Assert.Equal(new RectF(0, 25, 100, 50), ImageGeometry.PreserveAspect(new RectF(0, 0, 100, 100), 2, 1));
    }
}

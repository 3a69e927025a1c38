/*
 * Hands four corners and two triangles to ViewportCover.Fills and compares its verdict with the
 * expected one. The window spans -1 to 1 on both axes, and a cover is an upright rectangle that
 * reaches all four edges and is filled by its triangles.
 */
using System.Numerics;
using PuzzleMuseum.Desktop.Rendering;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>A draw judged to hide everything before it must really cover the whole window.</summary>
public class ViewportCoverTests
{
    /// <summary>
    /// The corners go round the rectangle, so the two triangles share the diagonal from 0 to 2.
    /// </summary>
    static readonly short[] Quad = [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// The turned square does contain the window, since at its corner 1 + 1 is below 2.1, yet false
    /// is expected because it is not upright. An edge short by 0.00000006 still covers; one short
    /// by 0.02 does not.
    /// </summary>
    public static TheoryData<string, float[], short[], bool> Cases => new()
    {
        { "a backdrop fitted to the window", [-1, -1, -1, 1, 1, 1, 1, -1], Quad, true },
        { "a backdrop larger than the window", [-1.5f, -1.2f, -1.5f, 1.3f, 1.1f, 1.3f, 1.1f, -1.2f], Quad, true },
        { "a fitted backdrop with rounding", [-0.99999994f, -1, -0.99999994f, 1.0000001f, 1, 1.0000001f, 1, -1], Quad, true },
        { "a backdrop shaken off one edge", [-0.98f, -1, -0.98f, 1, 1.02f, 1, 1.02f, -1], Quad, false },
        { "a panel inside the window", [-0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f], Quad, false },
        { "a turned square around the window", [0, -2.1f, -2.1f, 0, 0, 2.1f, 2.1f, 0], Quad, false },
        { "one triangle twice", [-1, -1, -1, 1, 1, 1, 1, -1], [0, 1, 2, 0, 1, 2], false },
        { "the same triangles wound the other way", [-1, -1, -1, 1, 1, 1, 1, -1], [2, 1, 0, 3, 2, 0], true },
        { "cut along the other diagonal", [-1, -1, -1, 1, 1, 1, 1, -1], [0, 1, 3, 1, 2, 3], true },
        { "a corner twice", [-1, -1, -1, 1, 1, 1, -1, -1], Quad, false },
        { "two halves of different cuts", [-1, -1, -1, 1, 1, 1, 1, -1], [0, 1, 2, 1, 2, 3], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_upright_filled_rectangle_around_the_window_covers_it(string what, float[] xy, short[] indices, bool covers)
    {
        var corners = Enumerable.Range(0, 4).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        Assert.True(ViewportCover.Fills(corners, indices) == covers, what);
    }
}

/*
 * Checks how FrameRecord compares two frames, with plain rectangles, numbers and objects in place
 * of real graphics. Each test gets a new record and feeds it whole frames through the Record
 * helper, which replays a list of draws and returns the rectangle that must be drawn again. The
 * first frame only sets what the next is compared with, so what a test asserts usually comes from
 * the second. From there the tests look at that rectangle, the separate parts it breaks into, the
 * count of unchanged draws at the bottom, or which draws show when one part is drawn.
 */
using Microsoft.Xna.Framework;
using PuzzleMuseum.Desktop.Rendering;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>The part of the window a frame draws again is where its draws differ from the last frame drawn.</summary>
public class FrameRecordTests
{
    static readonly Rectangle Window = new(0, 0, 540, 960);
    /// <summary>
    /// Bare objects are equal only to themselves, so these two differ by identity alone, which is
    /// all the texture case needs.
    /// </summary>
    static readonly object TextureA = new(), TextureB = new();

    /// <summary>A draw: where it falls, a value standing for its vertices and colours, the texture it uses.</summary>
    public readonly record struct Draw(Rectangle Bounds, int Value, object Texture);

    static readonly Draw Backdrop = new(Window, 1, TextureA);
    static readonly Draw Badge = new(new Rectangle(10, 20, 30, 40), 2, TextureA);
    static readonly Draw Label = new(new Rectangle(100, 500, 200, 50), 3, TextureB);

    /// <summary>
    /// Each row holds a name, the frame before, the frame after and the expected rectangle. A moved
    /// draw must cover both its old and new place: the badge going from x 10 to x 50, 30 wide,
    /// gives x 10 to 80, so a width of 70. The draw at x 600 lies beyond the 540 wide window, so
    /// its arrival leaves nothing to draw.
    /// </summary>
    public static TheoryData<string, Draw[], Draw[], Rectangle> Cases => new()
    {
        { "nothing changed", [Backdrop, Badge, Label], [Backdrop, Badge, Label], Rectangle.Empty },
        { "a badge pulsed", [Backdrop, Badge, Label], [Backdrop, Badge with { Value = 5 }, Label], Badge.Bounds },
        { "a badge moved", [Backdrop, Badge, Label], [Backdrop, Badge with { Bounds = new Rectangle(50, 20, 30, 40) }, Label], new Rectangle(10, 20, 70, 40) },
        { "a label drawn from another texture", [Backdrop, Badge, Label], [Backdrop, Badge, Label with { Texture = TextureA }], Label.Bounds },
        { "a label went away", [Backdrop, Badge, Label], [Backdrop, Badge], Label.Bounds },
        { "a label came", [Backdrop, Badge], [Backdrop, Badge, Label], Label.Bounds },
        { "the backdrop changed", [Backdrop, Badge, Label], [Backdrop with { Value = 9 }, Badge, Label], Window },
        { "a draw off the window changed", [Backdrop, Badge], [Backdrop, Badge, new Draw(new Rectangle(600, 0, 10, 10), 4, TextureA)], Rectangle.Empty },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_where_draws_differ_is_drawn_again(string what, Draw[] before, Draw[] after, Rectangle expected)
    {
        var record = new FrameRecord();
        // With no earlier frame to compare with, the first one counts as changed all over.
        Assert.Equal(Window, Record(record, before));
        var changed = Record(record, after);
        // Rectangles without area count as equal wherever they lie, since an empty result need not
        // sit at 0, 0.
        Assert.True(changed == expected || (FrameRecord.NoArea(changed) && FrameRecord.NoArea(expected)), $"{what}: {changed}, not {expected}");
    }

    static readonly Draw CloudLeft = new(new Rectangle(10, 100, 60, 30), 6, TextureA);
    static readonly Draw CloudRight = new(new Rectangle(450, 300, 60, 30), 7, TextureA);
    static readonly Draw Hero = new(new Rectangle(250, 800, 40, 60), 8, TextureB);
    static readonly Draw Shadow = new(new Rectangle(250, 862, 40, 10), 9, TextureB);

    static Draw Moved(Draw d, int dx) => d with { Bounds = new Rectangle(d.Bounds.X + dx, d.Bounds.Y, d.Bounds.Width, d.Bounds.Height) };

    /// <summary>
    /// Before and after must pair up by index, as the test compares them draw by draw. CloudRight
    /// moving from x 450 to 449 gives 449 to 510, 61 wide; the hero ends at y 860 and its shadow
    /// starts at 862, near enough to merge into one part 72 high. A null expectation leaves the
    /// exact parts open and checks only their number and cover.
    /// </summary>
    public static TheoryData<string, Draw[], Draw[], Rectangle[]> PartCases => new()
    {
        { "two clouds apart drift", [Backdrop, CloudLeft, CloudRight], [Backdrop, Moved(CloudLeft, 1), Moved(CloudRight, -1)],
            [new Rectangle(10, 100, 61, 30), new Rectangle(449, 300, 61, 30)] },
        { "a hero and its shadow close together, as one", [Backdrop, Hero, Shadow], [Backdrop, Hero with { Value = 18 }, Shadow with { Value = 19 }],
            [new Rectangle(250, 800, 40, 72)] },
        { "more far-apart changes than parts", [Backdrop, CloudLeft, CloudRight, Hero, Badge, Label],
            [Backdrop, Moved(CloudLeft, 1), Moved(CloudRight, 1), Hero with { Value = 18 }, Badge with { Value = 12 }, Label with { Value = 13 }], null! },
    };

    [Theory]
    [MemberData(nameof(PartCases))]
    public void Changes_far_apart_are_drawn_as_parts_of_their_own(string what, Draw[] before, Draw[] after, Rectangle[]? expected)
    {
        var record = new FrameRecord();
        Record(record, before);
        var changed = Record(record, after);
        var parts = record.ChangedParts;
        // Parts are sorted by x because their order is not part of the check, so expected parts
        // must be listed from left to right.
        if (expected != null) Assert.True(parts.OrderBy(p => p.X).SequenceEqual(expected), $"{what}: {string.Join(", ", parts)}");
        Assert.True(parts.Count <= FrameRecord.MostParts, $"{what}: {parts.Count} parts");
        // Every draw that changed lies inside a part, and the parts inside the rectangle answered.
        for (int i = 0; i < after.Length; i++)
            if (after[i] != before[i])
                Assert.True(parts.Any(p => p.Contains(after[i].Bounds) && p.Contains(before[i].Bounds)), $"{what}: draw {i} in no part");
        Assert.All(parts, p => Assert.True(changed.Contains(p), $"{what}: {p} outside {changed}"));
    }

    [Theory]
    [InlineData("nothing changed", -1, 3)]
    [InlineData("the badge pulsed", 1, 1)]
    [InlineData("the backdrop changed", 0, 0)]
    public void The_draws_the_same_from_the_bottom_are_counted(string what, int changedDraw, int same)
    {
        var record = new FrameRecord();
        Draw[] draws = [Backdrop, Badge, Label];
        Record(record, draws);
        // An index of -1 matches no draw, so the second frame equals the first and all 3 draws
        // count as the same. Changing draw 1 leaves only the backdrop below it, a count of 1.
        Record(record, draws.Select((d, i) => i == changedDraw ? d with { Value = 40 } : d).ToArray());
        Assert.True(record.SamePrefix == same, $"{what}: {record.SamePrefix}");
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_whole()
    {
        var record = new FrameRecord();
        Record(record, [Backdrop, Badge]);
        record.Forget();
        // The draws are the same as before, so without the call to Forget this would come out
        // empty.
        Assert.Equal(Window, Record(record, [Backdrop, Badge]));
    }

    [Theory]
    // The backdrop lies under every part; the label is far from the badge.
    [InlineData("the badge's part", 10, 20, 30, 40, 0, "backdrop badge")]
    [InlineData("the label's part", 100, 500, 200, 50, 0, "backdrop label")]
    [InlineData("the badge's part over the kept backdrop", 10, 20, 30, 40, 1, "badge")]
    [InlineData("the whole window", 0, 0, 540, 960, 0, "backdrop badge label")]
    public void A_part_is_drawn_with_the_draws_that_touch_it(string what, int x, int y, int width, int height, int from, string expected)
    {
        var record = new FrameRecord();
        Record(record, [Backdrop, Badge, Label]);
        record.BeginDrawing(new Rectangle(x, y, width, height), from);
        string[] names = ["backdrop", "badge", "label"];
        // Each call moves on to the next draw, so the names must stand in recorded order and the
        // query must run just once; ToArray fixes its result before it is read twice below.
        var shown = names.Where(_ => record.NextDrawShows()).ToArray();
        Assert.True(string.Join(" ", shown) == expected, $"{what}: {string.Join(" ", shown)}");
    }

    /// <summary>
    /// Plays one frame into the record and returns the area that differs from the frame recorded
    /// before it. BeginDraw opens a draw with its bounds, and the values added after it belong to
    /// that draw until the next one opens.
    /// </summary>
    static Rectangle Record(FrameRecord record, Draw[] draws)
    {
        record.BeginRecording();
        foreach (var d in draws)
        {
            // The renderers number each draw before they record it.
            record.NextDrawShows();
            record.BeginDraw(d.Bounds);
            record.Add(d.Value);
            record.Add(d.Texture);
        }
        return record.EndRecording(Window);
    }
}

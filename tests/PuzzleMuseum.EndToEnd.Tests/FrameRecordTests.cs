using Microsoft.Xna.Framework;
using PuzzleMuseum.Desktop.Rendering;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>The part of the window a frame draws again is where its draws differ from the last frame drawn.</summary>
public class FrameRecordTests
{
    static readonly Rectangle Window = new(0, 0, 540, 960);
    static readonly object TextureA = new(), TextureB = new();

    /// <summary>A draw: where it falls, a value standing for its vertices and colours, the texture it uses.</summary>
    public readonly record struct Draw(Rectangle Bounds, int Value, object Texture);

    static readonly Draw Backdrop = new(Window, 1, TextureA);
    static readonly Draw Badge = new(new Rectangle(10, 20, 30, 40), 2, TextureA);
    static readonly Draw Label = new(new Rectangle(100, 500, 200, 50), 3, TextureB);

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
        Assert.Equal(Window, Record(record, before));
        var changed = Record(record, after);
        Assert.True(changed == expected || (FrameRecord.NoArea(changed) && FrameRecord.NoArea(expected)), $"{what}: {changed}, not {expected}");
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_whole()
    {
        var record = new FrameRecord();
        Record(record, [Backdrop, Badge]);
        record.Forget();
        Assert.Equal(Window, Record(record, [Backdrop, Badge]));
    }

    static Rectangle Record(FrameRecord record, Draw[] draws)
    {
        record.BeginRecording();
        foreach (var d in draws)
        {
            record.BeginDraw(d.Bounds);
            record.Add(d.Value);
            record.Add(d.Texture);
        }
        return record.EndRecording(Window);
    }
}

/*
 * Checks the interface sprites that InterfaceKit hands out by name: their pixels, borders, names
 * and sharing between threads. The theories fed by Names run once for each name the kit lists, so
 * a newly listed item is tested without a change here. Pixel checks read either the raw bytes,
 * four to a pixel with alpha last, or GetPixel, whose channels are compared as fractions of one.
 * The last test writes the contact sheet to a temporary folder and reads it back with SkiaSharp.
 */
using PuzzleMuseum.Art;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests.Kit;

public class InterfaceKitTests
{
    public static TheoryData<string> Names() => new(InterfaceKit.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_item_is_a_drawn_anti_aliased_sprite_whose_slices_fit(string name)
    {
        var sprite = InterfaceKit.Get(name);

        Assert.NotNull(sprite);
        var texture = sprite!.Texture;
        Assert.Equal(new RectInt(0, 0, texture.Width, texture.Height), sprite.Rect);
        var pixels = texture.Pixels;
        int visible = 0, soft = 0;
        // Starts at 3 and steps by 4 to visit only the alpha bytes. A pixel with alpha 200 counts
        // as both visible and soft.
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] >= 128) visible++;
            if (pixels[i] is > 0 and < 255) soft++;
        }
        int area = texture.Width * texture.Height;
        // At least a twentieth of the picture must be clearly visible: a 128 x 128 picture has
        // 16384 pixels, 16384 / 20 is 819, so 820 are needed.
        Assert.True(visible > area / 20, $"{name}: only {visible} of {area} pixels are clearly visible");
        Assert.True(soft > 40, $"{name}: {soft} partly transparent pixels; edges are not anti-aliased");

        var b = sprite.Border; // left, bottom, right, top
        Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, $"{name}: negative border {b}");
        // Strictly less than, so at least one column and one row stay between the borders to be
        // stretched.
        Assert.True(b.X + b.Z < texture.Width && b.Y + b.W < texture.Height, $"{name}: border {b} leaves no centre in {texture.Width} x {texture.Height}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Nothing_is_cut_off_at_the_picture_edge(string name)
    {
        // Walks the four outermost lines of pixels; corners are tested twice, which does no harm.
        // Faint alpha below a quarter is allowed, so a soft shadow may fade out there.
        var t = InterfaceKit.Get(name)!.Texture;
        for (int x = 0; x < t.Width; x++)
        {
            AssertFaint(t, x, 0);
            AssertFaint(t, x, t.Height - 1);
        }
        for (int y = 0; y < t.Height; y++)
        {
            AssertFaint(t, 0, y);
            AssertFaint(t, t.Width - 1, y);
        }

        void AssertFaint(Texture2D tex, int x, int y) =>
            Assert.True(tex.GetPixel(x, y).A < 0.25f, $"{name}: pixel ({x}, {y}) on the edge has alpha {tex.GetPixel(x, y).A:F2}; the drawing runs off the picture");
    }

    [Theory]
    [InlineData("panel/card")]
    [InlineData("panel/popup")]
    [InlineData("panel/overlay")]
    [InlineData("button/primary")]
    [InlineData("button/secondary")]
    [InlineData("white/rect")]
    public void Sliced_items_are_even_across_the_stretched_middle_columns(string name)
    {
        var sprite = InterfaceKit.Get(name)!;
        var t = sprite.Texture;
        // The stretched middle runs from left up to, but not including, right. Each row is
        // compared only with its own first middle pixel, so a gradient from top to bottom passes
        // while one from left to right fails.
        int left = (int)sprite.Border.X, right = t.Width - (int)sprite.Border.Z;
        Assert.True(sprite.HasBorder);
        for (int y = 0; y < t.Height; y++)
        {
            var first = t.GetPixel(left, y);
            for (int x = left + 1; x < right; x++)
            {
                var p = t.GetPixel(x, y);
                Assert.True(Math.Abs(p.R - first.R) < 0.02f && Math.Abs(p.G - first.G) < 0.02f && Math.Abs(p.B - first.B) < 0.02f && Math.Abs(p.A - first.A) < 0.02f,
                    $"{name}: row {y} changes between columns {left} and {x}, so stretching would smear it");
            }
        }
    }

    [Fact]
    public void Edge_pixels_keep_their_colour_as_straight_alpha()
    {
        var t = InterfaceKit.Get("white/circle")!.Texture;
        var px = t.Pixels;
        int edges = 0;
        for (int i = 0; i < px.Length; i += 4)
        {
            // Only partly transparent pixels tell straight from premultiplied alpha: white at
            // alpha 128 stays near 255 when straight, but would be stored near 128 when
            // premultiplied.
            if (px[i + 3] is 0 or 255) continue;
            edges++;
            Assert.True(px[i] >= 250 && px[i + 1] >= 250 && px[i + 2] >= 250, $"edge pixel {px[i]},{px[i + 1]},{px[i + 2]} at alpha {px[i + 3]} is darkened");
        }
        // Without this the test would pass on a circle that has no soft edge pixels at all.
        Assert.True(edges > 0);
    }

    [Fact]
    public void Kit_pictures_are_drawn_at_twice_their_display_size()
    {
        var sprite = InterfaceKit.Get("icon/close")!;
        Assert.Equal(200f, sprite.PixelsPerUnit);
        Assert.Equal(128, sprite.Texture.Width);
    }

    [Fact]
    public void Names_cover_every_museum_stage_and_the_hub_games()
    {
        var names = InterfaceKit.Names;
        // Fails if a name is listed twice, since the distinct count would then be smaller.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Museums are numbered 0 to 7; the unknown-name test below uses museum 8 as the first one
        // past the end.
        for (int m = 0; m < 8; m++)
        {
            foreach (var stage in Enum.GetValues<BuildingStage>()) Assert.Contains(InterfaceKit.BuildingName(m, stage), names);
            Assert.Contains($"museum/{m}/card", names);
        }
        foreach (var game in new[] { "jump", "knife", "stick", "snake", "stack" }) Assert.Contains($"game/{game}", names);
        Assert.Equal("museum/3/ruin", InterfaceKit.BuildingName(3, BuildingStage.Ruin));
    }

    /// <summary>
    /// Near misses as well as nonsense: an index one too high and a real name in the wrong case, so
    /// lookup has to be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("icon/nothing")]
    [InlineData("")]
    [InlineData("museum/8/open")]
    [InlineData("Icon/Close")]
    public void Unknown_names_give_null(string name) => Assert.Null(InterfaceKit.Get(name));

    [Fact]
    public void A_sprite_is_made_once_even_when_asked_from_many_threads()
    {
        var seen = new Sprite?[16];
        // Each thread writes only its own slot, so the array needs no lock. Same compares
        // references, so an equal but separately built sprite would fail.
        Parallel.For(0, seen.Length, i => seen[i] = InterfaceKit.Get("game/stack"));
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(seen[0], InterfaceKit.Get("game/stack"));
    }

    [Fact]
    public void The_contact_sheet_is_a_png_holding_every_item()
    {
        var dir = Directory.CreateTempSubdirectory("kit-sheet");
        try
        {
            // The nested folder does not exist yet, so Write has to create it.
            var path = Path.Combine(dir.FullName, "nested", "sheet.png");
            KitSheet.Write(path);
            // Disposed when the try block is left, before the finally deletes the folder; an open
            // file could block that deletion on Windows.
            using var codec = SKCodec.Create(path);
            Assert.NotNull(codec);
            Assert.Equal(SKEncodedImageFormat.Png, codec.EncodedFormat);
            // Rounds up to whole rows of eight cells, each 300 x 250 pixels: 17 names give (17 +
            // 7) / 8 = 3 rows.
            int rows = (InterfaceKit.Names.Count + 7) / 8;
            Assert.Equal(8 * 300, codec.Info.Width);
            Assert.Equal(rows * 250, codec.Info.Height);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}

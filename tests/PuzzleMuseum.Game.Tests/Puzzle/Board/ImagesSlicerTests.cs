/*
 * Checks how a picture is cut into square pieces by using textures whose pixels carry their own
 * coordinates. One helper writes the column and row into the colour channels and the other reads
 * them back from a piece, so a test can name the exact source pixel without any image file.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

public class ImagesSlicerTests
{
    /// <summary>Every pixel tells where it came from: red and blue the column, green and alpha the row from the top.</summary>
    static Texture2D Coded(int width, int height)
    {
        var t = new Texture2D(width, height, name: "coded");
        var px = t.PixelsForWriting;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Four bytes per pixel, row by row. Column 300 is stored as red 44 and blue 1,
                // since 300 = 256 + 44; the high part of the row is subtracted from 255, so rows
                // below 256 stay fully opaque.
                int i = (y * width + x) * 4;
                px[i] = (byte)(x & 0xFF);
                px[i + 1] = (byte)(y & 0xFF);
                px[i + 2] = (byte)(x >> 8);
                px[i + 3] = (byte)(255 - (y >> 8));
            }
        return t;
    }

    static (int X, int Y) Origin(Texture2D piece, int x, int y)
    {
        var c = piece.GetPixel(x, y);
        int r = Byte(c.R), g = Byte(c.G), b = Byte(c.B), a = Byte(c.A);
        return (r + (b << 8), g + ((255 - a) << 8));

        // Channels come back as fractions, and truncating could turn a value just under a whole
        // number into the one below, so it rounds.
        static int Byte(float v) => (int)MathF.Round(v * 255);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void A_wide_picture_is_cut_from_its_top_left_square(int column, int row)
    {
        // The square has the shorter side, 200, and 200 / 4 gives pieces of 50; the right 100
        // columns are unused.
        var slices = ImagesSlicer.GetSlices(Coded(300, 200), 4, 4);

        Assert.Equal(4, slices.GetLength(0));
        Assert.Equal(4, slices.GetLength(1));
        var piece = slices[column, row];
        Assert.Equal((50, 50), (piece.Width, piece.Height));
        foreach (var (x, y) in new[] { (0, 0), (49, 0), (0, 49), (49, 49), (17, 31) })
            Assert.Equal((column * 50 + x, row * 50 + y), Origin(piece, x, y));
    }

    [Fact]
    public void A_tall_picture_loses_its_bottom_and_rounding_loses_the_last_pixels()
    {
        // The square is 880 wide and 880 / 7 rounds down to 125. Seven pieces cover 875 pixels, so
        // the last one used is 874 in both directions.
        var slices = ImagesSlicer.GetSlices(Coded(880, 900), 7, 7);

        var last = slices[6, 6];
        Assert.Equal(125, last.Width);
        Assert.Equal((6 * 125 + 124, 6 * 125 + 124), Origin(last, 124, 124));
    }

    [Fact]
    public void Pieces_are_copies_that_do_not_follow_later_changes_of_the_picture()
    {
        var picture = Coded(100, 100);
        var piece = ImagesSlicer.GetSlices(picture, 2, 2)[1, 1];

        // This pixel is the top left one of piece [1, 1], so a piece sharing the picture's memory
        // would now read as black.
        picture.SetPixel(50, 50, Color.Black);

        Assert.Equal((50, 50), Origin(piece, 0, 0));
    }

    [Theory]
    [InlineData(6, 6, 7, 7)]
    [InlineData(100, 100, 0, 2)]
    [InlineData(100, 40, 2, 4)]
    public void Impossible_cuts_are_refused_with_the_sizes_named(int width, int height, int x, int y)
    {
        // ThrowsAny also accepts exceptions derived from ArgumentException, so the cases may fail
        // with different types.
        var e = Assert.ThrowsAny<ArgumentException>(() => ImagesSlicer.GetSlices(Coded(width, height), x, y));
        Assert.Contains($"{x} x {y}", e.Message);
    }
}

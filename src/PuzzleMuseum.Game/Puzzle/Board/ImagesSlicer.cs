using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>Cuts a picture into square pieces by column and row, from its top-left corner.</summary>
public static class ImagesSlicer
{
    const int BytesPerPixel = 4;

    /// <summary>
    /// Element (c, r) is the piece of column c and row r, row 0 at the top. The side of a piece
    /// is min(width, height) / <paramref name="blocksPerLine_x"/>; what lies right of or below
    /// the cut square is left out.
    /// </summary>
    public static Texture2D[,] GetSlices(Texture2D image, int blocksPerLine_x, int blocksPerLine_y)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (blocksPerLine_x < 1 || blocksPerLine_y < 1)
            throw new ArgumentOutOfRangeException(nameof(blocksPerLine_x), $"a picture is cut into at least 1 x 1 pieces, not {blocksPerLine_x} x {blocksPerLine_y}");
        int side = Math.Min(image.Width, image.Height) / blocksPerLine_x;
        if (side < 1 || side * blocksPerLine_y > image.Height)
            throw new ArgumentException(
                $"a {image.Width} x {image.Height} picture is too small for {blocksPerLine_x} x {blocksPerLine_y} square pieces", nameof(image));

        var slices = new Texture2D[blocksPerLine_x, blocksPerLine_y];
        var source = image.Pixels;
        int sourceStride = image.Width * BytesPerPixel, rowBytes = side * BytesPerPixel;
        for (int r = 0; r < blocksPerLine_y; r++)
            for (int c = 0; c < blocksPerLine_x; c++)
            {
                // Texture rows run from the top, so the piece's top row is row r * side.
                var pixels = new byte[rowBytes * side];
                int start = r * side * sourceStride + c * rowBytes;
                for (int row = 0; row < side; row++)
                    source.Slice(start + row * sourceStride, rowBytes).CopyTo(pixels.AsSpan(row * rowBytes, rowBytes));
                var piece = new Texture2D(side, side, pixels, $"{image.Name}_{c}_{r}");
                piece.Apply();
                slices[c, r] = piece;
            }
        return slices;
    }
}

/*
 * Checks the streaming PNG reader against SkiaSharp's decoder. Png builds a small file byte by
 * byte, using Chunk for the framing and Crc for the checksums, so that colour type, bit depth,
 * filter and transparency are all under the test's control. The same bytes then go to both
 * decoders and are compared pixel by pixel. The last test alters such a file to check what the
 * reader declines and how it ends on missing data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PuzzleMuseum.Art.Pictures;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

/// <summary>The row-by-row PNG reader gives the pixels the image library gives, for every kind of PNG it takes.</summary>
public sealed class PngRowReaderTests
{
    /// <summary>
    /// Thirteen pixels do not fill whole bytes at 1, 2 or 4 bits, so packed rows end inside a byte;
    /// seven rows are enough to use all five filters.
    /// </summary>
    const int Width = 13, Height = 7;

    /// <summary>A PNG of a pattern, written by hand: every colour type and bit depth, rows filtered in turn by all five filters.</summary>
    static byte[] Png(int colorType, int bitDepth, bool withClear)
    {
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // Rounds up to whole bytes: 13 pixels of 4 bits are 52 bits, which take 7 bytes.
        int rowBytes = (Width * channels * bitDepth + 7) / 8, max = (1 << bitDepth) - 1;
        var raw = new byte[Height * rowBytes];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                for (int c = 0; c < channels; c++)
                {
                    // The remainder keeps each sample within the bit depth, and so each palette
                    // index within its range.
                    int value = (x * 37 + y * 91 + c * 53) % (max + 1);
                    int index = x * channels + c;
                    if (bitDepth == 16) BinaryPrimitives.WriteUInt16BigEndian(raw.AsSpan(y * rowBytes + index * 2), (ushort)value);
                    else if (bitDepth == 8) raw[y * rowBytes + index] = (byte)value;
                    else
                    {
                        int bit = index * bitDepth;
                        // Samples are packed from the high bit down. At 4 bits, x = 2 starts at
                        // bit 8 and shifts by 4 into the high half of byte 1; x = 3 starts at bit
                        // 12 and shifts by 0 into the low half. The OR relies on the array
                        // starting at zero.
                        raw[y * rowBytes + (bit >> 3)] |= (byte)(value << (8 - bitDepth - (bit & 7)));
                    }
                }
        using var packed = new MemoryStream();
        // Disposing the stream writes the end of the compressed data, so it must happen before
        // packed is read; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Filters look back one whole pixel, but at least one byte when several pixels share a
            // byte: 16-bit RGB gives 6, 1-bit grey gives 1.
            int bpp = Math.Max(1, channels * bitDepth / 8);
            var previous = new byte[rowBytes];
            for (int y = 0; y < Height; y++)
            {
                int filter = y % 5;
                var row = raw.AsSpan(y * rowBytes, rowBytes).ToArray();
                var filtered = new byte[rowBytes];
                for (int i = 0; i < rowBytes; i++)
                {
                    // The left, upper and upper-left neighbours are unfiltered bytes, as the
                    // decoder will have them, and count as zero outside the image.
                    int a = i >= bpp ? row[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    // Filter 4 picks the neighbour closest to a + b - c, with ties going to left,
                    // then above. For a = 10, b = 20, c = 15 the estimate is 15, so c is taken.
                    int predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c, _ => 0 };
                    // The cast wraps modulo 256, which the decoder undoes by adding: 5 - 10 is
                    // stored as 251.
                    filtered[i] = (byte)(row[i] - predictor);
                }
                z.WriteByte((byte)filter);
                z.Write(filtered);
                // Keeps the unfiltered row, since the next row is predicted from real pixel bytes.
                previous = row;
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero; the final one says that the image is not interlaced.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = ((byte)bitDepth, (byte)colorType);
        Chunk(png, "IHDR", header);
        if (colorType == 3) Chunk(png, "PLTE", Enumerable.Range(0, 256 * 3).Select(i => (byte)(i * 7)).ToArray());
        // A palette gets one alpha per entry, 255 down to 0. Grey and RGB name a single clear
        // colour in 16-bit samples: grey 0, or (0, 53, 106), which is exactly what the pattern
        // gives at pixel (0, 0).
        if (withClear) Chunk(png, "tRNS", colorType switch { 3 => Enumerable.Range(0, 256).Select(i => (byte)(255 - i)).ToArray(), 0 => [0, 0], _ => [0, 0, 0, 53, 0, 106] });
        // The image data split over two chunks, as encoders do.
        var data = packed.ToArray();
        Chunk(png, "IDAT", data[..(data.Length / 2)]);
        Chunk(png, "IDAT", data[(data.Length / 2)..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Writes one chunk: big-endian data length, type, data, checksum. The length covers the data
    /// alone, while the checksum covers type and data.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        png.Write(typeBytes);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc([.. typeBytes, .. data]));
        png.Write(four);
    }

    /// <summary>
    /// The usual CRC-32, one bit at a time, starting from all ones and inverted at the end; for the
    /// bare type "IEND" it gives 0xAE426082.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, false)]
    [InlineData(0, 8, true)]
    [InlineData(0, 16, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 16, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 4, false)]
    [InlineData(3, 8, true)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(6, 8, false)]
    [InlineData(6, 16, false)]
    public void Rows_read_one_by_one_match_the_whole_image_decode(int colorType, int bitDepth, bool withClear)
    {
        var png = Png(colorType, bitDepth, withClear);
        // Straight alpha is requested so that the colours of half-clear pixels can be compared
        // directly with the reader's.
        using var expected = SKBitmap.Decode(png, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.NotNull(expected);

        using var reader = PngRowReader.TryOpen(new MemoryStream(png))!;
        Assert.Equal((Width, Height), (reader.Width, reader.Height));
        var row = new byte[Width * 4];
        for (int y = 0; y < Height; y++)
        {
            Assert.True(reader.ReadRow(row));
            for (int x = 0; x < Width; x++)
            {
                var want = expected.GetPixel(x, y);
                var got = new SKColor(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
                // A fully clear pixel's colour is anyone's: only its clearness counts.
                if (want.Alpha == 0) Assert.Equal(0, got.Alpha);
                else Assert.True(Math.Abs(want.Red - got.Red) <= 1 && Math.Abs(want.Green - got.Green) <= 1 && Math.Abs(want.Blue - got.Blue) <= 1 && Math.Abs(want.Alpha - got.Alpha) <= 1, $"({x}, {y}): {got} for {want}");
            }
        }
        // After the last row the reader reports the end by returning false.
        Assert.False(reader.ReadRow(row));
    }

    [Fact]
    public void An_interlaced_png_is_declined_and_a_cut_one_ends_early()
    {
        var png = Png(2, 8, false);
        var interlaced = (byte[])png.Clone();
        // Skips the 8-byte signature, then 8 bytes of length and type, then 12 header bytes, to
        // reach the interlace flag.
        interlaced[8 + 8 + 12] = 1;
        Assert.Null(PngRowReader.TryOpen(new MemoryStream(interlaced)));

        // Thirty bytes take away the 12-byte IEND chunk, the 4-byte checksum before it and the
        // last 14 bytes of image data.
        using var cut = PngRowReader.TryOpen(new MemoryStream(png[..(png.Length - 30)]))!;
        var row = new byte[Width * 4];
        // Running out of data may show as false or as InvalidDataException; any other exception
        // fails the test. The sequence is lazy, so reading stops at the first false.
        Assert.Contains(false, Enumerable.Range(0, Height).Select(_ => { try { return cut.ReadRow(row); } catch (InvalidDataException) { return false; } }));
    }
}

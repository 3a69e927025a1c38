/*
 * Decodes a PNG by pulling bytes through a chain of streams. TryOpen walks the chunks up to the
 * first IDAT, collecting size, format, palette and clear colour, and leaves the source positioned
 * at that chunk's data. From there ReadRow draws one filtered row through the inflater, which
 * draws from ImageData, undoes the filter against the row before, and converts the samples to
 * RGBA. Rows therefore come only in order, top to bottom, and the source stream must stay open and
 * untouched by others until the last one is read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Reads a PNG one row at a time as straight RGBA, 8 bits a channel, so that a large one never
/// sits in memory whole (the image library decodes a PNG only whole). It takes the sequential
/// (not interlaced) PNGs that make up nearly every large one; for any other it declines and the
/// whole-image decode is used.
/// </summary>
public sealed class PngRowReader : IDisposable
{
    static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    const int Gray = 0, Rgb = 2, Palette = 3, GrayAlpha = 4, Rgba = 6;

    readonly Stream _pixels;
    readonly int _bitDepth, _colorType, _channels, _bytesPerPixel;
    readonly byte[] _palette, _row, _previous;
    /// <summary>
    /// Samples of the one colour that counts as transparent, at the file's own bit depth: one value
    /// for gray, three for RGB, null when there is no such colour.
    /// </summary>
    readonly ushort[]? _clearColour;

    public int Width { get; }
    public int Height { get; }

    PngRowReader(Stream pixels, int width, int height, int bitDepth, int colorType, byte[] palette, ushort[]? clearColour)
    {
        _pixels = pixels;
        (Width, Height, _bitDepth, _colorType, _palette, _clearColour) = (width, height, bitDepth, colorType, palette, clearColour);
        _channels = colorType switch { Gray => 1, Rgb => 3, Palette => 1, GrayAlpha => 2, _ => 4 };
        // Distance in bytes to the matching byte of the pixel on the left, as the filters need it.
        // It is at least 1: 1-bit gray gives 1 * 1 / 8 = 0, so there the filters look at the byte
        // before. 16-bit RGBA gives 8.
        _bytesPerPixel = Math.Max(1, _channels * bitDepth / 8);
        // Rounded up to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2. The product is
        // taken in long because the bit count can pass the int range well before the byte count
        // does.
        int rowBytes = (int)(((long)width * _channels * bitDepth + 7) / 8);
        _row = new byte[rowBytes];
        // Starts all zero, which is what the filters of the first row must see as the row above.
        _previous = new byte[rowBytes];
    }

    /// <summary>A reader at the first row, or null when the stream holds no PNG this reader takes.</summary>
    public static PngRowReader? TryOpen(Stream stream)
    {
        Span<byte> head = stackalloc byte[8];
        if (stream.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8 || !head.SequenceEqual(Signature)) return null;
        int width = 0, height = 0, bitDepth = 0, colorType = -1;
        // Always 256 entries, opaque black until filled, so an 8-bit index stays in range even
        // when the file's palette is shorter.
        var palette = new byte[256 * 4];
        for (int i = 0; i < 256; i++) palette[i * 4 + 3] = 255;
        ushort[]? clear = null;
        while (ReadChunkHeader(stream, out int length, out var type))
        {
            if (type == "IDAT")
            {
                // The size is still zero here if no IHDR came before the image data.
                if (width <= 0 || height <= 0) return null;
                return new PngRowReader(new ZLibStream(new ImageData(stream, length), CompressionMode.Decompress), width, height, bitDepth, colorType, palette, clear);
            }
            var data = new byte[length];
            stream.ReadExactly(data);
            // Steps over the checksum that follows the chunk's data, so the next read starts on a
            // chunk header.
            Skip(stream, 4);
            switch (type)
            {
                case "IHDR":
                    if (length < 13) return null;
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                    (bitDepth, colorType) = (data[8], data[9]);
                    bool known = colorType switch { Gray => bitDepth is 1 or 2 or 4 or 8 or 16, Palette => bitDepth is 1 or 2 or 4 or 8, Rgb or GrayAlpha or Rgba => bitDepth is 8 or 16, _ => false };
                    // Interlaced images come in seven passes over the whole picture: not row by row.
                    if (!known || data[12] != 0) return null;
                    break;
                case "PLTE":
                    for (int i = 0; i < length / 3 && i < 256; i++) (palette[i * 4], palette[i * 4 + 1], palette[i * 4 + 2]) = (data[i * 3], data[i * 3 + 1], data[i * 3 + 2]);
                    break;
                case "tRNS" when colorType == Palette:
                    // Only alpha is set here. The list may be shorter than the palette, and the
                    // entries after it keep the 255 given above.
                    for (int i = 0; i < length && i < 256; i++) palette[i * 4 + 3] = data[i];
                    break;
                case "tRNS" when colorType is Gray or Rgb:
                    clear = Enumerable.Range(0, length / 2).Select(i => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(i * 2))).ToArray();
                    break;
            }
        }
        return null;
    }

    /// <summary>The next row into <paramref name="rgba"/> (width x 4 bytes); false when the image ends early.</summary>
    public bool ReadRow(byte[] rgba)
    {
        // Each row begins with one byte naming its filter. The reader does not count rows, so the
        // caller stops at Height.
        int filter = _pixels.ReadByte();
        if (filter < 0 || _pixels.ReadAtLeast(_row, _row.Length, throwOnEndOfStream: false) < _row.Length) return false;
        Unfilter(filter);
        // The kinds nearly every large PNG is, the quick way; the others sample by sample.
        if (_bitDepth == 8 && _colorType == Rgba) _row.CopyTo(rgba, 0);
        else if (_bitDepth == 8 && _colorType == Rgb && _clearColour == null)
            for (int x = 0; x < Width; x++) (rgba[x * 4], rgba[x * 4 + 1], rgba[x * 4 + 2], rgba[x * 4 + 3]) = (_row[x * 3], _row[x * 3 + 1], _row[x * 3 + 2], 255);
        else
            for (int x = 0; x < Width; x++) Pixel(x, rgba.AsSpan(x * 4, 4));
        // The next row's filters refer to the unfiltered bytes, so this copy has to come after
        // Unfilter.
        _row.CopyTo(_previous, 0);
        return true;
    }

    /// <summary>
    /// Restores the row in place, left to right, so that the byte bpp back is already restored when
    /// it is used. Additions wrap modulo 256, as the format's filters expect. Filter 0 has no case
    /// because its bytes are stored as they are.
    /// </summary>
    void Unfilter(int filter)
    {
        int bpp = _bytesPerPixel;
        switch (filter)
        {
            case 1:
                for (int i = bpp; i < _row.Length; i++) _row[i] += _row[i - bpp];
                break;
            case 2:
                for (int i = 0; i < _row.Length; i++) _row[i] += _previous[i];
                break;
            case 3:
                // The sum is made in int before halving, so 200 and 100 average to 150 instead of
                // wrapping first.
                for (int i = 0; i < _row.Length; i++) _row[i] += (byte)(((i >= bpp ? _row[i - bpp] : 0) + _previous[i]) / 2);
                break;
            case 4:
                for (int i = 0; i < _row.Length; i++)
                    _row[i] += (byte)Paeth(i >= bpp ? _row[i - bpp] : 0, _previous[i], i >= bpp ? _previous[i - bpp] : 0);
                break;
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and above left (c) is nearest to a + b - c. With 10,
    /// 20 and 15 the estimate is 15, so c wins. Ties go to a, then b, and this order must stay,
    /// since the encoder chose its differences by the same rule.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>One sample of the row: a byte, the high byte of two, or a few bits widened to a byte (a palette index stays as it is).</summary>
    int Sample(int x, int channel, out int raw)
    {
        int index = x * _channels + channel;
        switch (_bitDepth)
        {
            case 8: return raw = _row[index];
            case 16:
                raw = _row[index * 2] << 8 | _row[index * 2 + 1];
                return _row[index * 2];
            default:
                // Samples are packed from the high bit down. At 2 bits, sample 5 starts at bit 10:
                // byte 1, shifted right by 8 - 2 - 2 = 4. A gray value of 2 then widens to 2 * 255
                // / 3 = 170.
                int bit = index * _bitDepth, max = (1 << _bitDepth) - 1;
                raw = _row[bit >> 3] >> (8 - _bitDepth - (bit & 7)) & max;
                return _colorType == Palette ? raw : raw * 255 / max;
        }
    }

    void Pixel(int x, Span<byte> rgba)
    {
        switch (_colorType)
        {
            case Palette:
                Sample(x, 0, out int index);
                _palette.AsSpan(index * 4, 4).CopyTo(rgba);
                return;
            case Gray or GrayAlpha:
                byte gray = (byte)Sample(x, 0, out int rawGray);
                (rgba[0], rgba[1], rgba[2]) = (gray, gray, gray);
                // The clear colour is compared with the raw sample, not the 8-bit one: 16-bit
                // grays 0x1234 and 0x12FF both show as 0x12, yet only an exact match turns
                // transparent. A null clear colour fails the pattern and leaves the pixel opaque.
                rgba[3] = _colorType == GrayAlpha ? (byte)Sample(x, 1, out _) : _clearColour is [var g, ..] && g == rawGray ? (byte)0 : (byte)255;
                return;
            default:
                rgba[0] = (byte)Sample(x, 0, out int r);
                rgba[1] = (byte)Sample(x, 1, out int gr);
                rgba[2] = (byte)Sample(x, 2, out int b);
                rgba[3] = _colorType == Rgba ? (byte)Sample(x, 3, out _) : _clearColour is [var cr, var cg, var cb] && cr == r && cg == gr && cb == b ? (byte)0 : (byte)255;
                return;
        }
    }

    static bool ReadChunkHeader(Stream stream, out int length, out string type)
    {
        Span<byte> header = stackalloc byte[8];
        type = "";
        length = 0;
        if (stream.ReadAtLeast(header, 8, throwOnEndOfStream: false) < 8) return false;
        length = BinaryPrimitives.ReadInt32BigEndian(header);
        type = System.Text.Encoding.ASCII.GetString(header[4..]);
        // Lengths are read as signed, so one with its top bit set comes out negative and ends the
        // walk like the end of the stream.
        return length >= 0;
    }

    /// <summary>
    /// Reads instead of seeking, so the source need not be seekable. The count can be at most 4,
    /// the size of the buffer.
    /// </summary>
    static void Skip(Stream stream, int count)
    {
        Span<byte> skipped = stackalloc byte[4];
        stream.ReadAtLeast(skipped[..count], count, throwOnEndOfStream: false);
    }

    /// <summary>
    /// Closes the inflater and ImageData, but ImageData does not pass this on: the stream given to
    /// TryOpen stays open and belongs to the caller.
    /// </summary>
    public void Dispose() => _pixels.Dispose();

    /// <summary>The image data of consecutive IDAT chunks as one stream, their lengths and checksums stepped over.</summary>
    sealed class ImageData(Stream source, int firstLength) : Stream
    {
        int _left = firstLength;
        bool _ended;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // A loop, not a single test, because an IDAT chunk may be empty: returning 0 for it
            // would tell the inflater that the data is over. The first chunk of another type ends
            // the image data for good.
            while (_left == 0 && !_ended)
            {
                Skip(source, 4);
                _ended = !ReadChunkHeader(source, out int length, out var type) || type != "IDAT";
                _left = _ended ? 0 : length;
            }
            if (_ended) return 0;
            // Capped at what is left of the chunk, so that checksum and header bytes never reach
            // the inflater.
            int read = source.Read(buffer, offset, Math.Min(count, _left));
            if (read == 0) _ended = true;
            _left -= read;
            return read;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

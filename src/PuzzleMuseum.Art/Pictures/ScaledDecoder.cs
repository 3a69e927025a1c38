using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Decodes an image straight to a smaller size: the codec's own reduction where it has one (JPEG
/// decodes at 1/2, 1/4, 1/8), then an area average over the rows as they come, so that the whole
/// image at full size is never in memory.
/// </summary>
internal static class ScaledDecoder
{
    /// <summary>The last block row of a JPEG; a scan that ended early leaves it flat mid-grey.</summary>
    const int JpegBlockRows = 8;
    const byte ScanFillGrey = 128;

    /// <summary>
    /// Null when it decoded, upright by the orientation stored with it; otherwise what went wrong.
    /// <paramref name="source"/>, the stream the codec reads, lets a PNG be read row by row, which the codec cannot.
    /// </summary>
    public static string? Decode(SKCodec codec, Stream? source, int coverWidth, int coverHeight, out (int, int, byte[])? decoded)
    {
        var origin = codec.EncodedOrigin;
        // The stored image is covered on its own sides; turned upright, it covers the ones asked for.
        var problem = ImageOrientation.SwapsSides(origin) ? DecodeStored(codec, source, coverHeight, coverWidth, out decoded) : DecodeStored(codec, source, coverWidth, coverHeight, out decoded);
        if (decoded is var (width, height, rgba)) decoded = ImageOrientation.Upright(origin, width, height, rgba);
        return problem;
    }

    static string? DecodeStored(SKCodec codec, Stream? source, int coverWidth, int coverHeight, out (int, int, byte[])? decoded)
    {
        decoded = null;
        var full = codec.Info;
        float scale = MathF.Min(1f, MathF.Max(coverWidth / (float)full.Width, coverHeight / (float)full.Height));
        var (outWidth, outHeight) = (Math.Max(1, (int)MathF.Round(full.Width * scale)), Math.Max(1, (int)MathF.Round(full.Height * scale)));
        // The codec's reduction never goes below what is asked for.
        var reduced = codec.GetScaledDimensions(scale);
        if (reduced.Width < outWidth || reduced.Height < outHeight) reduced = full.Size;
        var info = new SKImageInfo(reduced.Width, reduced.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var row = new byte[info.RowBytes];
        if (codec.StartScanlineDecode(info) == SKCodecResult.Success)
        {
            var pinned = System.Runtime.InteropServices.GCHandle.Alloc(row, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                var address = pinned.AddrOfPinnedObject();
                var problem = DecodeRows(info.Size, row, _ => codec.GetScanlines(address, 1, info.RowBytes) == 1, outWidth, outHeight, out decoded, out bool tailGrey);
                // The decoder fills the rest of a scan that ended early with flat grey and calls it a success.
                if (problem == null && codec.EncodedFormat == SKEncodedImageFormat.Jpeg && tailGrey) (problem, decoded) = ("the image's data ends early", null);
                return problem;
            }
            finally
            {
                pinned.Free();
            }
        }
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && source is { CanSeek: true } && PngRows(source, full.Size) is { } png)
            using (png)
                return DecodeRows(full.Size, new byte[full.Width * 4], png.ReadRow, outWidth, outHeight, out decoded, out _);
        return DecodeWhole(codec, info, outWidth, outHeight, out decoded);
    }

    static PngRowReader? PngRows(Stream source, SKSizeI size)
    {
        source.Position = 0;
        PngRowReader? reader;
        try
        {
            reader = PngRowReader.TryOpen(source);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            // A broken header: the whole-image decode says what is wrong.
            reader = null;
        }
        if (reader != null && reader.Width == size.Width && reader.Height == size.Height) return reader;
        reader?.Dispose();
        source.Position = 0;
        return null;
    }

    /// <summary>
    /// An area average of the rows <paramref name="next"/> fills in, as they come; <paramref name="tailGrey"/>
    /// tells whether the last rows were all the grey a JPEG scan cut short is filled with.
    /// </summary>
    static string? DecodeRows(SKSizeI source, byte[] row, Func<byte[], bool> next, int outWidth, int outHeight, out (int, int, byte[])? decoded, out bool tailGrey)
    {
        decoded = null;
        var output = new byte[outWidth * outHeight * 4];
        var sums = new long[outWidth * 4];
        var counts = new int[outWidth];
        tailGrey = true;
        int outRow = 0;
        for (int y = 0; y < source.Height; y++)
        {
            bool read;
            try
            {
                read = next(row);
            }
            catch (InvalidDataException e)
            {
                return $"the image's data is broken ({e.Message})";
            }
            if (!read) return $"the image ends early (row {y} of {source.Height})";
            if (y >= source.Height - JpegBlockRows && !IsFlat(row, ScanFillGrey)) tailGrey = false;
            int target = (int)((long)y * outHeight / source.Height);
            if (target != outRow)
            {
                Flush(output, outRow, outWidth, sums, counts);
                outRow = target;
            }
            for (int x = 0; x < source.Width; x++)
            {
                int ox = (int)((long)x * outWidth / source.Width), s = x * 4, o = ox * 4;
                sums[o] += row[s]; sums[o + 1] += row[s + 1]; sums[o + 2] += row[s + 2]; sums[o + 3] += row[s + 3];
                counts[ox]++;
            }
        }
        Flush(output, outRow, outWidth, sums, counts);
        decoded = (outWidth, outHeight, output);
        return null;
    }

    /// <summary>For what cannot be read row by row (interlaced PNG): the whole image, then a resize.</summary>
    static string? DecodeWhole(SKCodec codec, SKImageInfo info, int outWidth, int outHeight, out (int, int, byte[])? decoded)
    {
        decoded = null;
        using var bitmap = new SKBitmap(info);
        var status = codec.GetPixels(info, bitmap.GetPixels());
        // A truncated file decodes only in part: treat it as broken rather than show half a picture.
        if (status != SKCodecResult.Success) return $"decoding failed ({status})";
        if (info.Width == outWidth && info.Height == outHeight)
        {
            decoded = (outWidth, outHeight, bitmap.Bytes);
            return null;
        }
        using var resized = bitmap.Resize(new SKImageInfo(outWidth, outHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKCubicResampler.Mitchell));
        if (resized == null) return "the image could not be scaled";
        decoded = (outWidth, outHeight, resized.Bytes);
        return null;
    }

    static void Flush(byte[] output, int outRow, int outWidth, long[] sums, int[] counts)
    {
        int rowStart = outRow * outWidth * 4;
        for (int x = 0; x < outWidth; x++)
        {
            int n = counts[x], o = x * 4;
            if (n > 0)
                for (int c = 0; c < 4; c++) output[rowStart + o + c] = (byte)((sums[o + c] + n / 2) / n);
            counts[x] = 0;
        }
        Array.Clear(sums);
    }

    static bool IsFlat(byte[] row, byte grey)
    {
        for (int i = 0; i < row.Length; i += 4)
            if (row[i] != grey || row[i + 1] != grey || row[i + 2] != grey) return false;
        return true;
    }
}

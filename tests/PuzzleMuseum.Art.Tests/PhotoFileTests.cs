/*
 * Covers photo files that are valid but awkward, and how the album treats its folder at start and
 * at listing. Each test writes its files first and creates the album afterwards, because the
 * constructor already cleans up unfinished copies. Pictures are drawn in flat colours, loaded both
 * as the full square and as the thumbnail, and sampled at relative positions, so one check serves
 * both sizes. Messages are read from the list that the base class fills through the log sink.
 */
using System.Runtime.InteropServices;
using System.Text;
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

/// <summary>The files a player's camera and file manager make: turned by a tag, partly clear, oddly named, cut short by a kill; and an album listed without reading them.</summary>
[Collection(LogSinkCollection.Name)]
public sealed class PhotoFileTests : AlbumTest
{

    /// <summary>A picture drawn by <paramref name="draw"/> on a clear canvas, encoded.</summary>
    static byte[] Drawn(int width, int height, SKEncodedImageFormat format, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Whatever the caller leaves unpainted stays fully transparent, which the backdrop
            // test relies on; the JPEG test paints the whole canvas, since JPEG has no alpha.
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(format, 95).ToArray();
    }

    static void Fill(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(rect, paint);
    }

    /// <summary>A JPEG with an EXIF block that says how to turn it: a TIFF header, one entry (orientation), no further block.</summary>
    static byte[] WithOrientation(byte[] jpeg, ushort orientation)
    {
        // Big-endian throughout ("MM"). The single entry is tag 0x0112, type 3 (a 16-bit number),
        // count 1; its value fills the first two bytes of a four-byte field, so two zeros pad it
        // before the four zeros that end the list.
        byte[] tiff = [0x4D, 0x4D, 0x00, 0x2A, 0, 0, 0, 8, 0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, (byte)(orientation >> 8), (byte)orientation, 0, 0, 0, 0, 0, 0];
        byte[] payload = [.. "Exif\0\0"u8, .. tiff];
        // A JPEG segment's length counts its own two bytes but not the marker: 6 bytes of "Exif"
        // prefix and 26 of TIFF make 32, so 34 is written.
        int length = payload.Length + 2;
        // The start marker is written anew with the EXIF segment right behind it, so the first two
        // bytes of the source JPEG are dropped.
        return [0xFF, 0xD8, 0xFF, 0xE1, (byte)(length >> 8), (byte)length, .. payload, .. jpeg[2..]];
    }

    /// <summary>
    /// Takes u and v from 0 to 1 across the square; scaling by Side - 1 keeps 1 on the last pixel.
    /// With a side of 200, u = 0.5 gives column 99.
    /// </summary>
    static SKColor At((int Side, byte[] Rgba) square, float u, float v)
    {
        int x = (int)(u * (square.Side - 1)), y = (int)(v * (square.Side - 1)), i = (y * square.Side + x) * 4;
        return new SKColor(square.Rgba[i], square.Rgba[i + 1], square.Rgba[i + 2], square.Rgba[i + 3]);
    }

    /// <summary>
    /// The tolerance of 40 a channel absorbs JPEG and scaling error yet keeps red and blue far
    /// apart. Alpha is not compared.
    /// </summary>
    static bool Near(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) < 40 && Math.Abs(a.Green - b.Green) < 40 && Math.Abs(a.Blue - b.Blue) < 40;

    /// <summary>
    /// Each row pairs a tag value with where the colours must end up. Value 6 means a quarter turn
    /// clockwise, so the stored red top goes to the right; 8 turns it to the left, and 3 puts it at
    /// the bottom.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, "red top, blue bottom")]
    [InlineData((ushort)6, "blue left, red right")]
    [InlineData((ushort)8, "red left, blue right")]
    [InlineData((ushort)3, "blue top, red bottom")]
    public void A_photo_is_played_and_thumbnailed_the_way_up_its_orientation_tag_says(ushort orientation, string seen)
    {
        // Stored wide: the top half red, the bottom half blue.
        var stored = Drawn(300, 200, SKEncodedImageFormat.Jpeg, c => { Fill(c, new SKRect(0, 0, 300, 100), SKColors.Red); Fill(c, new SKRect(0, 100, 300, 200), SKColors.Blue); });
        File.WriteAllBytes(Path.Combine(Photos, "phone.jpg"), WithOrientation(stored, orientation));
        var album = NewAlbum();
        var photo = Assert.Single(PhotoReading.Read(album));

        foreach (var square in new[] { album.LoadSquare(photo.Key)!.Value, album.LoadThumbnail(photo.Key)!.Value })
        {
            // The expected text is read as data: its first word names the first colour, and "top"
            // chooses sampling down the middle instead of across. "blue left, red right" gives
            // blue at u = 0.1 and red at u = 0.9.
            var (first, second) = seen.StartsWith("red", StringComparison.Ordinal) ? (SKColors.Red, SKColors.Blue) : (SKColors.Blue, SKColors.Red);
            var (a, b) = seen.Contains("top", StringComparison.Ordinal) ? (At(square, 0.5f, 0.1f), At(square, 0.5f, 0.9f)) : (At(square, 0.1f, 0.5f), At(square, 0.9f, 0.5f));
            Assert.True(Near(a, first) && Near(b, second), $"expected {seen}, saw {a} and {b}");
        }
    }

    [Fact]
    public void A_photo_with_clear_parts_is_laid_on_an_opaque_backdrop()
    {
        var png = Drawn(200, 200, SKEncodedImageFormat.Png, c => Fill(c, new SKRect(100, 0, 200, 200), SKColors.Green));
        File.WriteAllBytes(Path.Combine(Photos, "cutout.png"), png);
        var album = NewAlbum();
        var photo = Assert.Single(PhotoReading.Read(album));

        foreach (var square in new[] { album.LoadSquare(photo.Key)!.Value, album.LoadThumbnail(photo.Key)!.Value })
        {
            Assert.All(Enumerable.Range(0, square.Side * square.Side), i => Assert.Equal(255, square.Rgba[i * 4 + 3]));
            var clear = At(square, 0.2f, 0.5f);
            // Clear pixels have no colour of their own, so merely setting their alpha to 255 would
            // show black and fail here; a light backdrop must really lie beneath them.
            Assert.True(clear.Red > 200 && clear.Green > 200 && clear.Blue > 180, $"the clear half shows {clear}, not the backdrop");
            Assert.True(Near(At(square, 0.8f, 0.5f), SKColors.Green));
        }
    }

    /// <summary>
    /// Takes raw bytes because a .NET string cannot carry a name that is not valid UTF-8. The
    /// arrays are passed as they are, so callers must add the closing zero; the result is 0 on
    /// success.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int rename(byte[] from, byte[] to);

    [Fact]
    public void A_file_whose_name_is_not_utf8_is_listed_played_and_thumbnailed()
    {
        var plain = Path.Combine(Photos, "plain.png");
        File.WriteAllBytes(plain, Drawn(120, 120, SKEncodedImageFormat.Png, c => c.Clear(SKColors.Orange)));
        // 0xE9 opens a three-byte UTF-8 sequence, and the dot after it cannot continue one, so the
        // name is invalid.
        byte[] odd = [.. Encoding.UTF8.GetBytes(Photos + "/caf"), 0xE9, .. ".png"u8, 0];
        Assert.Equal(0, rename([.. Encoding.UTF8.GetBytes(plain), 0], odd));

        var album = NewAlbum();
        var photo = Assert.Single(PhotoReading.Read(album));

        Assert.True(photo.IsPlayable, photo.Detail);
        // The bad byte is shown as U+FFFD. Encoded again, that name would point to no file, so the
        // loads below succeed only if the album reaches the file some other way.
        Assert.Equal("caf\uFFFD.png", photo.FileName);
        Assert.NotNull(album.LoadSquare(photo.Key));
        Assert.NotNull(album.LoadThumbnail(photo.Key));
    }

    [Fact]
    public void A_copy_cut_short_is_removed_at_the_next_start_and_the_log_says_so()
    {
        var unfinished = Path.Combine(Photos, "holiday.jpg" + PhotoAlbum.UnfinishedCopyExtension);
        File.WriteAllBytes(unfinished, new byte[4096]);
        File.WriteAllBytes(Path.Combine(Photos, "kept.png"), Drawn(100, 100, SKEncodedImageFormat.Png, c => c.Clear(SKColors.Teal)));

        var album = NewAlbum();

        // Checked before anything is listed: building the album is enough to remove the leftover.
        Assert.False(File.Exists(unfinished));
        Assert.Contains(Logged, m => m.Contains("holiday.jpg.tmp", StringComparison.Ordinal) && m.Contains("cut short", StringComparison.Ordinal));
        Assert.Equal(["kept.png"], PhotoReading.Read(album).Select(p => p.FileName));
    }

    [Fact]
    public void The_album_is_listed_from_names_and_sizes_and_read_once_then_known_from_its_cache()
    {
        // Tiny files that decode to 48 megapixels each: listing them must not decode them.
        var huge = Drawn(8000, 6000, SKEncodedImageFormat.Png, c => c.Clear(SKColors.Gray));
        // Decoded, each file would take 8000 x 6000 x 4 = 192 million bytes.
        for (int i = 0; i < 3; i++) File.WriteAllBytes(Path.Combine(Photos, $"flat-{i}.png"), huge);
        File.WriteAllBytes(Path.Combine(Photos, "notes.jpg"), "not a picture"u8.ToArray());

        var album = NewAlbum();
        var listed = album.List();

        Assert.Equal(["flat-0.png", "flat-1.png", "flat-2.png", "notes.jpg"], listed.Select(p => p.FileName));
        // A listing made before any reading knows the names only; every entry stays pending, even
        // the one that is no picture.
        Assert.All(listed, p => Assert.True(p.IsPending));
        var read = PhotoReading.Read(album);
        Assert.Equal([null, null, null, PhotoProblem.NotPngOrJpeg], read.Select(p => p.Problem));
        Assert.True(album.Version > 0);

        // Another run finds them in the cache: known at its first listing but for the worker's few milliseconds, never decoded again.
        var again = NewAlbum();
        Assert.Equal(read.Select(p => p.Key), PhotoReading.Read(again).Select(p => p.Key));
        // The log holds the messages of both albums, so a single match shows that the second took
        // the verdict from the cache and did not judge the file again.
        Assert.Single(Logged, m => m.Contains("notes.jpg cannot be played", StringComparison.Ordinal));
    }
}

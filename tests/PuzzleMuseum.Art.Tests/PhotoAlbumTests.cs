/*
 * Runs the photo album against real files: each test writes images made on the spot into the
 * temporary folder its base class owns, builds an album over it, and checks what comes back.
 * Entries come from a listing or from PhotoReading.Read, and an entry's key is then what loads its
 * pixels. The images are striped so that a crop can be judged by colour alone. Files that cannot
 * be played must come back as entries with a problem, or as null pixels, and not as exceptions.
 */
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

/// <summary>The player's photos: listed by content, cropped to their centred square, refused with a reason, never thrown.</summary>
[Collection(LogSinkCollection.Name)]
public sealed class PhotoAlbumTests : AlbumTest
{

    /// <summary>A photo in three vertical (wide) or horizontal (tall) bands: red, green, blue.</summary>
    static byte[] Banded(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Lime is pure green (0, 255, 0), which the crop test's limit of more than 200 needs;
            // SKColors.Green has only 128 in that channel.
            SKColor[] bands = [SKColors.Red, SKColors.Lime, SKColors.Blue];
            for (int b = 0; b < 3; b++)
            {
                using var paint = new SKPaint { Color = bands[b] };
                // Bands run across the longer edge, so at 3:1 the centred square is exactly the
                // middle one: 1200 x 400 gives bands at 0-400, 400-800 and 800-1200, and the
                // square keeps 400-800.
                var rect = width >= height ? new SKRect(b * width / 3f, 0, (b + 1) * width / 3f, height) : new SKRect(0, b * height / 3f, width, (b + 1) * height / 3f);
                canvas.DrawRect(rect, paint);
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(format, 95).ToArray();
    }

    /// <summary>
    /// Writes the bytes under the given name in the photos folder, replacing a file already there,
    /// and returns the full path so that a test can move it.
    /// </summary>
    string Put(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Photos);
        var path = Path.Combine(Photos, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData(1200, 400, SKEncodedImageFormat.Png)]
    [InlineData(300, 900, SKEncodedImageFormat.Jpeg)]
    public void A_photo_is_played_as_its_centred_square(int width, int height, SKEncodedImageFormat format)
    {
        Put("holiday." + (format == SKEncodedImageFormat.Png ? "png" : "jpg"), Banded(width, height, format));
        var album = NewAlbum();
        var photo = Assert.Single(PhotoReading.Read(album));
        Assert.True(photo.IsPlayable);

        var (side, rgba) = album.LoadSquare(photo.Key)!.Value;
        // The square is as wide as the photo's shorter edge but never wider than PhotoAlbum.Side,
        // so small photos are not enlarged.
        Assert.Equal(Math.Min(Math.Min(width, height), PhotoAlbum.Side), side);
        // The middle band fills the square: the outer thirds are cut away.
        foreach (var (x, y) in new[] { (2, 2), (side - 3, side - 3), (side / 2, side / 2) })
        {
            // Four bytes a pixel, rows from the top. The corner samples sit two pixels inside the
            // edge, where a crop that was off centre would show red or blue, and the limits leave
            // room for JPEG and scaling error.
            int i = (y * side + x) * 4;
            Assert.True(rgba[i + 1] > 200 && rgba[i] < 60 && rgba[i + 2] < 60, $"pixel ({x}, {y}) is not green");
        }
    }

    [Fact]
    public void A_photo_keeps_its_key_when_renamed_and_two_photos_differ()
    {
        var first = Put("a.png", Banded(200, 100, SKEncodedImageFormat.Png));
        Put("b.jpg", Banded(100, 200, SKEncodedImageFormat.Jpeg));
        var keys = PhotoReading.Read(NewAlbum()).Select(p => p.Key).ToList();
        Assert.Equal(2, keys.Distinct().Count());

        File.Move(first, Path.Combine(Photos, "renamed.png"));
        // A new album reads the folder after the move, so the key has to come from something that
        // neither the file name nor the album instance changes.
        Assert.Contains(keys[0], PhotoReading.Read(NewAlbum()).Select(p => p.Key));
    }

    [Fact]
    public void Files_that_cannot_be_played_are_listed_with_their_problem()
    {
        var good = Banded(200, 200, SKEncodedImageFormat.Jpeg);
        Put("notes.png", "not a picture"u8.ToArray());
        // Half a JPEG still begins with a valid signature, so it is reported as Damaged, while the
        // text in notes.png is reported as NotPngOrJpeg.
        Put("cut.jpg", good[..(good.Length / 2)]);
        Put("tiny.png", Banded(32, 32, SKEncodedImageFormat.Png));
        Put("fine.jpg", good);
        Put("readme.txt", "ignored: not a photo name"u8.ToArray());

        var album = NewAlbum();
        var listed = PhotoReading.Read(album).ToDictionary(p => p.FileName, p => p.Problem);

        // Five files are written and four listed: the extension decides what is listed, the
        // content decides whether it can be played.
        Assert.Equal(4, listed.Count);
        Assert.Equal(PhotoProblem.NotPngOrJpeg, listed["notes.png"]);
        Assert.Equal(PhotoProblem.Damaged, listed["cut.jpg"]);
        Assert.Equal(PhotoProblem.TooSmall, listed["tiny.png"]);
        Assert.Null(listed["fine.jpg"]);
        Assert.Null(album.LoadSquare(PhotoReading.Read(album).First(p => p.FileName == "cut.jpg").Key));
    }

    [Fact]
    public void Adding_copies_a_playable_photo_once_under_a_free_name_and_refuses_a_broken_one()
    {
        var source = Path.Combine(DataFolder, "from");
        Directory.CreateDirectory(source);
        var photo = Path.Combine(source, "cat.png");
        File.WriteAllBytes(photo, Banded(200, 150, SKEncodedImageFormat.Png));
        var other = Path.Combine(source, "other");
        Directory.CreateDirectory(other);
        File.WriteAllBytes(Path.Combine(other, "cat.png"), Banded(150, 200, SKEncodedImageFormat.Png));
        var broken = Path.Combine(source, "broken.jpg");
        // These bytes open like a JPEG but hold no picture, so the refusal cannot rest on the
        // signature alone.
        File.WriteAllBytes(broken, [0xFF, 0xD8, 0xFF, 0x00]);
        var album = NewAlbum();

        // The order matters: the same file comes twice before a different photo of the same name,
        // so the second call must recognise the content and the third must find a free name.
        var added = album.Add(photo);
        var again = album.Add(photo);
        var second = album.Add(Path.Combine(other, "cat.png"));
        var refused = album.Add(broken);

        Assert.Equal("cat.png", added.FileName);
        Assert.Equal(added, again);
        Assert.Equal("cat (2).png", second.FileName);
        Assert.False(refused.IsPlayable);
        // The space in "cat (2).png" sorts before the dot in "cat.png". The refused file leaves no
        // entry behind.
        Assert.Equal(["cat (2).png", "cat.png"], album.List().Select(p => p.FileName));
        Assert.True(File.Exists(photo));
    }

    [Fact]
    public void The_resources_serve_a_photo_by_its_key_and_nothing_for_an_unknown_one()
    {
        // The shorter edge, 1000, is at least PhotoAlbum.Side, so the texture comes out at the
        // full side.
        Put("p.png", Banded(1000, 1200, SKEncodedImageFormat.Png));
        var art = new ArtResources(DataFolder, Path.Combine(DataFolder, "cache"));
        var photo = Assert.Single(PhotoReading.Read(art.Photos));

        var texture = art.LoadTexture(photo.ResourcePath);
        Assert.NotNull(texture);
        Assert.Equal((PhotoAlbum.Side, PhotoAlbum.Side), (texture.Width, texture.Height));
        Assert.Null(art.LoadTexture(PlayerPhotos.ResourcePrefix + "0000000000000000"));
    }
}

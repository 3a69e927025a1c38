/*
 * Tests how ArtResources answers a resource path: with a generated picture, a player's own image
 * file, a cached copy or null. Each test works in its own temporary folder, with data and cache
 * side by side in it, and writes any player or cache file before the load that should meet it. The
 * constructor swaps the global log sink for one that collects warnings, which lets tests check
 * both the fallback picture and what was reported. Dispose puts the old sink back and deletes the
 * folder.
 */
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

/// <summary>
/// The log sink is shared by the whole process, so a test running alongside could add warnings to
/// this list or lose its own.
/// </summary>
[Collection(LogSinkCollection.Name)]
public sealed class ArtResourcesTests : IDisposable
{
    readonly string _dir = TempDirectory.Create();
    readonly List<string> _warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the sink that was there
    /// before the swap.
    /// </summary>
    readonly Action<LogLevel, string> _oldSink = Log.Sink;

    /// <summary>
    /// Locked because loads may log from several threads at once. Other levels are dropped, so
    /// Assert.Empty(_warnings) speaks of warnings only.
    /// </summary>
    public ArtResourcesTests() => Log.Sink = (level, message) => { if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(message); };

    public void Dispose()
    {
        Log.Sink = _oldSink;
        TempDirectory.Delete(_dir);
    }

    string Data => Path.Combine(_dir, "data");

    /// <summary>
    /// Each call gives a provider with nothing in memory yet, over the same two folders, so what
    /// one has cached on disk is there for the next.
    /// </summary>
    ArtResources NewResources() => new(Data, Path.Combine(_dir, "cache"));

    /// <summary>
    /// Returns where a player's file for this resource must lie, and creates the folder but not the
    /// file. The resource path, which itself starts with "picture/", is kept whole below the
    /// pictures folder.
    /// </summary>
    string UserFile(string resourcePath, string ext)
    {
        var file = Path.Combine(Data, "pictures", resourcePath + ext);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>
    /// Makes an image of one flat colour, so a test can check any pixel. The quality of 95 matters
    /// for JPEG, whose colours come back slightly changed; hence the ranges in the tests.
    /// </summary>
    static byte[] Encode(int w, int h, SKEncodedImageFormat format, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(color);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 95);
        return data.ToArray();
    }

    /// <summary>
    /// The cases cover numbers outside a museum's range, a leading zero or a sign, a museum that
    /// does not exist, a file named after another museum, missing or extra parts, and a climb
    /// through "..". A number must be written just one way, or one picture could be reached by
    /// several paths.
    /// </summary>
    [Theory]
    [InlineData("picture/dogs_museum/dogs_museum_0")]
    [InlineData("picture/dogs_museum/dogs_museum_38")]
    [InlineData("picture/dogs_museum/dogs_museum_03")]
    [InlineData("picture/dog_museum/dog_museum_3")]
    [InlineData("picture/poly_museum/poly_museum_35")]
    [InlineData("picture/cats_museum/dogs_museum_3")]
    [InlineData("picture/cats_museum")]
    [InlineData("picture/cats_museum/cats_museum_3/x")]
    [InlineData("picture/cats_museum/cats_museum_+3")]
    [InlineData("")]
    [InlineData("kit/../picture/cats_museum/cats_museum_3")]
    public void Unknown_paths_give_null(string path)
    {
        var res = NewResources();
        Assert.Null(res.LoadTexture(path));
        Assert.Null(res.LoadSprite(path));
        Assert.Null(res.LoadAudioClip(path));
    }

    [Theory]
    [InlineData("picture/tutorial_museum/tutorial_museum_1", 880, 880)]
    [InlineData("picture/tutorial_museum/tutorial_museum_7", 880, 880)]
    [InlineData("picture/poly_museum/poly_museum_34", 880, 880)]
    [InlineData("picture/rabbit_museum/rabbit_museum_bg", 720, 1280)]
    public void Known_paths_give_readable_textures_and_sprites_over_them(string path, int w, int h)
    {
        var res = NewResources();
        var texture = res.LoadTexture(path)!;
        Assert.Equal((w, h), (texture.Width, texture.Height));
        Assert.Equal(255, texture.GetPixel(w / 2, h / 2).A * 255);
        var sprite = res.LoadSprite(path)!;
        // The sprite must wrap the very texture already loaded, not a second copy of it.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new RectInt(0, 0, w, h), sprite.Rect);
    }

    [Fact]
    public void The_same_path_twice_gives_identical_pixels_across_providers()
    {
        const string path = "picture/cats_museum/cats_museum_32";
        var a = NewResources().LoadTexture(path)!.Pixels.ToArray();
        var other = Path.Combine(_dir, "other");
        // The second provider has its own folders and cannot read the first one's cache, so equal
        // pixels mean that drawing gives the same result each time.
        var b = new ArtResources(other, other).LoadTexture(path)!.Pixels.ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Concurrent_loads_of_one_path_draw_it_once_and_agree()
    {
        var res = NewResources();
        const string path = "picture/food_museum/food_museum_4";
        var textures = new Texture2D?[16];
        Parallel.For(0, textures.Length, i => textures[i] = res.LoadTexture(path));
        // The same object in all 16 slots shows that the racing loads shared one result; equal
        // pixels alone would not.
        Assert.All(textures, t => Assert.Same(textures[0], t));
        // No temporary file may remain beside the cached picture once the loads are done.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(res.CacheFileOf(path))!, "*.tmp"));
    }

    [Theory]
    [InlineData(".png", SKEncodedImageFormat.Png)]
    [InlineData(".jpg", SKEncodedImageFormat.Jpeg)]
    [InlineData(".jpeg", SKEncodedImageFormat.Jpeg)]
    public void A_players_image_replaces_the_generated_picture(string ext, SKEncodedImageFormat format)
    {
        const string path = "picture/dogs_museum/dogs_museum_3";
        File.WriteAllBytes(UserFile(path, ext), Encode(300, 200, format, new SKColor(20, 140, 230)));
        var res = NewResources();
        var texture = res.LoadTexture(path)!;
        // An image this small keeps its own size. The file exists before the provider is made, and
        // the next picture, number 4, must still be the generated one of 880.
        Assert.Equal((300, 200), (texture.Width, texture.Height));
        var c = texture.GetPixel(150, 100);
        Assert.InRange(c.B * 255, 220, 240);
        Assert.InRange(c.R * 255, 10, 30);
        Assert.Equal((300, 200), (res.LoadSprite(path)!.Texture.Width, res.LoadSprite(path)!.Texture.Height));
        Assert.Equal(880, res.LoadTexture("picture/dogs_museum/dogs_museum_4")!.Width);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Each case has a label, a maker of the file's bytes and a piece of the expected warning. The
    /// bytes come from functions, so the large ones are built when their case runs and not when the
    /// list is made.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BadFiles => new()
    {
        { "broken", () => [0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5, 6, 7, 8], "not a readable image" },
        { "truncated", () => Encode(400, 400, SKEncodedImageFormat.Png, SKColors.Red)[..200], "" },
        { "over the read limit", () => new byte[UserPictures.MaxFileBytes + 1], "larger than" },
        { "too wide", () => Encode(UserPictures.MaxSide + 1, 64, SKEncodedImageFormat.Png, SKColors.Red), "too large" },
        { "one pixel", () => Encode(1, 1, SKEncodedImageFormat.Png, SKColors.Red), "1 x 1 px is too small" },
        { "one pixel wide", () => Encode(1, 8192, SKEncodedImageFormat.Png, SKColors.Red), "1 x 8192 px is too small" },
        { "a header bigger than its data", () => JpegClaimingMore(880, 6000), "ends early" },
        { "not png or jpeg", () => Encode(10, 10, SKEncodedImageFormat.Webp, SKColors.Red), "not PNG or JPEG" },
    };

    /// <summary>A real JPEG of that side whose header claims a larger side.</summary>
    static byte[] JpegClaimingMore(int side, int claimed)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Orange);
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.DrawCircle(side / 2f, side / 2f, side / 3f, paint);
        }
        using var image = SKImage.FromBitmap(bitmap);
        var bytes = image.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
        // Looks for the JPEG frame header, marker FF C0 or FF C2. After the marker come two bytes
        // of length and one of precision, then height at i + 5 and width at i + 7, high byte
        // first. A claim of 6000 is written as 17 70 in hex. The loop's bound keeps i + 8 inside
        // the array, and the claim must fit in 16 bits.
        for (int i = 0; i + 8 < bytes.Length; i++)
        {
            if (bytes[i] != 0xFF || bytes[i + 1] is not (0xC0 or 0xC2)) continue;
            bytes[i + 5] = bytes[i + 7] = (byte)(claimed >> 8);
            bytes[i + 6] = bytes[i + 8] = (byte)claimed;
            return bytes;
        }
        throw new InvalidOperationException("no frame header");
    }

    /// <summary>
    /// The shorter side is brought to 880 and the other follows: 4000 x 3000 becomes 1173 x 880,
    /// and 900 x 3000 becomes 880 x 2933.
    /// </summary>
    [Theory]
    [InlineData(".jpg", SKEncodedImageFormat.Jpeg, 4000, 3000, 1173, 880)]
    [InlineData(".png", SKEncodedImageFormat.Png, 2000, 2000, 880, 880)]
    [InlineData(".png", SKEncodedImageFormat.Png, 900, 3000, 880, 2933)]
    public void A_large_image_is_decoded_to_the_size_it_is_used_at(string ext, SKEncodedImageFormat format, int w, int h, int usedW, int usedH)
    {
        const string path = "picture/cats_museum/cats_museum_5";
        File.WriteAllBytes(UserFile(path, ext), Encode(w, h, format, new SKColor(200, 60, 90)));
        var texture = NewResources().LoadTexture(path)!;
        Assert.Equal((usedW, usedH), (texture.Width, texture.Height));
        // The last pixel of the last row: it has the right colour only if decoding and scaling
        // reached the far corner.
        var c = texture.GetPixel(usedW - 1, usedH - 1);
        Assert.InRange(c.R * 255, 190, 210);
        Assert.InRange(c.G * 255, 50, 70);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Declared by hand to make a named pipe through the C library, so the test that calls it needs
    /// a Unix system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    [Fact]
    public async Task A_fifo_at_a_pictures_path_is_passed_over_without_waiting()
    {
        const string path = "picture/food_museum/food_museum_2";
        Assert.Equal(0, mkfifo(UserFile(path, ".png"), 0x1B6));
        // Opening a pipe to read waits until someone opens it to write, which nobody does here.
        // Running the load as a task with a limit turns such a wait into a failed test after 20
        // seconds instead of a hung run.
        var texture = await Task.Run(() => NewResources().LoadTexture(path)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(880, texture!.Width);
        Assert.Contains(_warnings, w => w.Contains("not a regular file"));
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_players_image_is_skipped_with_one_warning(string what, Func<byte[]> bytes, string reason)
    {
        const string path = "picture/flower_museum/flower_museum_9";
        File.WriteAllBytes(UserFile(path, ".png"), bytes());
        var res = NewResources();
        var first = res.LoadTexture(path);
        var second = res.LoadSprite(path);
        Assert.Equal(880, first!.Width);
        Assert.Same(first, second!.Texture);
        // Exactly one, although both a texture and a sprite were asked for: the second request
        // must reuse the first result and not report the file again.
        var warning = Assert.Single(_warnings);
        Assert.Contains("flower_museum_9.png", warning);
        Assert.Contains(reason, warning);
        // The label only tells the cases apart in the test's name; this line gives the parameter a
        // use.
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void Only_files_inside_the_pictures_folder_are_read()
    {
        // A file beside the pictures folder must not be reachable through a resource path.
        var outside = Path.Combine(Data, "secret.png");
        // The folder and the file above it both exist, so a null below means the path was refused
        // and not that there was nothing to find.
        Directory.CreateDirectory(Path.Combine(Data, "pictures"));
        File.WriteAllBytes(outside, Encode(10, 10, SKEncodedImageFormat.Png, SKColors.Red));
        Assert.False(UserPictures.IsSafeRelative("../secret"));
        Assert.False(UserPictures.IsSafeRelative("/etc/passwd"));
        Assert.False(UserPictures.IsSafeRelative("picture\\..\\..\\secret"));
        Assert.False(UserPictures.IsSafeRelative("picture//x"));
        Assert.True(UserPictures.IsSafeRelative("picture/dogs_museum/dogs_museum_3"));
        Assert.Null(new UserPictures(Data).Find("../secret"));
        Assert.Null(NewResources().LoadTexture("../secret"));
    }

    [Fact]
    public void A_stale_cache_version_is_removed_and_a_damaged_cache_file_is_redrawn()
    {
        var cache = Path.Combine(_dir, "cache");
        var stale = Path.Combine(cache, "pictures", "v0", "picture");
        Directory.CreateDirectory(stale);
        // Constructing the provider is what removes the old version's folder, so the stale one has
        // to be made before this line.
        var res = NewResources();
        Assert.False(Directory.Exists(Path.Combine(cache, "pictures", "v0")));
        const string path = "picture/art_museum/art_museum_1";
        // Drawn directly, past provider and cache, to compare with. The index in PictureId counts
        // from 0 and the path from 1, so (4, 0) is art_museum_1.
        var expected = PictureRenderer.Render(new PictureId(4, 0));
        Directory.CreateDirectory(Path.GetDirectoryName(res.CacheFileOf(path))!);
        // Written before this provider first loads the path; after that it would hand back the
        // texture it holds and not look at the file.
        File.WriteAllBytes(res.CacheFileOf(path), new byte[100]);
        Assert.Equal(expected, res.LoadTexture(path)!.Pixels.ToArray());
    }
}

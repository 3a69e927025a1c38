/*
 * Feeds damaged image files to the picture decoder and accepts two outcomes: a null result, or an
 * image within the side limits whose pixel buffer fits its size. Original makes one good file per
 * format, Mutate spoils a fresh copy of it for every round, and an exception from Decode fails the
 * test. The log sink is process-wide state, so it is silenced for the test and put back
 * afterwards.
 */
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

/// <summary>Mutated PNG and JPEG files as players' pictures: each is shown or refused, none throws.</summary>
[Collection(LogSinkCollection.Name)]
public sealed class UserPictureFuzzTests : IDisposable
{
    const int Mutants = 500;
    readonly string _dir = TempDirectory.Create();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier sink and not
    /// the silent one.
    /// </summary>
    readonly Action<LogLevel, string> _sink = Log.Sink;

    public UserPictureFuzzTests() => Log.Sink = (_, _) => { };

    public void Dispose()
    {
        Log.Sink = _sink;
        TempDirectory.Delete(_dir);
    }

    static byte[] Original(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(160, 120, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Teal);
            using var paint = new SKPaint { Color = SKColors.Gold };
            canvas.DrawOval(80, 60, 50, 30, paint);
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(format, 80).ToArray();
    }

    /// <summary>Bit flips, byte runs, cuts and repeats, the way damaged or crafted files differ from good ones.</summary>
    static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        int edits = random.Next(1, 8);
        // A cut at position 0 empties the list, and the loop must then stop because there is no
        // byte left to edit. An empty file is therefore a possible mutant.
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // The end is drawn again on each pass, so the run stops once a draw does not
                // exceed the bytes already written: at least 1, at most 15.
                case 1: for (int i = at; i < Math.Min(bytes.Count, at + random.Next(1, 16)); i++) bytes[i] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)))); break;
                default: bytes[at] = random.Next(2) == 0 ? (byte)0 : (byte)0xFF; break;
            }
        }
        return bytes.ToArray();
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png, ".png")]
    [InlineData(SKEncodedImageFormat.Jpeg, ".jpg")]
    public void Every_mutant_is_shown_whole_or_refused(SKEncodedImageFormat format, string ext)
    {
        var original = Original(format);
        // A fixed seed per format makes a failing mutant come back under the same number. Adding
        // or reordering draws in Mutate changes the mutants.
        var random = new Random((int)format);
        var pictures = new UserPictures(_dir);
        for (int i = 0; i < Mutants; i++)
        {
            var file = new FileInfo(Path.Combine(_dir, $"mutant{i}{ext}"));
            File.WriteAllBytes(file.FullName, Mutate(original, random));
            var decoded = pictures.Decode(file, 880, 880);
            if (decoded is { } image)
            {
                Assert.InRange(image.Width, UserPictures.MinSide, UserPictures.MaxSide);
                Assert.InRange(image.Height, UserPictures.MinSide, UserPictures.MaxSide);
                Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
            }
            file.Delete();
        }
    }
}

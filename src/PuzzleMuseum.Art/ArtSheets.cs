/*
 * Draws each museum's generated pictures and background onto one large image and saves it as a
 * PNG. WriteMuseumSheets renders a museum's thumbnails in parallel, then places, labels and writes
 * the sheet on the calling thread before it starts the next museum. Pixels come straight from
 * PictureRenderer, so neither cached textures nor a player's own images appear here. Titles are
 * drawn only where the face from LabelTypeface has their glyphs.
 */
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>Contact sheets of the generated art: one PNG per museum, for looking at it all at once.</summary>
public static class ArtSheets
{
    const int Thumb = 220;
    const int Columns = 8;
    const int Gap = 14;
    /// <summary>
    /// Height of the strip under each image; the label's baseline sits 24 pixels into it, which
    /// leaves 10 for descenders.
    /// </summary>
    const int LabelHeight = 34;

    /// <summary>
    /// Writes museum_&lt;m&gt;_&lt;name&gt;.png into <paramref name="dir"/> for each museum: every picture as a
    /// labelled thumbnail (the title when <paramref name="titleOf"/> gives one, else the path) and the background.
    /// Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteMuseumSheets(string dir, Func<int, int, string?>? titleOf = null)
    {
        Directory.CreateDirectory(dir);
        using var typeface = LabelTypeface();
        var written = new List<string>();
        for (int m = 0; m < PictureCatalog.MuseumCount; m++)
        {
            int count = PictureCatalog.Counts[m];
            var thumbs = new SKImage[count];
            // Each iteration fills only its own slot, so the array needs no lock. The canvas is
            // used by one thread, after all the thumbnails are done.
            Parallel.For(0, count, k => thumbs[k] = Thumbnail(new PictureId(m, k), Thumb, Thumb));
            // Multiplies before dividing, because in whole numbers the ratio alone would lose its
            // fraction.
            int bgW = Thumb * 2, bgH = bgW * PictureCatalog.BackgroundHeight / PictureCatalog.BackgroundWidth;
            using var background = Thumbnail(PictureCatalog.Background(m), bgW, bgH);
            // Rounds up, so a part-filled row still gets its space: 16 pictures take 2 rows, 20
            // take 3.
            int rows = (count + Columns - 1) / Columns;
            int width = Gap + Columns * (Thumb + Gap) + bgW + Gap;
            // The taller of the thumbnail grid and the background column decides: 3 rows need 14 +
            // 3 * (220 + 34 + 14) = 818.
            int height = Math.Max(Gap + rows * (Thumb + LabelHeight + Gap), Gap + bgH + LabelHeight + Gap);
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x2B, 0x2A, 0x30));
            using var font = new SKFont(typeface, 18);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xEE, 0xE8) };
            for (int k = 0; k < count; k++)
            {
                // Fills row by row: k = 9 is column 1 of row 1, at x = 14 + 234 = 248 and y = 14 +
                // 268 = 282.
                float x = Gap + (k % Columns) * (Thumb + Gap), y = Gap + (k / Columns) * (Thumb + LabelHeight + Gap);
                canvas.DrawImage(thumbs[k], x, y);
                var title = titleOf?.Invoke(m, k);
                // A missing, blank or undrawable title gives way to the last part of the path.
                // Shown titles are numbered from 1, although k starts at 0.
                var label = string.IsNullOrWhiteSpace(title) || !CanShow(typeface, title) ? new PictureId(m, k).Path.Split('/')[^1] : $"{k + 1}. {title.Trim()}";
                canvas.DrawText(label, x + Thumb / 2f, y + Thumb + 24, SKTextAlign.Center, font, ink);
                thumbs[k].Dispose();
            }
            float bx = Gap + Columns * (Thumb + Gap);
            canvas.DrawImage(background, bx, Gap);
            canvas.DrawText(PictureCatalog.Background(m).Path.Split('/')[^1], bx + bgW / 2f, Gap + bgH + 24, SKTextAlign.Center, font, ink);
            var path = System.IO.Path.Combine(dir, $"museum_{m}_{PictureCatalog.Folders[m]}.png");
            using (var image = surface.Snapshot())
            using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
                SafeFile.WriteOrThrow(path, data.SaveTo);
            written.Add(path);
        }
        return written;
    }

    static SKImage Thumbnail(PictureId id, int width, int height)
    {
        var rgba = PictureRenderer.Render(id);
        var info = new SKImageInfo(id.Width, id.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var full = SKImage.FromPixelCopy(info, rgba);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(full, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // The snapshot stays valid after its surface is disposed; the caller owns it and must
        // dispose it.
        return surface.Snapshot();
    }

    /// <summary>A face with Chinese glyphs, found through fontconfig; the default face when there is none.</summary>
    internal static SKTypeface LabelTypeface()
    {
        var named = SKTypeface.FromFamilyName("Noto Sans CJK SC");
        // A lookup by family name can return some other face, so the glyphs are checked before it
        // is accepted.
        if (named != null && CanShow(named, "汪喵花")) return named;
        named?.Dispose();
        var matched = SKFontManager.Default.MatchCharacter('汪');
        if (matched != null) return matched;
        Log.Warning("art sheets: no CJK font found (install fonts-noto-cjk); labels show resource paths");
        return SKTypeface.Default;
    }

    internal static bool CanShow(SKTypeface typeface, string text) => typeface.ContainsGlyphs(text.Trim());
}

using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>Screenshots laid side by side in one picture, each labelled: the whole app at one window size, for a reviewer.</summary>
public static class ScreenSheet
{
    const int Columns = 6;
    const int Gap = 16;
    const int LabelHeight = 34;
    /// <summary>The larger side of a cell, in pixels of the sheet.</summary>
    const int CellSide = 420;

    /// <summary>
    /// Writes <paramref name="path"/>: every shot that could be read, scaled into a cell of the
    /// window's shape, with its label under it; a missing or broken shot leaves its cell marked.
    /// </summary>
    public static void Write(string path, int windowWidth, int windowHeight, IReadOnlyList<(string Label, string File)> shots, string title)
    {
        float fit = CellSide / (float)Math.Max(windowWidth, windowHeight);
        int cellW = Math.Max(1, (int)(windowWidth * fit)), cellH = Math.Max(1, (int)(windowHeight * fit));
        int columns = Math.Min(Columns, Math.Max(1, shots.Count));
        int rows = (shots.Count + columns - 1) / columns;
        int width = Gap + columns * (cellW + Gap), height = LabelHeight + Gap + rows * (cellH + LabelHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x2B, 0x2A, 0x30));
        using var typeface = ArtSheets.LabelTypeface();
        using var font = new SKFont(typeface, 20);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xEE, 0xE8) };
        using var missing = new SKPaint { Color = new SKColor(0x80, 0x30, 0x30) };
        canvas.DrawText(title, Gap, LabelHeight - 8, SKTextAlign.Left, font, ink);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int i = 0; i < shots.Count; i++)
        {
            float x = Gap + (i % columns) * (cellW + Gap), y = LabelHeight + Gap + (i / columns) * (cellH + LabelHeight + Gap);
            var cell = new SKRect(x, y, x + cellW, y + cellH);
            using (var shot = Read(shots[i].File))
            {
                if (shot != null) canvas.DrawImage(shot, cell, sampling);
                else canvas.DrawRect(cell, missing);
            }
            canvas.DrawText(shots[i].Label, x + cellW / 2f, y + cellH + 24, SKTextAlign.Center, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.WriteOrThrow(path, data.SaveTo);
    }

    static SKImage? Read(string file)
    {
        if (!File.Exists(file)) return null;
        using var data = SKData.Create(file);
        return data == null ? null : SKImage.FromEncodedData(data);
    }
}

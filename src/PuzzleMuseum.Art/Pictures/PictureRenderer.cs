using System.Runtime.InteropServices;
using PuzzleMuseum.Art.Pictures.Drawing;
using PuzzleMuseum.Art.Pictures.Styles;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>Draws one picture or background from its identity alone: same id, same pixels.</summary>
public static class PictureRenderer
{
    /// <summary>Raise whenever any drawing changes, so stale disk caches are left behind.</summary>
    public const int ContentVersion = 2;

    /// <summary>
    /// Horizontal strips rasterised side by side on separate threads from one recording. Many more
    /// than cores, because a picture's detail is rarely even from top to bottom (a field's big blooms
    /// all sit low): the next strip goes to whichever thread is free. Fixed, not taken from the core
    /// count, so every machine draws the same pixels.
    /// </summary>
    const int Strips = 16;

    /// <summary>Straight RGBA, rows from the top, <see cref="PictureId.Width"/> by <see cref="PictureId.Height"/>.</summary>
    public static byte[] Render(PictureId id)
    {
        int w = id.Width, h = id.Height;
        float unitsHigh = 1000f * h / w;
        // The painter runs once into a recording with a spatial index, so a strip replays only what touches it.
        Underpainting? under;
        SKPicture picture;
        using (var recorder = new SKPictureRecorder())
        {
            var canvas = recorder.BeginRecording(new SKRect(0, 0, 1000, unitsHigh), true);
            using (var sketch = new Sketch(canvas, 1000, (int)unitsHigh, new SeededRandom(id.Path), keepUnderpainting: true))
            {
                Paint(sketch, id);
                under = sketch.Underpainting;
            }
            picture = recorder.EndRecording();
        }
        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var address = handle.AddrOfPinnedObject();
            ulong seed = SeededRandom.Hash(id.Path);
            Parallel.For(0, Strips, strip =>
            {
                int top = strip * h / Strips, bottom = (strip + 1) * h / Strips;
                var rows = pixels.AsSpan(top * w * 4, (bottom - top) * w * 4);
                if (under != null) under.Stretch(rows, w, h, top, bottom);
                else rows.Fill(255);
                using (var bitmap = new SKBitmap())
                {
                    bitmap.InstallPixels(new SKImageInfo(w, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul), address + top * w * 4, w * 4);
                    using var canvas = new SKCanvas(bitmap);
                    canvas.Translate(0, -top);
                    canvas.Scale(w / 1000f);
                    canvas.DrawPicture(picture);
                }
                // Pictures are opaque, so premultiplied and straight alpha agree; the grain goes on last.
                Grain.Apply(pixels, w, h, seed, id.IsBackground ? 1.5f : 4f, id.IsBackground ? 2f : 5f, top, bottom);
            });
        }
        finally
        {
            handle.Free();
            picture.Dispose();
        }
        return pixels;
    }

    static void Paint(Sketch s, PictureId id)
    {
        if (id.IsBackground)
        {
            MuseumBackgrounds.Paint(s, id.Museum);
            return;
        }
        switch (id.Museum)
        {
            case 0: TutorialPainter.Paint(s, id.Index); break;
            case 1: PortraitScene.Paint(s, PortraitPlans.Dogs[id.Index]); break;
            case 2: FlowerPainter.Paint(s, FlowerPlans.All[id.Index]); break;
            case 3: PortraitScene.Paint(s, PortraitPlans.Cats[id.Index]); break;
            case 4: ArtPainter.Paint(s, ArtPlans.All[id.Index]); break;
            case 5: FoodPainter.Paint(s, FoodPlans.All[id.Index]); break;
            case 6: PortraitScene.Paint(s, PortraitPlans.Rabbits[id.Index]); break;
            default: PolyPainter.Paint(s, PolyPlans.All[id.Index]); break;
        }
    }
}

using PuzzleMuseum.Art.Pictures.Drawing;
using PuzzleMuseum.Art.Pictures.Styles;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>Draws one picture or background from its identity alone: same id, same pixels.</summary>
public static class PictureRenderer
{
    /// <summary>Raise whenever any drawing changes, so stale disk caches are left behind.</summary>
    public const int ContentVersion = 1;

    /// <summary>
    /// Horizontal bands drawn side by side on separate threads, each running the whole painter
    /// under its own clip: a picture then costs a fraction of its single-thread time to open.
    /// Fixed, not taken from the core count, so every machine draws the same pixels.
    /// </summary>
    const int Bands = 4;

    /// <summary>Straight RGBA, rows from the top, <see cref="PictureId.Width"/> by <see cref="PictureId.Height"/>.</summary>
    public static byte[] Render(PictureId id)
    {
        int w = id.Width, h = id.Height;
        var pixels = new byte[w * h * 4];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            var address = handle.AddrOfPinnedObject();
            Parallel.For(0, Bands, band =>
            {
                int top = band * h / Bands, bottom = (band + 1) * h / Bands;
                using (var bitmap = new SKBitmap())
                {
                    bitmap.InstallPixels(new SKImageInfo(w, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul), address + top * w * 4, w * 4);
                    using var canvas = new SKCanvas(bitmap);
                    canvas.Clear(SKColors.White);
                    canvas.Translate(0, -top);
                    canvas.Scale(w / 1000f);
                    using var sketch = new Sketch(canvas, 1000, (int)(1000f * h / w), new SeededRandom(id.Path));
                    Paint(sketch, id);
                }
                // Pictures are opaque, so premultiplied and straight alpha agree; the grain goes on last.
                Grain.Apply(pixels, w, h, SeededRandom.Hash(id.Path), id.IsBackground ? 1.5f : 4f, id.IsBackground ? 2f : 5f, top, bottom);
            });
        }
        finally
        {
            handle.Free();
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

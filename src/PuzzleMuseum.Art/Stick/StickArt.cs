/*
 * Pairs each picture's path with a function that paints it, and keeps the pairs in one static
 * catalog that Get reads after checking the prefix. The painting methods choose a size in pixels
 * and a pixels-per-unit scale that together give the world size the constants promise, then pass a
 * paint callback to Raster.Draw. Hero and layer shapes come from HeroPainter and Scenery; the rest
 * is painted here. Random shapes use fixed seeds, so a picture comes out the same each time.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Stick;

/// <summary>
/// The stick game's world pictures, drawn by code on first request. Names (under <see cref="Prefix"/>):
/// <list type="bullet">
/// <item>"stick/hero/H/idle", "stick/hero/H/walk_F" for heroes H = 0 to <see cref="HeroCount"/> - 1 and walk frames F = 0 to <see cref="WalkFrames"/> - 1:
/// facing right, the pivot <see cref="HeroPivotAboveFeet"/> above the feet</item>
/// <item>"stick/pillar" (<see cref="PillarWidth"/> x 1 units, stretched by its pillar), "stick/stick" (<see cref="StickThickness"/> x 1, pivot at its top-left corner)</item>
/// <item>"stick/sky" (a 1 x 1 gradient to stretch), "stick/sun", "stick/layer_far", "stick/layer_mid", "stick/layer_near"
/// (tiles <see cref="LayerTileWidth"/> wide that repeat seamlessly), "stick/cloud_0".."stick/cloud_2"</item>
/// <item>"stick/hand_up", "stick/hand_down": the tutorial's pointing hand, lifted and pressed</item>
/// </list>
/// </summary>
public static class StickArt
{
    public const string Prefix = "stick/";
    /// <summary>
    /// Entries indexes HeroLooks.All up to this count, so it must not exceed the number of looks
    /// there.
    /// </summary>
    public const int HeroCount = 5;
    public const int WalkFrames = 4;

    /// <summary>World units: the pillar sprite's width before its pillar's x scale, and the stick's thickness.</summary>
    public const float PillarWidth = 0.45f, StickThickness = 0.14f;
    /// <summary>The hero's pivot sits this far above its feet, so the fixed walking heights put it on the stick and under it.</summary>
    public const float HeroPivotAboveFeet = 0.14f;
    /// <summary>World size of a hero picture.</summary>
    public const float HeroWidth = 1.15f, HeroHeight = 1.5f;
    public const float LayerTileWidth = 12.8f, LayerTileHeight = 10.24f;

    const float HeroPixelsPerUnit = 140f;

    internal static readonly GeneratedCatalog<Sprite> Catalog = new(Entries());

    public static IReadOnlyList<string> Names => Catalog.Names;

    /// <summary>The sprite at that path ("stick/pillar"); null for a path the game does not have.</summary>
    public static Sprite? Get(string path) =>
        path.StartsWith(Prefix, StringComparison.Ordinal) ? Catalog.Get(path) : null;

    /// <summary>
    /// The index is not checked: HeroIdle(5) gives a well-formed path that Entries does not
    /// register.
    /// </summary>
    public static string HeroIdle(int hero) => $"{Prefix}hero/{hero}/idle";
    public static string HeroWalk(int hero, int frame) => $"{Prefix}hero/{hero}/walk_{frame}";

    /// <summary>
    /// Yields 37 pairs: 25 for the heroes (5 times one idle and four walk frames) and 12 for the
    /// rest. Listing them paints nothing. A new path must start with Prefix, or Get returns null
    /// for it.
    /// </summary>
    static IEnumerable<(string, Func<Sprite>)> Entries()
    {
        for (int h = 0; h < HeroCount; h++)
        {
            var look = HeroLooks.All[h];
            // Walk frames count from 0, so -1 marks the standing picture.
            yield return (HeroIdle(h), () => HeroSprite(HeroIdle(h), look, -1));
            for (int f = 0; f < WalkFrames; f++)
            {
                // A for loop has one variable shared by its closures, so a function run later
                // would see the value the loop had moved on to. The copy fixes the frame for this
                // entry.
                int frame = f;
                yield return (HeroWalk(h, f), () => HeroSprite(HeroWalk(h, frame), look, frame));
            }
        }
        yield return (Prefix + "pillar", Pillar);
        yield return (Prefix + "stick", StickBody);
        yield return (Prefix + "sky", Sky);
        yield return (Prefix + "sun", Sun);
        yield return (Prefix + "layer_far", () => Layer("layer_far", Scenery.Far));
        yield return (Prefix + "layer_mid", () => Layer("layer_mid", Scenery.Mid));
        yield return (Prefix + "layer_near", () => Layer("layer_near", Scenery.Near));
        for (int i = 0; i < 3; i++)
        {
            // Copied for the same reason as the walk frame: each function keeps its own cloud
            // number.
            int n = i;
            yield return ($"{Prefix}cloud_{i}", () => Cloud(n));
        }
        yield return (Prefix + "hand_up", () => Hand("hand_up", pressed: false));
        yield return (Prefix + "hand_down", () => Hand("hand_down", pressed: true));
    }

    // Heroes.

    static Sprite HeroSprite(string name, HeroLook look, int frame)
    {
        // 1.15 x 1.5 units at 140 pixels a unit make 161 x 210 pixels.
        int w = (int)MathF.Round(HeroWidth * HeroPixelsPerUnit), h = (int)MathF.Round(HeroHeight * HeroPixelsPerUnit);
        // The pivot is a fraction of the height counted from the bottom, where the feet stand:
        // 0.14 / 1.5 is about 0.093, or some 20 of the 210 pixels.
        var pivot = new Vector2(0.5f, HeroPivotAboveFeet / HeroHeight);
        return Raster.Draw(name, w, h, pivot, HeroPixelsPerUnit, c => HeroPainter.Paint(c, w, h, look, frame));
    }

    // Pillar and stick: plain in their long axis, so any stretch keeps them clean.

    static Sprite Pillar()
    {
        const int h = 160;
        // The height doubles as the pixels per unit, so the sprite is 1 unit tall, and 72 pixels
        // of width make 0.45 units.
        int w = (int)MathF.Round(PillarWidth * h);
        return Raster.Draw("pillar", w, h, new Vector2(0.5f, 0.5f), h, c =>
        {
            using var p = new SKPaint { IsAntialias = false };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [SKColor.Parse("#4A3140"), SKColor.Parse("#2B1D27"), SKColor.Parse("#1C1219")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
            using var rim = new SKPaint { Color = SKColor.Parse("#6E4A5C") };
            // Painted over the gradient's left edge; 4 pixels are 0.025 units before the pillar's
            // x scale.
            c.DrawRect(0, 0, 4, h, rim);
        });
    }

    static Sprite StickBody()
    {
        const int w = 16;
        // The scale follows from the width, so the thickness is exact: 16 / 0.14 is about 114.3
        // pixels a unit. The height rounds to 114 pixels, a hair under 1 unit.
        float ppu = w / StickThickness;
        int h = (int)MathF.Round(ppu);
        return Raster.Draw("stick", w, h, new Vector2(0, 1), ppu, c =>
        {
            using var p = new SKPaint { IsAntialias = false };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [SKColor.Parse("#8A5A3A"), SKColor.Parse("#5C3621"), SKColor.Parse("#3A2013")], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        });
    }

    // Sky and scenery.

    static Sprite Sky()
    {
        // One unit tall at 512 pixels a unit, and only 4 / 512 wide; the colour changes only
        // downwards, so stretching the width loses nothing.
        const int w = 4, h = 512;
        return Raster.Draw("sky", w, h, new Vector2(0.5f, 0.5f), h, c =>
        {
            using var p = new SKPaint();
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [SKColor.Parse("#F48C6A"), SKColor.Parse("#F9B27A"), SKColor.Parse("#FFD9A0"), SKColor.Parse("#FFEBC2")],
                [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        });
    }

    static Sprite Sun()
    {
        const int s = 320;
        return Raster.Draw("sun", s, s, new Vector2(0.5f, 0.5f), 64, c =>
        {
            using var glow = new SKPaint { IsAntialias = true };
            // The first colour holds out to 0.3 of the radius (48 pixels), which the 64-pixel disc
            // covers. The last has zero alpha at the rim, so the glow ends without an edge.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s / 2f), s / 2f,
                [new SKColor(255, 246, 214, 150), new SKColor(255, 232, 180, 60), new SKColor(255, 220, 160, 0)], [0.3f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(s / 2f, s / 2f, s / 2f, glow);
            using var disc = new SKPaint { IsAntialias = true };
            // Runs from 96 to 224, exactly the top and bottom of the disc.
            disc.Shader = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.3f), new SKPoint(0, s * 0.7f),
                [SKColor.Parse("#FFF8E2"), SKColor.Parse("#FFE3A6")], SKShaderTileMode.Clamp);
            c.DrawCircle(s / 2f, s / 2f, s * 0.2f, disc);
        });
    }

    static Sprite Layer(string name, Scenery.Band band)
    {
        const float ppu = 80;
        // The width comes to 1024 whole pixels, so the tile is exactly LayerTileWidth wide and its
        // repeats meet. The height, 819.2, rounds to 819.
        int w = (int)MathF.Round(LayerTileWidth * ppu), h = (int)MathF.Round(LayerTileHeight * ppu);
        return Raster.Draw(name, w, h, new Vector2(0.5f, 0.5f), ppu, c => Scenery.Paint(c, w, h, band));
    }

    static Sprite Cloud(int n)
    {
        const int w = 384, h = 160;
        return Raster.Draw($"cloud_{n}", w, h, new Vector2(0.5f, 0.5f), 100, c =>
        {
            var rnd = new Random(31 + n * 7);
            using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 248, 236, 215) };
            using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(247, 200, 170, 120) };
            // Must stay at 2 or more, as the spacing divides by puffs - 1. Five puffs stand 66
            // pixels apart, from 60 to 324.
            int puffs = 5 + n;
            for (int i = 0; i < puffs; i++)
            {
                float x = 60 + i * (w - 120f) / (puffs - 1);
                // The random part shrinks away from the middle: with five puffs the radius stays
                // below 60 in the middle and below 49.6 at the ends, which keeps the circles
                // inside the picture.
                float r = 34 + (float)rnd.NextDouble() * 26 * (1 - MathF.Abs(i - (puffs - 1) / 2f) / puffs);
                c.DrawCircle(x, h - 40 - r * 0.5f + 6, r, shade);
            }
            // A second pass, so that no shade falls on a neighbouring white puff.
            for (int i = 0; i < puffs; i++)
            {
                float x = 60 + i * (w - 120f) / (puffs - 1);
                // Each puff draws from its own seed, so apart from the first its radius differs
                // from its shade's.
                float r = 34 + (float)new Random(31 + n * 7 + i).NextDouble() * 26 * (1 - MathF.Abs(i - (puffs - 1) / 2f) / puffs);
                c.DrawCircle(x, h - 46 - r * 0.5f, r, p);
            }
            // Fills the notches between the puffs along the base; a radius of half the height
            // rounds the ends.
            c.DrawRoundRect(40, h - 70, w - 80, 34, 17, 17, p);
        });
    }

    static Sprite Hand(string name, bool pressed)
    {
        const int s = 160;
        return Raster.Draw(name, s, s, new Vector2(0.5f, 0.5f), 200, c =>
        {
            if (pressed)
            {
                using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(255, 255, 255, 200) };
                // Painted before the hand, so the finger covers part of it; it centres on the
                // fingertip, which pressing lowers from 22 to 34.
                c.DrawCircle(62, 34, 26, ring);
            }
            float dy = pressed ? 12 : 0;
            using var finger = new SKPath();
            finger.AddRoundRect(new SKRect(50, 22 + dy, 76, 100 + dy), 13, 13);
            using var palm = new SKPath();
            palm.AddRoundRect(new SKRect(40, 70 + dy, 122, 148 + dy), 26, 26);
            // Joined into one shape so that the outline does not cross the palm where the finger
            // enters it.
            using var hand = palm.Op(finger, SKPathOp.Union);
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(80, 40, 20, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            // The offset applies to the shadow alone; without the restore the fill and outline
            // would shift with it.
            c.Save();
            c.Translate(4, 6);
            c.DrawPath(hand, shadow);
            c.Restore();
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawPath(hand, fill);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColor.Parse("#5B3A29"), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(hand, line);
            c.DrawLine(80, 74 + dy, 80, 96 + dy, line);
            c.DrawLine(100, 74 + dy, 100, 96 + dy, line);
        });
    }
}

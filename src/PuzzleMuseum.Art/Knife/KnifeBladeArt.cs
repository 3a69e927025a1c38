/*
 * Builds the knives as layered vector drawings, from a table of looks and one shared painter.
 * Items walks the table and gives each entry's painter the name for its index; Draw then paints
 * blade, guard, grip, butt end and gem from the blade end downwards, with measurements chosen by
 * shape. BladePath supplies the outline, which also serves as the clip for the sheen. The icon
 * stands apart from the table and has its own flat outline. Everything is fixed data, so painting
 * changes no shared state.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The twelve knives of the knife game: blade shapes, metals and handles, tip up.</summary>
internal static class KnifeBladeArt
{
    /// <summary>
    /// Knives are laid out tip up in a 36 by 150 box, and the x values of the knife parts are
    /// offsets from the centre line at 18. The widest part, the plain guard, runs from 3 to 33.
    /// </summary>
    const float W = 36, H = 150, Cx = W / 2;

    enum Shape { Dagger, Kitchen, Kunai, Katana, Wavy, Broad }

    /// <summary>One knife's look: blade outline and metal, the guard, the grip and an optional gem.</summary>
    sealed record Look(Shape Shape, Tone Blade, Tone Guard, Tone Grip, SKColor? Gem = null, bool Wrapped = false);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the tones have to stay above
    /// Looks; an entry built earlier would pick up a tone that is not yet set.
    /// </summary>
    static readonly Tone Steel = Tone.Of("#FFFFFF", "#C8D2DE", "#7D8A9C");
    static readonly Tone DarkSteel = Tone.Of("#9AA3B5", "#4A5266", "#262B38");
    static readonly Tone GoldMetal = Tone.Of("#FFF3A8", "#F4B91C", "#A86F00");
    static readonly Tone Bronze = Tone.Of("#F2C48D", "#B87333", "#6E3F15");
    static readonly Tone Jade = Tone.Of("#C9FFE4", "#3CCB8C", "#137050");
    static readonly Tone Ice = Tone.Of("#F2FDFF", "#8BE0FF", "#2E8FC0");
    static readonly Tone Flame = Tone.Of("#FFF18A", "#FF7A1A", "#B32400");
    /// <summary>
    /// This field shares its name with the drawing method called in Draw. The compiler passes over
    /// a field that cannot be invoked when it resolves a call, so both uses work.
    /// </summary>
    static readonly Tone Shadow = Tone.Of("#B79CFF", "#5B33B5", "#25124F");
    static readonly Tone Candy = Tone.Of("#FFE3F4", "#FF77C0", "#B8237A");
    static readonly Tone WoodGrip = Tone.Of("#D89A5E", "#9A5B2A", "#5C3214");
    static readonly Tone BlackGrip = Tone.Of("#5A5A66", "#26262E", "#0E0E12");
    static readonly Tone RedGrip = Tone.Of("#FF7A6E", "#C42A22", "#6E0F0A");
    static readonly Tone Leather = Tone.Of("#B98558", "#7A4B26", "#3E230F");
    static readonly Tone WhiteGrip = Tone.Of("#FFFFFF", "#E4E0F0", "#A49DBF");

    /// <summary>
    /// The position in this table is the knife's number, passed to KnifeArt.Blade. Reordering
    /// entries gives existing numbers a different look, while appending one adds an item without
    /// any other change here.
    /// </summary>
    static readonly Look[] Looks =
    [
        new(Shape.Dagger, Steel, Bronze, WoodGrip),
        new(Shape.Kitchen, Steel, DarkSteel, BlackGrip),
        new(Shape.Dagger, Steel, Bronze, Leather, Wrapped: true),
        new(Shape.Kunai, DarkSteel, DarkSteel, RedGrip, Wrapped: true),
        new(Shape.Katana, Steel, GoldMetal, BlackGrip, Wrapped: true),
        new(Shape.Dagger, GoldMetal, GoldMetal, RedGrip, SKColor.Parse("#FF2D55")),
        new(Shape.Kitchen, Jade, GoldMetal, WhiteGrip, SKColor.Parse("#2BE38F")),
        new(Shape.Dagger, Ice, Steel, Tone.Of("#DDF6FF", "#7CB9D6", "#3B6F8A"), SKColor.Parse("#7FE3FF")),
        new(Shape.Wavy, Flame, DarkSteel, BlackGrip, SKColor.Parse("#FFB300")),
        new(Shape.Kunai, Shadow, Shadow, BlackGrip, SKColor.Parse("#C58BFF"), Wrapped: true),
        new(Shape.Wavy, Bronze, GoldMetal, Leather),
        new(Shape.Broad, Candy, GoldMetal, RedGrip, SKColor.Parse("#FFE45C")),
    ];

    public static IEnumerable<KitItem> Items()
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            // The copy gives the painter its own look. A lambda that read Looks[i] would share the
            // loop variable, and if called after the loop it would index one past the end of the
            // table.
            var look = Looks[i];
            yield return new KitItem(KnifeArt.Blade(i), W, H, c => Draw(c, look));
        }
        yield return new KitItem(KnifeArt.Icon, 24, 72, PaintIcon);
    }

    /// <summary>Where the blade meets the guard, from the top; a katana's blade runs longer.</summary>
    static float BladeEnd(Shape s) => s == Shape.Katana ? 96 : 86;

    static void Draw(SKCanvas c, Look look)
    {
        float end = BladeEnd(look.Shape);
        using var blade = BladePath(look.Shape, end);
        // Layers go from back to front: shadow, metal, sheen, then ink. The outline follows the
        // sheen so that the highlight does not wash over its inner half.
        Shadow(c, blade, 2, 1.6f);
        Gradient(c, blade, look.Blade.Top, look.Blade.Bottom);
        BladeSheen(c, blade, look, end);
        Outline(c, blade, KitPalette.Ink, 2.2f);

        // The lower parts hang from the blade end. A dagger has its guard from 86 to 94 and its
        // grip down to 140; a katana has its guard at 96 and its grip from 102.
        float guardTop = end, guardH = look.Shape == Shape.Katana ? 6 : 8;
        using var guard = look.Shape switch
        {
            Shape.Katana => Ellipse(Cx, guardTop + 3, 12, 4.5f),
            Shape.Kunai => RoundRect(Cx - 6, guardTop, 12, guardH, 3),
            _ => RoundRect(Cx - 15, guardTop, 30, guardH, 4),
        };
        Body(c, guard, look.Guard, shadow: false, gloss: true, outline: KitPalette.Ink);

        float gripTop = guardTop + guardH, gripBottom = look.Shape == Shape.Kunai ? 132 : 140;
        float gripHalf = look.Shape == Shape.Kitchen ? 7.5f : 6f;
        // The grip starts one unit above its nominal top and is painted after the guard, so the
        // two overlap and no gap shows at the joint.
        using var grip = RoundRect(Cx - gripHalf, gripTop - 1, gripHalf * 2, gripBottom - gripTop + 1, 4);
        Body(c, grip, look.Grip, shadow: false, gloss: true, outline: KitPalette.Ink);
        // Wrapping takes precedence over rivets. Neither kitchen knife in the table is wrapped, so
        // both show rivets.
        if (look.Wrapped) Wraps(c, look.Grip, gripTop, gripBottom, gripHalf);
        else if (look.Shape == Shape.Kitchen) Rivets(c, gripTop, gripBottom);

        if (look.Shape == Shape.Kunai)
        {
            // The kunai ends in an open ring, so it is stroked instead of filled. The ink stroke
            // is 5.5 wide and the metal over it 3, which leaves 1.25 of ink on either side. The
            // shorter grip, ending at 132, makes room for the ring within the 150 high box.
            using var ring = Paint(KitPalette.Ink, SKPaintStyle.Stroke, 5.5f);
            c.DrawCircle(Cx, 139, 7, ring);
            using var metal = Paint(look.Guard.Bottom, SKPaintStyle.Stroke, 3f);
            c.DrawCircle(Cx, 139, 7, metal);
        }
        else
        {
            using var pommel = Circle(Cx, gripBottom + 2, 6);
            Body(c, pommel, look.Guard, shadow: false, gloss: true, outline: KitPalette.Ink);
        }
        // The gem comes last because it is taller than the guard: on a dagger it is centred at 90
        // and covers 85 to 95, overlapping both blade and grip. A null gem draws nothing.
        if (look.Gem is { } gem) Gem(c, Cx, guardTop + guardH / 2, gem);
    }

    static SKPath BladePath(Shape shape, float end)
    {
        // The caller owns the returned path and has to dispose of it. Outlines start near the tip
        // and run down the right side, across the base at the given end and back up the left.
        var p = new SKPath();
        switch (shape)
        {
            case Shape.Dagger:
                p.MoveTo(Cx, 3);
                p.CubicTo(Cx + 6, 14, Cx + 9, 26, Cx + 9, 40);
                p.LineTo(Cx + 8, end);
                p.LineTo(Cx - 8, end);
                p.LineTo(Cx - 9, 40);
                p.CubicTo(Cx - 9, 26, Cx - 6, 14, Cx, 3);
                break;
            case Shape.Kitchen:
                p.MoveTo(Cx - 7, 4);
                p.CubicTo(Cx + 4, 10, Cx + 12, 30, Cx + 12, 56);
                p.LineTo(Cx + 11, end);
                p.LineTo(Cx - 8, end);
                p.LineTo(Cx - 8, 12);
                break;
            case Shape.Kunai:
                p.MoveTo(Cx, 4);
                p.LineTo(Cx + 12, 50);
                p.QuadTo(Cx + 9, 72, Cx + 4, end);
                p.LineTo(Cx - 4, end);
                p.QuadTo(Cx - 9, 72, Cx - 12, 50);
                break;
            case Shape.Katana:
                p.MoveTo(Cx + 2, 3);
                p.QuadTo(Cx + 7, 14, Cx + 6, 30);
                p.LineTo(Cx + 5, end);
                p.LineTo(Cx - 5, end);
                p.LineTo(Cx - 5, 14);
                p.QuadTo(Cx - 3, 6, Cx + 2, 3);
                break;
            case Shape.Wavy:
                p.MoveTo(Cx, 3);
                p.CubicTo(Cx + 7, 12, Cx + 2, 22, Cx + 8, 32);
                p.CubicTo(Cx + 12, 42, Cx + 3, 52, Cx + 9, 62);
                p.CubicTo(Cx + 13, 70, Cx + 8, 80, Cx + 9, end);
                p.LineTo(Cx - 9, end);
                p.CubicTo(Cx - 8, 80, Cx - 13, 70, Cx - 9, 62);
                p.CubicTo(Cx - 3, 52, Cx - 12, 42, Cx - 8, 32);
                p.CubicTo(Cx - 2, 22, Cx - 7, 12, Cx, 3);
                break;
            // Broad is handled here, and so would be a new shape that has no case of its own.
            default:
                p.MoveTo(Cx - 12, 8);
                p.LineTo(Cx + 4, 3);
                p.QuadTo(Cx + 14, 8, Cx + 14, 22);
                p.LineTo(Cx + 13, end);
                p.LineTo(Cx - 12, end);
                break;
        }
        // Closing draws the missing last edge for the shapes that stop short: the kunai's left
        // slope up to its tip, the top of the kitchen blade's back, and the broad blade's whole
        // left side.
        p.Close();
        return p;
    }

    /// <summary>A bright cutting edge down one side and a darker fuller down the middle: the blade reads as metal.</summary>
    static void BladeSheen(SKCanvas c, SKPath blade, Look look, float end)
    {
        c.Save();
        // The highlight is painted as a plain rectangle, so the clip is what gives it the blade's
        // shape. Save and Restore keep that clip from cutting off the parts drawn later.
        c.ClipPath(blade, antialias: true);
        var b = blade.Bounds;
        using var light = Paint(SKColors.White.WithAlpha(150));
        // The stops are fractions of the blade's own width. A dagger spans 9 to 27, so the
        // brightest line, at 0.62, falls near x = 20, just right of centre. The paint's alpha of
        // 150 also scales the shader, which brings the peak of 170 down to about 100.
        light.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(40) },
            new[] { 0f, 0.5f, 0.62f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(b, light);
        if (look.Shape is Shape.Dagger or Shape.Katana or Shape.Wavy or Shape.Kunai)
        {
            using var fuller = Paint(look.Blade.Deep.WithAlpha(150), SKPaintStyle.Stroke, 2f);
            c.DrawLine(Cx - 1.5f, 22, Cx - 1.5f, end - 8, fuller);
        }
        c.Restore();
    }

    static void Wraps(SKCanvas c, Tone grip, float top, float bottom, float half)
    {
        using var band = Paint(grip.Deep.WithAlpha(200), SKPaintStyle.Stroke, 2.2f);
        // Bands start 5 below the top, are 7 apart and slope down by 4. A grip from 94 to 140 gets
        // six, at 99 to 134, and the last one ends at 138, still on the grip.
        for (float y = top + 5; y < bottom - 3; y += 7)
        {
            c.DrawLine(Cx - half + 1, y, Cx + half - 1, y + 4, band);
        }
    }

    static void Rivets(SKCanvas c, float top, float bottom)
    {
        using var rivet = Paint(SKColor.Parse("#E6E9EE"));
        // The first rivet sits 8 below the top, the last 8 above the bottom and the second midway:
        // 102, 117 and 132 for a grip from 94 to 140.
        for (int i = 0; i < 3; i++) c.DrawCircle(Cx, top + 8 + i * (bottom - top - 16) / 2, 2.2f, rivet);
    }

    static void Gem(SKCanvas c, float x, float y, SKColor color)
    {
        using var gem = Polygon(new(x, y - 5), new(x + 5, y), new(x, y + 5), new(x - 5, y));
        Gradient(c, gem, KitStyle.Mix(color, SKColors.White, 0.55f), color);
        Outline(c, gem, KitPalette.Ink, 1.5f);
    }

    /// <summary>A plain dagger in white, drawn flat so tinting gives a clean colour.</summary>
    static void PaintIcon(SKCanvas c)
    {
        using var shape = new SKPath();
        // One closed outline, mirrored about x = 12, holds blade, guard and grip, so the single
        // fill has no seams or overlaps.
        shape.MoveTo(12, 2);
        shape.CubicTo(16, 10, 18, 18, 18, 28);
        shape.LineTo(17, 42);
        shape.LineTo(22, 42);
        shape.LineTo(22, 47);
        shape.LineTo(15, 47);
        shape.LineTo(15, 66);
        shape.QuadTo(12, 71, 9, 66);
        shape.LineTo(9, 47);
        shape.LineTo(2, 47);
        shape.LineTo(2, 42);
        shape.LineTo(7, 42);
        shape.LineTo(6, 28);
        shape.CubicTo(6, 18, 8, 10, 12, 2);
        shape.Close();
        using var fill = Paint(SKColors.White);
        c.DrawPath(shape, fill);
    }
}

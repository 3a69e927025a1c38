using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>
/// The snake game's pictures: six skins of head, body and tail balls ("snake/head_N",
/// "snake/body_N", "snake/tail_N" for N = 0 to 5), the white top face of a numbered block to tint
/// ("snake/block_face") and the spark of a break ("snake/spark").
/// </summary>
internal static class SnakeArt
{
    public const int Skins = 6;

    /// <summary>A ball is half a block wide in the world: 50 display units at the kit's 2x drawing.</summary>
    const float Ball = 50f;
    const float Face = 128f;
    const float Spark = 32f;

    /// <summary>One skin: the ball's tone and what is painted on it.</summary>
    sealed record Skin(Tone Tone, SKColor Mark, Pattern Pattern);

    enum Pattern { Plain, Stripe, Dots, Ring, Star, Candy }

    // Bold, clearly different colours, so that each skin reads at a glance in the shop.
    static readonly Skin[] Table =
    [
        new(Tone.Of("#FFF27A", "#FFC21A", "#C98A00"), SKColor.Parse("#FFFFFF"), Pattern.Plain),
        new(Tone.Of("#9CF5D8", "#21C59A", "#10856A"), SKColor.Parse("#E9FFF6"), Pattern.Stripe),
        new(Tone.Of("#FFB3D6", "#FF5FA2", "#C2306E"), SKColor.Parse("#FFFFFF"), Pattern.Dots),
        new(Tone.Of("#9ED8FF", "#3F8CFF", "#2255C4"), SKColor.Parse("#D8F0FF"), Pattern.Ring),
        new(Tone.Of("#D9B8FF", "#9B5CFF", "#6430C0"), SKColor.Parse("#FFE98A"), Pattern.Star),
        new(Tone.Of("#FFB38A", "#FF5A3C", "#B8301A"), SKColor.Parse("#FFF2C0"), Pattern.Candy),
    ];

    public static IEnumerable<KitItem> Items()
    {
        for (int i = 0; i < Skins; i++)
        {
            var skin = Table[i];
            yield return new KitItem($"snake/head_{i}", Ball, Ball, c => Head(c, skin));
            yield return new KitItem($"snake/body_{i}", Ball, Ball, c => BodyBall(c, skin, 0.94f));
            yield return new KitItem($"snake/tail_{i}", Ball, Ball, c => BodyBall(c, skin, 0.82f));
        }
        yield return new KitItem("snake/block_face", Face, Face, BlockFace);
        yield return new KitItem("snake/spark", Spark, Spark, SparkDot);
    }

    static void BodyBall(SKCanvas c, Skin skin, float size)
    {
        float r = Ball / 2 * 0.9f * size;
        using var ball = Circle(Ball / 2, Ball / 2, r);
        Sphere(c, ball, skin.Tone, r);
        c.Save();
        c.ClipPath(ball, antialias: true);
        Mark(c, skin, r);
        c.Restore();
        Outline(c, ball, skin.Tone.Deep, 2f);
    }

    static void Head(SKCanvas c, Skin skin)
    {
        float r = Ball / 2 * 0.9f;
        using var ball = Circle(Ball / 2, Ball / 2, r);
        Sphere(c, ball, skin.Tone, r);
        Outline(c, ball, skin.Tone.Deep, 2f);
        // Eyes look ahead, towards the top of the picture (the snake runs up the screen).
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Ball / 2 + side * r * 0.42f, ey = Ball / 2 - r * 0.28f;
            using var white = Paint(SKColors.White);
            c.DrawCircle(ex, ey, r * 0.27f, white);
            using var ring = Paint(skin.Tone.Deep, SKPaintStyle.Stroke, 1.4f);
            c.DrawCircle(ex, ey, r * 0.27f, ring);
            using var pupil = Paint(SKColor.Parse("#2B2233"));
            c.DrawCircle(ex, ey - r * 0.07f, r * 0.14f, pupil);
            using var glint = Paint(SKColors.White);
            c.DrawCircle(ex - r * 0.05f, ey - r * 0.13f, r * 0.05f, glint);
        }
        using var cheek = Paint(SKColor.Parse("#FF6F91").WithAlpha(110));
        c.DrawCircle(Ball / 2 - r * 0.6f, Ball / 2 + r * 0.22f, r * 0.14f, cheek);
        c.DrawCircle(Ball / 2 + r * 0.6f, Ball / 2 + r * 0.22f, r * 0.14f, cheek);
    }

    /// <summary>A ball lit from the upper left: radial gradient, a rim of the deep tone and a glint.</summary>
    static void Sphere(SKCanvas c, SKPath ball, Tone tone, float r)
    {
        float cx = Ball / 2, cy = Ball / 2;
        using var p = Paint(tone.Top);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
            new[] { tone.Top, tone.Bottom, tone.Deep }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(ball, p);
        using var glint = Paint(SKColors.White.WithAlpha(190));
        glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f * c.TotalMatrix.ScaleX);
        c.DrawOval(cx - r * 0.38f, cy - r * 0.45f, r * 0.26f, r * 0.16f, glint);
    }

    static void Mark(SKCanvas c, Skin skin, float r)
    {
        float cx = Ball / 2, cy = Ball / 2;
        using var p = Paint(skin.Mark.WithAlpha(200));
        switch (skin.Pattern)
        {
            case Pattern.Stripe:
                c.DrawRect(cx - r, cy - r * 0.14f, 2 * r, r * 0.28f, p);
                break;
            case Pattern.Dots:
                c.DrawCircle(cx + r * 0.35f, cy + r * 0.25f, r * 0.16f, p);
                c.DrawCircle(cx - r * 0.3f, cy + r * 0.45f, r * 0.11f, p);
                c.DrawCircle(cx + r * 0.05f, cy - r * 0.1f, r * 0.09f, p);
                break;
            case Pattern.Ring:
                using (var ring = Paint(skin.Mark.WithAlpha(210), SKPaintStyle.Stroke, r * 0.16f))
                    c.DrawCircle(cx, cy, r * 0.55f, ring);
                break;
            case Pattern.Star:
                using (var star = Star(cx, cy + r * 0.05f, r * 0.48f, r * 0.22f, 0.2f))
                    c.DrawPath(star, p);
                break;
            case Pattern.Candy:
                using (var swirl = Paint(skin.Mark.WithAlpha(210), SKPaintStyle.Stroke, r * 0.2f))
                {
                    c.DrawLine(cx - r, cy + r * 0.5f, cx + r * 0.5f, cy - r, swirl);
                    c.DrawLine(cx - r * 0.5f, cy + r, cx + r, cy - r * 0.5f, swirl);
                }
                break;
        }
    }

    /// <summary>
    /// A rounded white tile with a bevel: tinted by the block's colour, it reads as a soft glossy
    /// cube top. Its outermost pixels stay clear, so the sampler never bleeds the far edge in.
    /// </summary>
    static void BlockFace(SKCanvas c)
    {
        using var back = Paint(SKColor.Parse("#E4E4E4"));
        c.DrawRect(0.75f, 0.75f, Face - 1.5f, Face - 1.5f, back);
        using var face = RoundRect(6, 6, Face - 12, Face - 12, 22);
        Gradient(c, face, SKColors.White, SKColor.Parse("#F2F2F2"));
        using var rim = Paint(SKColors.White, SKPaintStyle.Stroke, 5f);
        c.DrawPath(face, rim);
        Gloss(c, face, 0.5f);
    }

    static void SparkDot(SKCanvas c)
    {
        using var p = Paint(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(Spark / 2, Spark / 2), Spark / 2,
            new[] { SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(Spark / 2, Spark / 2, Spark / 2, p);
    }
}

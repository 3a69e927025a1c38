/*
 * Paints a hero onto a canvas the caller supplies, back to front, so that later parts hide the
 * joins of earlier ones. Paint turns the frame number into a body lift and a leg angle, draws what
 * lies behind the body, then the body, then the marks of that hero's kind, and the eyes last. The
 * helpers keep no state and take their geometry from Paint. Those that clip or rotate the canvas
 * restore it before returning, because the parts that follow share it.
 */
using SkiaSharp;

namespace PuzzleMuseum.Art.Stick;

/// <summary>
/// Draws one hero facing right in one pose: standing (frame -1) or one of the four walk frames
/// (legs apart, passing, apart the other way, passing), with the body bobbing on the passing frames.
/// </summary>
internal static class HeroPainter
{
    static readonly SKColor Outline = SKColor.Parse("#140D12");
    const float LegSwingDegrees = 28f;

    /// <summary>
    /// Fractions of w and h are mixed with fixed pixel offsets, so another canvas size changes the
    /// proportions. The numbers in the comments below are for a canvas of 161 by 210.
    /// </summary>
    public static void Paint(SKCanvas c, int w, int h, HeroLook look, int frame)
    {
        float cx = w * 0.5f;
        float feet = h - 3;
        float hip = h * 0.70f;
        // Canvas y grows downwards, so -4 lifts the body and what is placed from it. The legs
        // ignore the bob: the hip stays at 147, while the body's lower edge moves from 159.6 to
        // 155.6 and still covers the leg tops.
        float bob = frame is 1 or 3 ? -4 : 0;
        // Frame 0 gives 28, frame 2 gives -28, and the others, -1 included, give 0. The legs get
        // opposite signs, so in frame 0 the left one swings back and the right one forward, and in
        // frame 2 they cross.
        float swing = frame switch { 0 => 1, 2 => -1, _ => 0 } * LegSwingDegrees;

        // Drawn before the body, which then hides the root of the tail or of the band's loose
        // ends.
        if (look.Kind == HeroKind.Cat) Tail(c, cx - w * 0.3f, h * 0.62f + bob, look, frame);
        if (look.Kind == HeroKind.Ninja) BandTails(c, cx - w * 0.3f, h * 0.3f + bob, look, frame);
        Leg(c, cx - 9, hip, feet, swing, look);
        Leg(c, cx + 9, hip, feet, -swing, look);

        var body = new SKRect(cx - w * 0.34f, h * 0.16f + bob, cx + w * 0.34f, h * 0.76f + bob);
        using var bodyPath = new SKPath();
        bodyPath.AddRoundRect(body, w * 0.3f, w * 0.3f);
        if (look.Kind == HeroKind.Cat) Ears(c, body, look.Body);
        if (look.Kind == HeroKind.Panda) PandaEars(c, body);
        Fill(c, bodyPath, look.Body);
        // Shading goes between fill and outline, so it tints the fill while the outline keeps its
        // full colour.
        Shade(c, bodyPath, body);
        Stroke(c, bodyPath, Outline, 4);

        // Taken from the body rectangle, so the face follows the bob: about 79 when standing and
        // 75 on the passing frames.
        float eyeY = body.Top + body.Height * 0.36f;
        switch (look.Kind)
        {
            case HeroKind.Ninja:
                Band(c, body, eyeY - 16, 13, look.Accent);
                break;
            case HeroKind.Panda:
                Patch(c, cx + 8, eyeY, look.Accent);
                Patch(c, cx + 30, eyeY, look.Accent);
                Belly(c, body);
                break;
            case HeroKind.Robot:
                Antenna(c, cx, body.Top, look);
                Visor(c, body, eyeY, look.Accent);
                Rivets(c, body);
                break;
            case HeroKind.Ronin:
                Sash(c, body, look.Accent);
                Hat(c, cx, body.Top, w, look.Accent);
                break;
            case HeroKind.Cat:
                Whiskers(c, body, eyeY);
                break;
        }
        // The eyes come last because the band, patches and visor overlap their place. Both sit
        // right of the centre line, which is what turns the face to the right.
        Eye(c, cx + 10, eyeY, look);
        Eye(c, cx + 31, eyeY, look);
    }

    /// <summary>
    /// Turns the canvas about the hip and draws the leg as if it hung straight, so the foot tilts
    /// with it. The sole touches the feet line only at 0 degrees: at 28 the end of the leg, 54
    /// pixels below the hip, moves about 25 sideways and 6 up.
    /// </summary>
    static void Leg(SKCanvas c, float x, float hip, float feet, float degrees, HeroLook look)
    {
        c.Save();
        c.RotateDegrees(degrees, x, hip);
        using var p = KitStyle.Paint(look.Legs, SKPaintStyle.Stroke, 13);
        c.DrawLine(x, hip, x, feet - 6, p);
        using var foot = KitStyle.Paint(look.Legs);
        c.DrawOval(x + 3, feet - 5, 10, 5, foot);
        c.Restore();
    }

    static void Eye(SKCanvas c, float x, float y, HeroLook look)
    {
        using var white = KitStyle.Paint(look.Eye);
        c.DrawCircle(x, y, 7.5f, white);
        using var pupil = KitStyle.Paint(look.Kind == HeroKind.Robot ? SKColor.Parse("#0E3A44") : Outline);
        c.DrawCircle(x + 2.5f, y + 0.5f, 3.8f, pupil);
        using var glint = KitStyle.Paint(SKColors.White);
        c.DrawCircle(x + 3.5f, y - 1.5f, 1.3f, glint);
    }

    /// <summary>
    /// Clips a plain rectangle to the body's round sides. The clip's corner radius, 0.44 of the
    /// body width, is 0.2992 of the canvas width and so all but matches the 0.3 used for the body
    /// in Paint; if that radius changes, this one and the one in Sash must follow.
    /// </summary>
    static void Band(SKCanvas c, SKRect body, float y, float height, SKColor color)
    {
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(body, body.Width * 0.44f, body.Width * 0.44f);
        c.ClipPath(clip, antialias: true);
        using var p = KitStyle.Paint(color);
        c.DrawRect(body.Left, y, body.Width, height, p);
        using var light = KitStyle.Paint(new SKColor(255, 255, 255, 60));
        c.DrawRect(body.Left, y, body.Width, 3, light);
        c.Restore();
    }

    static void BandTails(SKCanvas c, float x, float y, HeroLook look, int frame)
    {
        // The two ends move against each other: on even frames their tips lie at y + 9 and y + 15,
        // on odd ones at y - 1 and y + 25. Standing uses no offset.
        float flutter = frame < 0 ? 0 : (frame % 2 == 0 ? 5 : -5);
        using var p = KitStyle.Paint(look.Accent, SKPaintStyle.Stroke, 7);
        using var tail = new SKPath();
        tail.MoveTo(x + 8, y);
        tail.QuadTo(x - 10, y - 6 + flutter, x - 22, y + 4 + flutter);
        c.DrawPath(tail, p);
        using var tail2 = new SKPath();
        tail2.MoveTo(x + 8, y + 4);
        tail2.QuadTo(x - 6, y + 10 - flutter, x - 16, y + 20 - flutter);
        c.DrawPath(tail2, p);
    }

    static void Ears(SKCanvas c, SKRect body, SKColor color)
    {
        foreach (float ex in new[] { body.Left + body.Width * 0.22f, body.Right - body.Width * 0.22f })
        {
            using var ear = new SKPath();
            ear.MoveTo(ex - 14, body.Top + 14);
            ear.LineTo(ex - 2, body.Top - 16);
            ear.LineTo(ex + 14, body.Top + 10);
            ear.Close();
            Fill(c, ear, color);
            Stroke(c, ear, Outline, 4);
            using var inner = new SKPath();
            inner.MoveTo(ex - 7, body.Top + 10);
            inner.LineTo(ex - 2, body.Top - 6);
            inner.LineTo(ex + 7, body.Top + 8);
            inner.Close();
            Fill(c, inner, SKColor.Parse("#E98AA0"));
        }
    }

    static void Tail(SKCanvas c, float x, float y, HeroLook look, int frame)
    {
        // Only the upper control point and the tip sway; the root stays fixed under the body.
        float sway = frame < 0 ? 0 : (frame % 2 == 0 ? 4 : -4);
        using var p = KitStyle.Paint(Outline, SKPaintStyle.Stroke, 14);
        using var inner = KitStyle.Paint(look.Body, SKPaintStyle.Stroke, 8);
        using var tail = new SKPath();
        tail.MoveTo(x + 10, y);
        tail.CubicTo(x - 14, y + 4, x - 20 + sway, y - 24, x - 8 + sway, y - 40);
        // The same curve is stroked twice, 14 wide and then 8, which leaves a 3-pixel outline on
        // each side.
        c.DrawPath(tail, p);
        c.DrawPath(tail, inner);
    }

    static void Whiskers(SKCanvas c, SKRect body, float eyeY)
    {
        using var p = KitStyle.Paint(new SKColor(255, 255, 255, 170), SKPaintStyle.Stroke, 2);
        float x = body.Right - 8;
        c.DrawLine(x - 10, eyeY + 14, x + 10, eyeY + 11, p);
        c.DrawLine(x - 10, eyeY + 18, x + 10, eyeY + 19, p);
        using var nose = KitStyle.Paint(SKColor.Parse("#E98AA0"));
        c.DrawCircle(x - 12, eyeY + 12, 3, nose);
    }

    static void PandaEars(SKCanvas c, SKRect body)
    {
        using var p = KitStyle.Paint(Outline);
        c.DrawCircle(body.Left + body.Width * 0.2f, body.Top + 6, 12, p);
        c.DrawCircle(body.Right - body.Width * 0.2f, body.Top + 6, 12, p);
    }

    static void Patch(SKCanvas c, float x, float y, SKColor color)
    {
        using var p = KitStyle.Paint(color);
        c.DrawOval(x, y + 1, 11, 9.5f, p);
    }

    static void Belly(SKCanvas c, SKRect body)
    {
        using var p = KitStyle.Paint(new SKColor(30, 26, 32, 40));
        c.DrawOval(body.MidX + 4, body.Bottom - body.Height * 0.28f, body.Width * 0.26f, body.Height * 0.16f, p);
    }

    static void Antenna(SKCanvas c, float x, float top, HeroLook look)
    {
        using var stem = KitStyle.Paint(Outline, SKPaintStyle.Stroke, 4);
        c.DrawLine(x, top, x, top - 16, stem);
        using var tip = KitStyle.Paint(SKColor.Parse("#FF5A4E"));
        c.DrawCircle(x, top - 18, 6, tip);
        using var glow = KitStyle.Paint(new SKColor(255, 255, 255, 150));
        c.DrawCircle(x - 2, top - 20, 2, glow);
    }

    static void Visor(SKCanvas c, SKRect body, float eyeY, SKColor color)
    {
        using var p = KitStyle.Paint(SKColor.Parse("#1B2233"));
        // Starts 6 pixels left of the middle and ends 4 short of the body's right edge, wide
        // enough to frame both eyes.
        c.DrawRoundRect(body.MidX - 6, eyeY - 12, body.Right - body.MidX + 2, 24, 12, 12, p);
        using var line = KitStyle.Paint(color.WithAlpha(140), SKPaintStyle.Stroke, 2);
        c.DrawRoundRect(body.MidX - 6, eyeY - 12, body.Right - body.MidX + 2, 24, 12, 12, line);
    }

    static void Rivets(SKCanvas c, SKRect body)
    {
        using var p = KitStyle.Paint(new SKColor(255, 255, 255, 110));
        // Needs no clip: even the rivet nearest the rounded corner lies inside the body's curve.
        for (int i = 0; i < 3; i++) c.DrawCircle(body.Left + 18 + i * 14, body.Bottom - 18, 3, p);
    }

    static void Sash(SKCanvas c, SKRect body, SKColor color)
    {
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(body, body.Width * 0.44f, body.Width * 0.44f);
        c.ClipPath(clip, antialias: true);
        using var p = KitStyle.Paint(SKColor.Parse("#C8363A"));
        c.DrawRect(body.Left, body.Bottom - body.Height * 0.32f, body.Width, 11, p);
        c.Restore();
    }

    static void Hat(SKCanvas c, float cx, float top, int w, SKColor color)
    {
        using var hat = new SKPath();
        // The brim reaches 0.48 of the width each way, so half of the 4-pixel outline still fits
        // on the canvas.
        hat.MoveTo(cx - w * 0.48f, top + 14);
        hat.LineTo(cx + 2, top - 20);
        hat.LineTo(cx + w * 0.48f, top + 14);
        hat.QuadTo(cx, top + 22, cx - w * 0.48f, top + 14);
        hat.Close();
        Fill(c, hat, color);
        using var weave = KitStyle.Paint(new SKColor(120, 70, 20, 90), SKPaintStyle.Stroke, 2);
        c.DrawLine(cx - w * 0.25f, top + 8, cx + 2, top - 14, weave);
        c.DrawLine(cx + w * 0.25f, top + 8, cx + 2, top - 14, weave);
        Stroke(c, hat, Outline, 4);
    }

    /// <summary>A soft light from the upper left, so the silhouette reads as a round body.</summary>
    static void Shade(SKCanvas c, SKPath path, SKRect b)
    {
        // The clip has to end here, or it would cut off the outer half of the body outline drawn
        // next.
        c.Save();
        c.ClipPath(path, antialias: true);
        // The gradient replaces this colour but is still multiplied by its alpha, so the paint
        // must be opaque.
        using var p = KitStyle.Paint(SKColors.White);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [new SKColor(255, 255, 255, 46), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 50)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(b, p);
        c.Restore();
    }

    static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = KitStyle.Paint(color);
        c.DrawPath(path, p);
    }

    static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = KitStyle.Paint(color, SKPaintStyle.Stroke, width);
        c.DrawPath(path, p);
    }
}

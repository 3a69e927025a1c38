/*
 * Parses, blends and adjusts colours without keeping state. Lighter and Darker go through Shift,
 * which works in HSL, while Mix interpolates the RGB channels directly.
 */
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>Colour arithmetic in HSL, which keeps shading and variation in hue believable.</summary>
public static class Palette
{
    /// <summary>
    /// Throws on text that is not a valid hex colour; six digits give an opaque colour.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Without the clamp, a t outside 0..1 could push a channel past the byte range in the
        // casts below.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float amount) => Shift(c, 0, 0, amount);

    public static SKColor Darker(SKColor c, float amount) => Shift(c, 0, 0, -amount);

    /// <summary>Hue in degrees, saturation and lightness as deltas on 0..1.</summary>
    public static SKColor Shift(SKColor c, float hue, float saturation, float lightness)
    {
        c.ToHsl(out float h, out float s, out float l);
        // The remainder keeps its sign, so 360 is added: hue 10 shifted by -30 gives -20, then
        // 340.
        h = ((h + hue) % 360f + 360f) % 360f;
        s = Math.Clamp(s + saturation * 100f, 0f, 100f);
        l = Math.Clamp(l + lightness * 100f, 0f, 100f);
        return SKColor.FromHsl(h, s, l, c.Alpha);
    }

    public static SKColor Hsl(float hue, float saturation, float lightness, byte alpha = 255) =>
        SKColor.FromHsl(((hue % 360f) + 360f) % 360f, Math.Clamp(saturation, 0, 1) * 100f, Math.Clamp(lightness, 0, 1) * 100f, alpha);

    /// <summary>
    /// Replaces the existing alpha rather than scaling it; 0.3 becomes 76.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static float Luminance(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}

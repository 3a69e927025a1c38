using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>
/// Digits drawn as rounded strokes, so numbers in the kit look the same on every machine
/// whatever fonts it has. Glyphs live in a 60 x 100 box.
/// </summary>
internal static class StrokeDigits
{
    const float GlyphWidth = 60, GlyphHeight = 100, Advance = 72;

    static readonly string[] Glyphs =
    {
        "M30 5 C4 5 4 95 30 95 C56 95 56 5 30 5 Z",
        "M14 24 L34 5 L34 95",
        "M8 28 C8 0 52 0 52 28 C52 52 20 62 8 95 L54 95",
        "M8 16 C20 0 52 2 50 26 C48 44 30 48 24 48 C40 48 54 56 52 74 C50 98 16 100 6 84",
        "M40 95 L40 5 L6 68 L56 68",
        "M50 5 L14 5 L10 44 C22 36 52 36 52 64 C52 96 16 100 6 84",
        "M46 8 C20 0 8 30 8 60 C8 88 26 95 32 95 C48 95 54 80 54 68 C54 52 42 42 30 42 C18 42 10 52 8 60",
        "M6 5 L54 5 L24 95",
        "M30 48 C8 46 10 5 30 5 C50 5 52 46 30 48 C6 50 6 95 30 95 C54 95 54 50 30 48 Z",
        "M52 40 C50 52 42 58 30 58 C18 58 6 50 6 32 C6 14 18 5 30 5 C44 5 54 16 52 40 C50 70 40 92 14 92",
    };

    /// <summary>The number as one stroke path, centred on (cx, cy), <paramref name="height"/> units tall.</summary>
    public static SKPath Path(int number, float cx, float cy, float height)
    {
        if (number < 0) throw new ArgumentOutOfRangeException(nameof(number), "only non-negative numbers are drawn");
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float scale = height / GlyphHeight;
        float width = ((text.Length - 1) * Advance + GlyphWidth) * scale;
        var path = new SKPath();
        for (int i = 0; i < text.Length; i++)
        {
            using var glyph = SKPath.ParseSvgPathData(Glyphs[text[i] - '0']);
            var m = SKMatrix.CreateScale(scale, scale).PostConcat(
                SKMatrix.CreateTranslation(cx - width / 2 + i * Advance * scale, cy - height / 2));
            glyph.Transform(m);
            path.AddPath(glyph);
        }
        return path;
    }

    /// <summary>The stroke width that suits digits of that height.</summary>
    public static float Weight(float height) => height * 0.16f;
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// A picture drawn in code for a board whose picture is missing: one coloured cell per tile,
/// each with its number, over a diagonal wash and a large ring, so every tile is told apart and
/// the whole still reads as one picture when it is put back together.
/// </summary>
public static class StandInPicture
{
    /// <summary>The side of the catalogue's pictures.</summary>
    public const int Side = 880;

    // Digits 0 to 9 on a 5 x 7 grid, rows from the top.
    static readonly string[][] Digits =
    [
        ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
        ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
        ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
        ["11110", "00001", "00001", "01110", "00001", "00001", "11110"],
        ["00010", "00110", "01010", "10010", "11111", "00010", "00010"],
        ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
        ["00110", "01000", "10000", "11110", "10001", "10001", "01110"],
        ["11111", "00001", "00010", "00100", "01000", "01000", "01000"],
        ["01110", "10001", "10001", "01110", "10001", "10001", "01110"],
        ["01110", "10001", "10001", "01111", "00001", "00010", "01100"],
    ];
    const int GlyphWidth = 5, GlyphHeight = 7, GlyphGap = 1;

    /// <summary>The number's height as a part of a cell's side: large, with room around it.</summary>
    const float DigitHeightOfCell = 0.34f;
    /// <summary>Where the number is centred in its cell: low and right, clear of the tile's own label in the top-left corner.</summary>
    const float DigitCentreX = 0.62f, DigitCentreY = 0.64f;
    /// <summary>Offset of the digits' shadow in glyph dots.</summary>
    const float ShadowOfDot = 0.35f;

    static readonly Color WashTop = new(0.99f, 0.86f, 0.62f), WashBottom = new(0.55f, 0.72f, 0.93f);
    static readonly Color RingColor = new(1f, 1f, 1f, 0.45f);
    static readonly Color DigitColor = new(1f, 1f, 1f), DigitShadow = new(0.16f, 0.12f, 0.2f, 0.7f);

    /// <summary>A <see cref="Side"/> x <see cref="Side"/> picture for a board of that many columns and rows.</summary>
    public static Texture2D Create(int columns, int rows)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), $"a grid of {columns} x {rows} cells");
        var t = new Texture2D(Side, Side, name: $"stand_in_{columns}x{rows}");
        int cellW = Side / columns, cellH = Side / rows;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
                t.SetPixel(x, y, Background(x, y, columns, rows, cellW, cellH));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                DrawNumber(t, r * columns + c + 1, c * cellW + (int)(cellW * DigitCentreX), r * cellH + (int)(cellH * DigitCentreY), Math.Min(cellW, cellH));
        t.Apply();
        return t;
    }

    static Color Background(int x, int y, int columns, int rows, int cellW, int cellH)
    {
        float u = x / (float)Side, v = y / (float)Side;
        var wash = Color.Lerp(WashTop, WashBottom, (u + v) / 2);
        int c = Math.Min(x / cellW, columns - 1), r = Math.Min(y / cellH, rows - 1);
        var tint = Hue((r * columns + c) / (float)(columns * rows));
        var color = Color.Lerp(wash, tint, 0.45f);
        float dx = u - 0.5f, dy = v - 0.5f;
        float ring = Mathf.Clamp01(1 - MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 0.33f) * Side / 10f);
        return Color.Lerp(color, RingColor.WithAlpha(1), ring * RingColor.A);
    }

    static void DrawNumber(Texture2D t, int number, int centreX, int centreY, int cell)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int dot = Math.Max(1, (int)(cell * DigitHeightOfCell / GlyphHeight));
        int width = (text.Length * (GlyphWidth + GlyphGap) - GlyphGap) * dot;
        int left = centreX - width / 2, top = centreY - GlyphHeight * dot / 2;
        int shadow = Math.Max(1, (int)(dot * ShadowOfDot));
        DrawText(t, text, left + shadow, top + shadow, dot, DigitShadow);
        DrawText(t, text, left, top, dot, DigitColor);
    }

    static void DrawText(Texture2D t, string text, int left, int top, int dot, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            var glyph = Digits[text[i] - '0'];
            int glyphLeft = left + i * (GlyphWidth + GlyphGap) * dot;
            for (int gy = 0; gy < GlyphHeight; gy++)
                for (int gx = 0; gx < GlyphWidth; gx++)
                    if (glyph[gy][gx] == '1')
                        FillBlend(t, glyphLeft + gx * dot, top + gy * dot, dot, color);
        }
    }

    static void FillBlend(Texture2D t, int x0, int y0, int size, Color color)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Side, y0 + size); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Side, x0 + size); x++)
                t.SetPixel(x, y, Color.Lerp(t.GetPixel(x, y), color.WithAlpha(1), color.A));
    }

    /// <summary>A bright, soft colour around the wheel.</summary>
    static Color Hue(float h)
    {
        return new Color(Channel(h + 1 / 3f), Channel(h), Channel(h - 1 / 3f));

        static float Channel(float t)
        {
            t -= MathF.Floor(t);
            return Mathf.Clamp01(MathF.Abs(t * 6 - 3) - 1) * 0.7f + 0.25f;
        }
    }
}

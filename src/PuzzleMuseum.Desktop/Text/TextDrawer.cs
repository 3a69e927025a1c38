using FontStashSharp;
using Microsoft.Xna.Framework;
using PuzzleMuseum.Desktop.Rendering;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>Text broken into lines at one font size, measured in pixels (y down from the top line).</summary>
internal sealed class LaidOutText(SpriteFontBase font, string[] lines, float[] widths, float lineHeight)
{
    public SpriteFontBase Font { get; } = font;
    public string[] Lines { get; } = lines;
    public float[] Widths { get; } = widths;
    /// <summary>From one line's top to the next's.</summary>
    public float LineHeight { get; } = lineHeight;
    public float Width { get; } = widths.Length == 0 ? 0 : widths.Max();
    public float Height => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + Font.LineHeight;
}

/// <summary>Lays out and draws text through the batch; layouts are kept while their inputs stay the same.</summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    /// <summary>Enough for every label of a busy screen; the cache is dropped whole past it.</summary>
    const int MaxCachedLayouts = 1024;

    readonly record struct Key(string Text, Engine.FontStyle Style, int Size, float Spacing, int MaxWidth, bool Wrap);

    readonly Dictionary<Key, LaidOutText?> _cache = new();

    public FontLibrary Fonts => fonts;

    /// <summary>Null when the system has no font at all.</summary>
    public LaidOutText? Layout(string text, Engine.FontStyle style, int pixelSize, float lineSpacing, float maxWidth, bool wrap)
    {
        var key = new Key(text, style, pixelSize, lineSpacing, wrap ? (int)MathF.Floor(maxWidth) : 0, wrap);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        if (_cache.Count >= MaxCachedLayouts) _cache.Clear();
        var font = fonts.Get(style, pixelSize, text);
        LaidOutText? layout = null;
        if (font != null)
        {
            var lines = TextLayout.Wrap(text, s => font.MeasureString(s).X, key.MaxWidth, wrap).ToArray();
            var widths = lines.Select(l => font.MeasureString(l).X).ToArray();
            layout = new LaidOutText(font, lines, widths, font.LineHeight * lineSpacing);
        }
        _cache[key] = layout;
        return layout;
    }

    /// <summary>
    /// Draws the lines inside a block of <paramref name="blockWidth"/> x <paramref name="blockHeight"/> pixels whose
    /// top-left is the batch transform's origin, aligned by <paramref name="anchor"/>.
    /// </summary>
    public static void Draw(QuadBatch batch, LaidOutText layout, float blockWidth, float blockHeight, TextAnchor anchor, Microsoft.Xna.Framework.Color color)
    {
        var (h, v) = Alignment(anchor);
        float top = (blockHeight - layout.Height) * v;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var position = new Vector2((blockWidth - layout.Widths[i]) * h, top + i * layout.LineHeight);
            layout.Font.DrawText(batch, layout.Lines[i], position, color);
        }
    }

    /// <summary>0, 0.5 or 1 across (left to right) and down (top to bottom).</summary>
    public static (float Horizontal, float Vertical) Alignment(TextAnchor anchor)
    {
        int i = (int)anchor;
        return (i % 3 / 2f, i / 3 / 2f);
    }
}

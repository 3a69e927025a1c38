/*
 * Serves one font face to the font system straight from mapped file memory, so the mapping must
 * outlive it. The constructor binds the face and reads its vertical metrics once, in font units.
 * Later calls turn a character into a glyph id, then measure, rasterise or kern by that id,
 * scaling to the requested pixel size each time.
 */
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>One face of a mapped font file, rasterised in place (no copy of the file's bytes).</summary>
internal sealed unsafe class MappedFontSource : IFontSource
{
    readonly stbtt_fontinfo _font = new();
    /// <summary>
    /// Kerning in unscaled font units by glyph pair, so one entry serves every size.
    /// </summary>
    readonly Dictionary<int, int> _kernings = new();
    readonly int _ascent, _descent, _lineHeight;

    /// <param name="file">stays open while the source is used; its owner closes it</param>
    /// <param name="faceOffset">a face offset checked by <see cref="FontCollection.FaceOffset"/></param>
    public MappedFontSource(MappedFontFile file, int faceOffset)
    {
        if (stbtt_InitFont(_font, file.Data, faceOffset) == 0) throw new InvalidDataException("the face cannot be read");
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        // Descent is negative below the baseline, so subtracting it adds: 880 - (-120) + 0 = 1000.
        _lineHeight = ascent - descent + lineGap;
    }

    float Scale(float size) => stbtt_ScaleForPixelHeight(_font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        // The cast truncates toward zero, so a negative value needs -0.5 to round to nearest: -4.6
        // becomes -5.1, then -5.
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = stbtt_FindGlyphIndex(_font, codepoint);
        // Glyph 0 is the font's missing-glyph box; null lets the next face in the chain be tried.
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int advanceUnits, leftBearing;
        stbtt_GetGlyphHMetrics(_font, glyphId, &advanceUnits, &leftBearing);
        advance = (int)(advanceUnits * scale + 0.5f);
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        // Glyph ids fit in 16 bits, so pairs never collide: 3 then 5 gives 0x30005.
        int key = (previousGlyphId << 16) ^ glyphId;
        if (!_kernings.TryGetValue(key, out int units)) _kernings[key] = units = stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
        return (int)(units * Scale(fontSize));
    }

    // The face points into the mapped file and owns nothing of its own.
    public void Dispose() { }
}

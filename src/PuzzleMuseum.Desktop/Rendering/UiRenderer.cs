using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;
using Vector2 = System.Numerics.Vector2;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the world: canvases by sorting order, then root order, each tree
/// depth first in pre-order (later draws on top). Canvas groups multiply alpha down the tree,
/// masks clip their children to their rectangle, shadows and outlines draw before their graphic.
/// </summary>
internal sealed class UiRenderer(QuadBatch batch, GpuTextures textures, TextDrawer text)
{
    readonly ImageGeometry _geometry = new();
    VertexPositionColorTexture[] _scratch = new VertexPositionColorTexture[256];
    readonly List<Canvas> _canvases = new();
    float _scale = 1;
    int _screenWidth, _screenHeight;
    System.Numerics.Vector2 _shake;

    /// <param name="shake">the whole picture's offset in window pixels, y up</param>
    public void Draw(int screenWidth, int screenHeight, System.Numerics.Vector2 shake)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _shake = shake;
        UiOrder.Canvases(_canvases);

        var pixels = Matrix.CreateTranslation(shake.X, shake.Y, 0) * Matrix.CreateOrthographicOffCenter(0, screenWidth, 0, screenHeight, -10000, 10000);
        foreach (var canvas in _canvases)
        {
            _scale = canvas.ScaleFactor;
            batch.Begin(Matrix.CreateScale(_scale) * pixels, DepthStencilState.None);
            Walk(canvas.Transform, 1f, null);
            batch.Flush();
            batch.SetScissor(null);
        }
    }

    /// <summary>Banner text size in window pixels: readable on any window.</summary>
    const int BannerFontPixels = 18;

    /// <summary>A one-line message across the top of the window, over everything.</summary>
    public void DrawBanner(string message, int screenWidth, int screenHeight)
    {
        var layout = text.Layout(message, Engine.FontStyle.Normal, BannerFontPixels, 1, screenWidth - 16, wrap: true);
        if (layout == null) return;
        float height = layout.Height + 12;
        batch.Begin(Matrix.CreateOrthographicOffCenter(0, screenWidth, screenHeight, 0, -1, 1), DepthStencilState.None);
        var shade = new Engine.Color(0.63f, 0.09f, 0.09f, 0.9f).ToPremultiplied();
        batch.DrawQuad(batch.White,
            new VertexPositionColorTexture(new Vector3(0, height, 0), shade, Microsoft.Xna.Framework.Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(0, 0, 0), shade, Microsoft.Xna.Framework.Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(screenWidth, 0, 0), shade, Microsoft.Xna.Framework.Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(screenWidth, height, 0), shade, Microsoft.Xna.Framework.Vector2.Zero));
        batch.Transform = Matrix.CreateTranslation(8, 6, 0);
        TextDrawer.Draw(batch, layout, screenWidth - 16, layout.Height, TextAnchor.UpperLeft, Color.White);
        batch.Flush();
    }

    void Walk(Engine.Transform t, float alpha, Rectangle? scissor)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        Mask? mask = null;
        Graphic? graphic = null;
        foreach (var c in go.ComponentList)
        {
            if (c.IsDestroyed) continue;
            if (c is CanvasGroup { IsActiveAndEnabled: true } group) alpha = (group.IgnoreParentGroups ? 1 : alpha) * group.Alpha;
            else if (c is Mask { IsActiveAndEnabled: true } m) mask = m;
            else if (c is Graphic { IsActiveAndEnabled: true } g) graphic ??= g;
        }
        var rt = t as Engine.RectTransform;
        if (rt != null && graphic != null && alpha > 0 && (mask == null || mask.ShowMaskGraphic))
            DrawGraphic(graphic, rt, alpha, scissor);

        var childScissor = scissor;
        if (mask != null && rt != null)
        {
            childScissor = Intersect(scissor, ScreenRect(rt.Rect, rt.LocalToWorldMatrix.ToXna()));
            batch.SetScissor(childScissor);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), alpha, childScissor);
        if (childScissor != scissor) batch.SetScissor(scissor);
    }

    /// <summary>
    /// Room around a picture for its shadow or outline, in window pixels, when judging whether it shows.
    /// </summary>
    const int EffectMargin = 32;

    void DrawGraphic(Graphic graphic, Engine.RectTransform rt, float alpha, Rectangle? scissor)
    {
        var world = rt.LocalToWorldMatrix.ToXna();
        var rect = rt.Rect;
        // A picture outside the window or its mask is not drawn, so its texture is not uploaded either
        // (a row of screens shows one or two of them). A text is judged by where its lines fall.
        if (graphic is not Engine.Text && !Shows(rect, world, scissor)) return;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, world, alpha);
                break;
            case RawImage raw:
                _geometry.Clear();
                var u = raw.UvRect;
                _geometry.Quad(rect, new UvRect(u.X, 1 - (u.Y + u.Height), u.X + u.Width, 1 - u.Y));
                DrawWithEffects(raw, raw.Texture != null ? textures.Get(raw.Texture) : batch.White, world, alpha);
                break;
            case Engine.Text label:
                DrawText(label, rect, world, alpha, scissor);
                break;
        }
    }

    void DrawImage(Image image, RectF rect, Matrix world, float alpha)
    {
        _geometry.Clear();
        var sprite = image.Sprite;
        var uv = sprite != null ? UvRect.Of(sprite) : UvRect.Full;
        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced)
            rect = ImageGeometry.PreserveAspect(rect, sprite.Rect.Width, sprite.Rect.Height);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                // A sprite drawn at 200 pixels per unit (2x art) has borders half as wide on the canvas.
                float k = 100f / Math.Max(1e-4f, sprite.PixelsPerUnit * image.PixelsPerUnitMultiplier);
                var b = sprite.Border;
                _geometry.Sliced(rect, uv, b * k, new System.Numerics.Vector4(
                    b.X / sprite.Texture.Width, b.Y / sprite.Texture.Height, b.Z / sprite.Texture.Width, b.W / sprite.Texture.Height));
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                _geometry.FilledRadial(rect, uv, image.FillOrigin, image.FillClockwise, image.FillAmount);
                break;
            case ImageType.Filled:
                _geometry.FilledLinear(rect, uv, image.FillMethod == FillMethod.Horizontal, image.FillOrigin, image.FillAmount);
                break;
            default:
                _geometry.Quad(rect, uv);
                break;
        }
        DrawWithEffects(image, sprite != null ? textures.Get(sprite.Texture) : batch.White, world, alpha);
    }

    /// <summary>Draws the built geometry: first once per shadow or outline offset, then in the graphic's colour.</summary>
    void DrawWithEffects(Graphic graphic, Texture2D texture, Matrix world, float alpha)
    {
        foreach (var c in graphic.GameObject.ComponentList)
            if (c is Shadow { IsActiveAndEnabled: true } shadow)
            {
                var color = EffectColor(shadow, graphic, alpha);
                foreach (var offset in Offsets(shadow))
                    Emit(texture, Matrix.CreateTranslation(offset.X, offset.Y, 0) * world, color);
            }
        Emit(texture, world, graphic.Color.ToPremultiplied(alpha));
    }

    void Emit(Texture2D texture, Matrix world, Color color)
    {
        var vertices = _geometry.Vertices;
        if (vertices.Count == 0) return;
        if (_scratch.Length < vertices.Count) _scratch = new VertexPositionColorTexture[vertices.Count * 2];
        for (int i = 0; i < vertices.Count; i++)
        {
            var (p, uv) = vertices[i];
            _scratch[i] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y));
        }
        batch.Transform = world;
        batch.Draw(texture, _scratch.AsSpan(0, vertices.Count), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_geometry.Indices));
    }

    void DrawText(Engine.Text label, RectF rect, Matrix world, float alpha, Rectangle? scissor)
    {
        if (string.IsNullOrEmpty(label.Value)) return;
        float widthPx = rect.Width * _scale, heightPx = rect.Height * _scale;
        int size = label.FontSize;
        if (label.BestFit)
            size = TextLayout.BestFitSize(label.MinFontSize, label.MaxFontSize, s =>
            {
                var l = Layout(label, s, widthPx);
                return l == null ? (0, 0) : (l.Width, l.Height);
            }, label.Wrap ? float.MaxValue : widthPx, heightPx);
        var layout = Layout(label, size, widthPx);
        if (layout == null) return;
        // Glyphs are made when first drawn: a label out of sight makes none.
        if (!Shows(LinesBounds(rect, layout, label.Alignment), world, scissor)) return;

        foreach (var c in label.GameObject.ComponentList)
            if (c is Shadow { IsActiveAndEnabled: true } shadow)
            {
                var color = EffectColor(shadow, label, alpha);
                foreach (var offset in Offsets(shadow))
                    DrawLines(layout, rect, world, offset, label.Alignment, color);
            }
        DrawLines(layout, rect, world, Vector2.Zero, label.Alignment, label.Color.ToPremultiplied(alpha));
    }

    LaidOutText? Layout(Engine.Text label, int size, float widthPx) =>
        text.Layout(label.Value, label.FontStyle, (int)MathF.Round(size * _scale), label.LineSpacing, widthPx, label.Wrap);

    /// <summary>Glyph pixels (y down from the rectangle's top-left) into the element's space, snapped to whole screen pixels.</summary>
    void DrawLines(LaidOutText layout, RectF rect, Matrix world, Vector2 offset, TextAnchor anchor, Color color)
    {
        var origin = Microsoft.Xna.Framework.Vector3.Transform(new Vector3(rect.X + offset.X, rect.YMax + offset.Y, 0), world) * _scale;
        var snap = new Vector3(MathF.Round(origin.X) - origin.X, MathF.Round(origin.Y) - origin.Y, 0) / _scale;
        batch.Transform = Matrix.CreateScale(1 / _scale, -1 / _scale, 1) * Matrix.CreateTranslation(rect.X + offset.X, rect.YMax + offset.Y, 0) * world
                          * Matrix.CreateTranslation(snap);
        TextDrawer.Draw(batch, layout, rect.Width * _scale, rect.Height * _scale, anchor, color);
    }

    static Color EffectColor(Shadow shadow, Graphic graphic, float alpha) =>
        shadow.EffectColor.ToPremultiplied(alpha * (shadow.UseGraphicAlpha ? graphic.Color.A : 1));

    static Vector2[] Offsets(Shadow shadow)
    {
        var d = shadow.EffectDistance;
        return shadow is Outline ? [d, new(d.X, -d.Y), new(-d.X, d.Y), -d] : [d];
    }

    /// <summary>Whether a rectangle of an element's space, with room for effects, falls inside the mask (or the window).</summary>
    bool Shows(RectF rect, Matrix world, Rectangle? scissor)
    {
        var bounds = ScreenRect(rect, world);
        bounds.Inflate(EffectMargin, EffectMargin);
        return bounds.Intersects(scissor ?? new Rectangle(0, 0, _screenWidth, _screenHeight));
    }

    /// <summary>Where the laid-out lines fall in the element's space (they may overflow its rectangle).</summary>
    RectF LinesBounds(RectF rect, LaidOutText layout, TextAnchor anchor)
    {
        var (h, v) = TextDrawer.Alignment(anchor);
        float width = layout.Width / _scale, height = layout.Height / _scale;
        float top = rect.YMax - (rect.Height - height) * v;
        return new RectF(rect.X + (rect.Width - width) * h, top - height, width, height);
    }

    /// <summary>The bounds of a rectangle of an element's space in window pixels, top-left origin.</summary>
    Rectangle ScreenRect(RectF rect, Matrix world)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Extend(rect.X, rect.Y);
        Extend(rect.X, rect.YMax);
        Extend(rect.XMax, rect.Y);
        Extend(rect.XMax, rect.YMax);
        int left = (int)MathF.Floor(x0), top = _screenHeight - (int)MathF.Ceiling(y1);
        return new Rectangle(left, top, Math.Max(0, (int)MathF.Ceiling(x1) - left), Math.Max(0, _screenHeight - (int)MathF.Floor(y0) - top));

        void Extend(float x, float y)
        {
            var corner = Vector3.Transform(new Vector3(x, y, 0), world);
            x0 = MathF.Min(x0, corner.X * _scale + _shake.X);
            x1 = MathF.Max(x1, corner.X * _scale + _shake.X);
            y0 = MathF.Min(y0, corner.Y * _scale + _shake.Y);
            y1 = MathF.Max(y1, corner.Y * _scale + _shake.Y);
        }
    }

    static Rectangle Intersect(Rectangle? outer, Rectangle inner) => outer is { } o ? Rectangle.Intersect(o, inner) : inner;
}

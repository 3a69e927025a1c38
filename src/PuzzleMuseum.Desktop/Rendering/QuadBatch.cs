using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles and draws them in as few calls as the textures allow.
/// Positions pass through <see cref="Transform"/> as they are added, so callers (and the glyph
/// quads of the font library) work in their own local space. Colours and textures are premultiplied.
/// Opaque triangles of an opaque texture are drawn without blending. While the frame is recorded
/// (<see cref="FrameRecord"/>) each draw is written there with the window pixels it touches; a
/// frame's draws that an opaque rectangle over the whole window hides are left out; everything,
/// clears included, stays inside the part of the window drawn this frame.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    const int MaxVertices = short.MaxValue;

    readonly BasicEffect _effect;
    readonly FrameRecord _record;
    readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] _indices = new short[MaxVertices * 3];
    int _vertexCount, _indexCount;
    Texture2D? _texture;
    bool _opaque;
    DepthStencilState _depth = DepthStencilState.None;
    /// <summary>The mask's clip, in window pixels; null when none.</summary>
    Rectangle? _scissor;
    /// <summary>The part of the window this frame draws.</summary>
    Rectangle _region;

    public QuadBatch(GraphicsDevice device, FrameRecord record)
    {
        GraphicsDevice = device;
        _record = record;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        TextureOpacity.MarkOpaque(White);
        _region = Window;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A 1 x 1 white texture for untextured shapes.</summary>
    public Texture2D White { get; }

    /// <summary>The whole window, in pixels.</summary>
    public Rectangle Window => GraphicsDevice.PresentationParameters.Bounds;

    /// <summary>Every draw clips: to the mask, and to the part of the window drawn this frame.</summary>
    static readonly RasterizerState ScissorRasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Local to world for the positions added from now on.</summary>
    public Matrix Transform = Matrix.Identity;

    /// <summary>Starts a frame's drawing walk, which draws only inside <paramref name="region"/> (window pixels).</summary>
    public void BeginFrame(Rectangle region)
    {
        _region = region;
        _scissor = null;
        GraphicsDevice.ScissorRectangle = region;
    }

    /// <summary>Starts a run of drawing in a space that <paramref name="viewProjection"/> maps to the screen.</summary>
    public void Begin(Matrix viewProjection, DepthStencilState depth)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = viewProjection;
        _depth = depth;
        Transform = Matrix.Identity;
    }

    /// <summary>Clips what follows to a rectangle of window pixels (top-left origin); null turns clipping off.</summary>
    public void SetScissor(Rectangle? scissor)
    {
        Flush();
        _scissor = scissor;
        GraphicsDevice.ScissorRectangle = Rectangle.Intersect(scissor ?? _region, _region);
    }

    /// <summary>Clears the target and depth the options name.</summary>
    public void Clear(ClearOptions options, Color color)
    {
        if (!_record.NextDrawShows()) return;
        if (_record.Recording)
        {
            _record.BeginDraw(Window);
            _record.Add(options);
            _record.Add(color);
            return;
        }
        if (_region == Window) GraphicsDevice.Clear(options, color, 1, 0);
        else ClearRegion(options, color);
    }

    static readonly BlendState NoColorWrites = new() { ColorWriteChannels = ColorWriteChannels.None };
    static readonly DepthStencilState DepthWriteAlways = new() { DepthBufferFunction = CompareFunction.Always, DepthBufferWriteEnable = true };

    /// <summary>
    /// Clears only the part of the window drawn this frame (the device's own clear takes the whole
    /// target, scissor or not): a rectangle over the window in the clear colour and at the far depth.
    /// </summary>
    void ClearRegion(ClearOptions options, Color color)
    {
        Flush();
        var device = GraphicsDevice;
        device.BlendState = (options & ClearOptions.Target) != 0 ? BlendState.Opaque : NoColorWrites;
        device.DepthStencilState = (options & ClearOptions.DepthBuffer) != 0 ? DepthWriteAlways : DepthStencilState.None;
        device.RasterizerState = ScissorRasterizer;
        var projection = _effect.Projection;
        _effect.Projection = Matrix.Identity;
        _effect.Texture = White;
        _effect.CurrentTechnique.Passes[0].Apply();
        // Clip space at depth 1, the far end the device clears depth to.
        Span<VertexPositionColorTexture> quad =
        [
            new(new Vector3(-1, -1, 1), color, Vector2.Zero), new(new Vector3(-1, 1, 1), color, Vector2.Zero),
            new(new Vector3(1, 1, 1), color, Vector2.Zero), new(new Vector3(1, -1, 1), color, Vector2.Zero),
        ];
        quad.CopyTo(_vertices);
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, 4, QuadIndices, 0, 2);
        _effect.Projection = projection;
    }

    /// <summary>Adds triangles; <paramref name="indices"/> count from the first of <paramref name="vertices"/>.</summary>
    public void Draw(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (!_record.NextDrawShows()) return;
        bool opaque = TextureOpacity.IsOpaque(texture) && AllOpaque(vertices);
        if (_record.Recording)
        {
            Record(texture, opaque, vertices, indices);
            return;
        }
        if (!ReferenceEquals(texture, _texture) || opaque != _opaque || _vertexCount + vertices.Length > MaxVertices) Flush();
        _texture = texture;
        _opaque = opaque;
        int baseIndex = _vertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            v.Position = Vector3.Transform(v.Position, Transform);
            _vertices[_vertexCount++] = v;
        }
        foreach (var i in indices) _indices[_indexCount++] = (short)(baseIndex + i);
    }

    void Record(Texture2D texture, bool opaque, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        // Nothing recorded before an opaque picture over the whole window shows.
        if (opaque && CoversWindow(vertices, indices)) _record.CoversAll();
        _record.BeginDraw(Bounds(vertices));
        _record.Add(_effect.Projection);
        _record.Add(Transform);
        _record.Add(_depth);
        _record.Add(_scissor ?? Rectangle.Empty);
        _record.Add(texture);
        _record.Add(opaque);
        _record.Add(vertices);
        _record.Add(indices);
    }

    static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];

    static bool AllOpaque(ReadOnlySpan<VertexPositionColorTexture> vertices)
    {
        foreach (var v in vertices)
            if (v.Color.A != 255) return false;
        return true;
    }

    /// <summary>Where triangles land, in window clip space (-1..1 both ways, y up); false when a point is behind the eye.</summary>
    bool ToClip(ReadOnlySpan<VertexPositionColorTexture> vertices, Span<System.Numerics.Vector2> clip)
    {
        var toClip = Transform * _effect.Projection;
        for (int i = 0; i < vertices.Length; i++)
            if (!DrawBounds.ToClip(vertices[i].Position, toClip, out clip[i])) return false;
        return true;
    }

    /// <summary>Whether triangles fill the whole window, unclipped and without depth test, where nothing can show through.</summary>
    bool CoversWindow(ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (vertices.Length != 4 || _scissor != null || _depth != DepthStencilState.None) return false;
        Span<System.Numerics.Vector2> clip = stackalloc System.Numerics.Vector2[4];
        return ToClip(vertices, clip) && ViewportCover.Fills(clip, indices);
    }

    /// <summary>The window pixels triangles may touch: their bounds, a pixel wider for filtering, inside the mask.</summary>
    Rectangle Bounds(ReadOnlySpan<VertexPositionColorTexture> vertices)
    {
        var window = Window;
        Span<System.Numerics.Vector2> clip = vertices.Length <= 64 ? stackalloc System.Numerics.Vector2[vertices.Length] : new System.Numerics.Vector2[vertices.Length];
        return ToClip(vertices, clip) ? DrawBounds.Pixels(clip, window, _scissor ?? window) : window;
    }

    /// <summary>A quad given as bottom-left, top-left, top-right, bottom-right (any winding works: nothing is culled).</summary>
    public void DrawQuad(Texture2D texture, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        Span<VertexPositionColorTexture> quad = [a, b, c, d];
        Draw(texture, quad, QuadIndices);
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        DrawQuad(texture, bottomLeft, topLeft, topRight, bottomRight);

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        var device = GraphicsDevice;
        device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.DepthStencilState = _depth;
        device.RasterizerState = ScissorRasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        _vertexCount = _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        White.Dispose();
    }
}

using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles and draws them in as few calls as the textures allow.
/// Positions pass through <see cref="Transform"/> as they are added, so callers (and the glyph
/// quads of the font library) work in their own local space. Colours and textures are premultiplied.
/// Opaque triangles of an opaque texture are drawn without blending; a frame's draws that an opaque
/// rectangle over the whole window hides are left out (<see cref="FrameRecord"/>).
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    const int MaxVertices = short.MaxValue;

    readonly BasicEffect _effect;
    readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] _indices = new short[MaxVertices * 3];
    int _vertexCount, _indexCount;
    Texture2D? _texture;
    bool _opaque;
    DepthStencilState _depth = DepthStencilState.None;

    readonly FrameRecord _record;

    public QuadBatch(GraphicsDevice device, FrameRecord record)
    {
        GraphicsDevice = device;
        _record = record;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        TextureOpacity.MarkOpaque(White);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A 1 x 1 white texture for untextured shapes.</summary>
    public Texture2D White { get; }

    /// <summary>Local to world for the positions added from now on.</summary>
    public Matrix Transform = Matrix.Identity;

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
        GraphicsDevice.ScissorRectangle = scissor ?? GraphicsDevice.Viewport.Bounds;
        _scissorOn = scissor != null;
    }

    bool _scissorOn;

    /// <summary>Clears the target and depth the options name (recorded instead while the frame is recorded).</summary>
    public void Clear(ClearOptions options, Color color)
    {
        if (_record.Recording)
        {
            _record.Add(options);
            _record.Add(color);
        }
        else GraphicsDevice.Clear(options, color, 1, 0);
    }

    /// <summary>Adds triangles; <paramref name="indices"/> count from the first of <paramref name="vertices"/>.</summary>
    public void Draw(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (!_record.NextDrawShows()) return;
        bool opaque = TextureOpacity.IsOpaque(texture) && AllOpaque(vertices);
        if (!ReferenceEquals(texture, _texture) || opaque != _opaque || _vertexCount + vertices.Length > MaxVertices) Flush();
        _texture = texture;
        _opaque = opaque;
        if (opaque && _record.Recording && CoversWindow(vertices, indices))
        {
            // Nothing drawn so far shows, this batch's earlier triangles neither.
            _vertexCount = _indexCount = 0;
            _record.CoversAll();
        }
        int baseIndex = _vertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            v.Position = Vector3.Transform(v.Position, Transform);
            _vertices[_vertexCount++] = v;
        }
        foreach (var i in indices) _indices[_indexCount++] = (short)(baseIndex + i);
    }

    static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];

    static bool AllOpaque(ReadOnlySpan<VertexPositionColorTexture> vertices)
    {
        foreach (var v in vertices)
            if (v.Color.A != 255) return false;
        return true;
    }

    /// <summary>Whether triangles fill the whole window, unclipped and without depth test, where nothing can show through.</summary>
    bool CoversWindow(ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (vertices.Length != 4 || _scissorOn || _depth != DepthStencilState.None) return false;
        Span<System.Numerics.Vector2> clip = stackalloc System.Numerics.Vector2[4];
        var toClip = Transform * _effect.Projection;
        for (int i = 0; i < 4; i++)
        {
            var p = Vector4.Transform(new Vector4(vertices[i].Position, 1), toClip);
            if (p.W <= 0) return false;
            clip[i] = new System.Numerics.Vector2(p.X / p.W, p.Y / p.W);
        }
        return ViewportCover.Fills(clip, indices);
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
        if (_record.Recording) Record(device);
        else Submit(device);
        _vertexCount = _indexCount = 0;
    }

    void Record(GraphicsDevice device)
    {
        _record.Add(_effect.Projection);
        _record.Add(_depth);
        _record.Add(_scissorOn ? device.ScissorRectangle : Rectangle.Empty);
        _record.Add(_texture);
        _record.Add(_opaque);
        _record.Add<VertexPositionColorTexture>(_vertices.AsSpan(0, _vertexCount));
        _record.Add<short>(_indices.AsSpan(0, _indexCount));
    }

    void Submit(GraphicsDevice device)
    {
        device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.DepthStencilState = _depth;
        device.RasterizerState = _scissorOn ? ScissorRasterizer : RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
    }

    static readonly RasterizerState ScissorRasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public void Dispose()
    {
        _effect.Dispose();
        White.Dispose();
    }
}

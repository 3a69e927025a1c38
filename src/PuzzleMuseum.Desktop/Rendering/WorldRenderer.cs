/*
 * Renders one camera's view in two passes that share the device's depth buffer. Draw clears as the
 * camera asks, loads the matrices and lights into one shared BasicEffect, then draws the meshes
 * and after them the flat items, so that sprites, text and particles can be hidden by meshes
 * already in the depth buffer. Opaque submeshes go out as they are found, while see-through ones
 * wait in a list for sorting. Flat items of three kinds are gathered into a second list, so that
 * one sort can interleave them. Both lists are scratch space, emptied and refilled for each
 * camera.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Draws what each camera sees: meshes with depth, lit by the main directional light and the
/// ambient light; then sprites, world text and particles, by sorting layer, order in layer and
/// distance (far first), depth-tested against the meshes.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>A little shine so lit shapes read as solid.</summary>
    static readonly Vector3 Specular = new(0.15f);
    const float SpecularPower = 24f;
    /// <summary>
    /// Side in texels. Being even, it puts the spot's centre between the four middle texels.
    /// </summary>
    const int DotTextureSize = 64;

    readonly GraphicsDevice _device;
    readonly QuadBatch _batch;
    readonly GpuTextures _textures;
    readonly GpuMeshes _meshes;
    readonly TextDrawer _text;
    /// <summary>
    /// Asked before each submesh whether to go on; while it is recording, the submesh's inputs are
    /// noted in it and nothing is sent to the device.
    /// </summary>
    readonly FrameRecord _record;
    readonly BasicEffect _effect;
    readonly Texture2D _dot;
    readonly List<(MeshRenderer Renderer, GpuMesh Mesh, int SubMesh, Engine.Material? Material, float Distance)> _transparent = new();
    /// <summary>
    /// Distance is squared here and in the list above: it serves only for ordering, and squaring
    /// keeps the order without a root.
    /// </summary>
    readonly List<(int Layer, int Order, float Distance, Behaviour Item)> _flat = new();
    /// <summary>
    /// The scissor test is on, so the device's current scissor rectangle limits meshes too.
    /// </summary>
    static readonly RasterizerState MeshRasterizer = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };

    public WorldRenderer(GraphicsDevice device, QuadBatch batch, GpuTextures textures, TextDrawer text, FrameRecord record)
    {
        _record = record;
        _device = device;
        _batch = batch;
        _textures = textures;
        _meshes = new GpuMeshes(device);
        _text = text;
        // Lit per vertex: the shapes are flat-faced boxes and finely meshed rounds, which look the same
        // as lit per pixel (a few levels of a channel apart) at a fraction of the software renderer's work.
        _effect = new BasicEffect(device) { VertexColorEnabled = true, PreferPerPixelLighting = false };
        _dot = SoftDot(device);
    }

    /// <param name="shift">the whole picture's offset in clip space (the screen shake)</param>
    public void Draw(Camera camera, Vector2 shift)
    {
        // Any other flag matches no case and leaves both colour and depth as the previous drawing
        // left them.
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                _batch.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, camera.BackgroundColor.ToXna());
                break;
            case CameraClearFlags.Depth:
                _batch.Clear(ClearOptions.DepthBuffer, Color.Black);
                break;
        }
        var view = camera.ViewMatrix.ToXna();
        // Multiplied in after the projection, the shift is scaled by w and survives the
        // perspective divide unchanged, so near and far things move alike. A shift of 0.01 in x
        // moves the picture by 0.5% of the viewport's width, which is 2 in clip space.
        var projection = camera.ProjectionMatrix.ToXna() * Matrix.CreateTranslation(shift.X, shift.Y, 0);
        var eye = camera.Transform.Position;
        // Must precede DrawMeshes, which reads the view and projection from the effect; DrawFlat
        // gets its own matrix instead.
        SetUpLighting(view, projection);
        DrawMeshes(camera, eye);
        DrawFlat(camera, view * projection, eye);
    }

    void SetUpLighting(Matrix view, Matrix projection)
    {
        _effect.View = view;
        _effect.Projection = projection;
        var light = Light.Main;
        var ambient = RenderSettings.AmbientLight;
        _effect.AmbientLightColor = new Vector3(ambient.R, ambient.G, ambient.B);
        var d = _effect.DirectionalLight0;
        // Without a main light only the ambient colour lights the meshes; the light's other values
        // keep what was last set but have no effect while it is off.
        d.Enabled = light != null;
        if (light != null)
        {
            d.Direction = Vector3.Normalize(light.Transform.Forward.ToXna());
            d.DiffuseColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            d.SpecularColor = Specular * light.Intensity;
        }
        _effect.DirectionalLight1.Enabled = false;
        _effect.DirectionalLight2.Enabled = false;
        _effect.SpecularPower = SpecularPower;
    }

    void DrawMeshes(Camera camera, System.Numerics.Vector3 eye)
    {
        // Device states outlast a draw, so they are set anew here rather than relied on from
        // earlier drawing. Wrapping lets texture coordinates beyond 0..1 repeat.
        _device.DepthStencilState = DepthStencilState.Default;
        _device.RasterizerState = MeshRasterizer;
        _device.SamplerStates[0] = SamplerState.LinearWrap;
        _transparent.Clear();
        foreach (var r in Runtime.Objects.Components<MeshRenderer>(includeInactive: false))
        {
            if (!r.IsActiveAndEnabled || !Sees(camera, r)) continue;
            if (r.GetComponent<MeshFilter>()?.Mesh is not { } mesh || _meshes.Get(mesh) is not { } gpu) continue;
            for (int s = 0; s < gpu.SubMeshes.Length; s++)
            {
                var material = r.MaterialFor(s);
                // The material's alpha alone decides, per submesh, so one renderer can have parts
                // in both passes. Distance is taken from the renderer's position, not from the
                // submesh, so its see-through parts tie.
                if (material != null && material.Color.A < 1)
                    _transparent.Add((r, gpu, s, material, System.Numerics.Vector3.DistanceSquared(r.Transform.Position, eye)));
                else DrawSubMesh(r, gpu, s, material);
            }
        }
        // See-through surfaces last, far to near, without hiding what is behind them.
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // Still tested against the opaque meshes' depth, but writing none of their own.
        _device.DepthStencilState = DepthStencilState.DepthRead;
        foreach (var t in _transparent) DrawSubMesh(t.Renderer, t.Mesh, t.SubMesh, t.Material);
    }

    void DrawSubMesh(MeshRenderer renderer, GpuMesh mesh, int subMesh, Engine.Material? material)
    {
        // A submesh without indices is skipped before the record is asked, so NextDrawShows is
        // called once for each submesh that has some, and before any state changes.
        if (mesh.SubMeshes[subMesh] is not { } indices || !_record.NextDrawShows()) return;
        // No material means a lit, untextured white surface.
        var color = material?.Color ?? Engine.Color.White;
        _effect.World = renderer.Transform.LocalToWorldMatrix.ToXna();
        // The effect premultiplies the diffuse colour by its alpha itself.
        _effect.DiffuseColor = new Vector3(color.R, color.G, color.B);
        _effect.Alpha = color.A;
        _effect.LightingEnabled = material is not { Unlit: true };
        _effect.TextureEnabled = material?.MainTexture != null;
        _effect.Texture = material?.MainTexture is { } t ? _textures.Get(t) : null;
        // An opaque surface overwrites what is behind it: no blending to pay for.
        _device.BlendState = color.A >= 1 && (_effect.Texture == null || TextureOpacity.IsOpaque(_effect.Texture)) ? BlendState.Opaque : BlendState.AlphaBlend;
        // Notes the values the draw below would use, then returns without drawing. A new setting
        // that varies between draws and alters the pixels needs its own Add here; the specular
        // power is constant and so is left out.
        if (_record.Recording)
        {
            _record.BeginDraw(DrawBounds.OfBox(mesh.Bounds.Min, mesh.Bounds.Max, _effect.World * _effect.View * _effect.Projection, _batch.Window), writesDepth: true);
            _record.Add(_effect.View);
            _record.Add(_effect.Projection);
            _record.Add(_effect.AmbientLightColor);
            var light = _effect.DirectionalLight0;
            _record.Add(light.Enabled);
            _record.Add(light.Direction);
            _record.Add(light.DiffuseColor);
            _record.Add(light.SpecularColor);
            _record.Add(_effect.World);
            _record.Add(_effect.DiffuseColor);
            _record.Add(_effect.Alpha);
            _record.Add(_effect.LightingEnabled);
            _record.Add(_effect.Texture);
            _record.Add(_device.DepthStencilState);
            _record.Add(_device.BlendState);
            _record.Add(mesh.Vertices);
            _record.Add(indices);
            return;
        }
        _device.SetVertexBuffer(mesh.Vertices);
        _device.Indices = indices;
        // Apply hands the effect's parameters to the device, so it has to follow all the settings
        // above and come before the draw. Three indices make a triangle: 36 indices draw 12.
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawIndexedPrimitives(Microsoft.Xna.Framework.Graphics.PrimitiveType.TriangleList, 0, 0, indices.IndexCount / 3);
        }
    }

    void DrawFlat(Camera camera, Matrix viewProjection, System.Numerics.Vector3 eye)
    {
        _flat.Clear();
        foreach (var s in Runtime.Objects.Components<SpriteRenderer>(includeInactive: false))
            if (s.IsActiveAndEnabled && s.Sprite != null && Sees(camera, s)) AddFlat(s, s.SortingLayerName, s.SortingOrder, eye);
        foreach (var t in Runtime.Objects.Components<TextMesh>(includeInactive: false))
            if (t.IsActiveAndEnabled && t.Text.Length > 0 && Sees(camera, t)) AddFlat(t, t.SortingLayerName, t.SortingOrder, eye);
        foreach (var p in Runtime.Objects.Components<ParticleBurst>(includeInactive: false))
            if (p.IsActiveAndEnabled && p.HasParticles && Sees(camera, p)) AddFlat(p, p.SortingLayerName, p.SortingOrder, eye);
        if (_flat.Count == 0) return;
        // Layer outranks order, and order outranks distance: layer 0 with order 5 is drawn before
        // layer 1 with order 0. Within the same layer and order, a squared distance of 25 comes
        // before 9. Full ties have no set order, as List.Sort is not stable.
        _flat.Sort((a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance));

        // Depth is read but not written: meshes hide flat items, while among themselves the later
        // one covers the earlier.
        _batch.Begin(viewProjection, DepthStencilState.DepthRead);
        foreach (var (_, _, _, item) in _flat)
        {
            switch (item)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case TextMesh t: DrawTextMesh(t, camera); break;
                case ParticleBurst p: DrawParticles(p, camera); break;
            }
        }
        _batch.Flush();
    }

    void AddFlat(Behaviour item, string layer, int order, System.Numerics.Vector3 eye) =>
        _flat.Add((SortingLayer.ValueOf(layer), order, System.Numerics.Vector3.DistanceSquared(item.Transform.Position, eye), item));

    /// <summary>
    /// Each layer is one bit of the mask: layer 5 is seen when bit 32 is set.
    /// </summary>
    static bool Sees(Camera camera, Component c) => (camera.CullingMask & (1 << c.GameObject.Layer)) != 0;

    void DrawSprite(SpriteRenderer s)
    {
        // Not null here: DrawFlat lists only renderers that have a sprite.
        var sprite = s.Sprite!;
        var size = sprite.Size;
        // Places the pivot, a fraction of the size, on the local origin. Size (2, 1) with pivot
        // (0.5, 0) spans x from -1 to 1 and y from 0 to 1.
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        var uv = UvRect.Of(sprite);
        // Flipping swaps texture coordinates and leaves the corners alone, so the picture mirrors
        // within its rectangle, not about its pivot.
        float u0 = s.FlipX ? uv.U1 : uv.U0, u1 = s.FlipX ? uv.U0 : uv.U1;
        float vTop = s.FlipY ? uv.V1 : uv.V0, vBottom = s.FlipY ? uv.V0 : uv.V1;
        var color = s.Color.ToPremultiplied();
        _batch.Transform = s.Transform.LocalToWorldMatrix.ToXna();
        _batch.DrawQuad(_textures.Get(sprite.Texture),
            new VertexPositionColorTexture(new Vector3(x0, y0, 0), color, new Vector2(u0, vBottom)),
            new VertexPositionColorTexture(new Vector3(x0, y1, 0), color, new Vector2(u0, vTop)),
            new VertexPositionColorTexture(new Vector3(x1, y1, 0), color, new Vector2(u1, vTop)),
            new VertexPositionColorTexture(new Vector3(x1, y0, 0), color, new Vector2(u1, vBottom)));
    }

    /// <summary>Glyph sizes are rounded to this many pixels, so that small camera moves reuse the glyphs already drawn.</summary>
    const int TextPixelStep = 4;
    /// <summary>
    /// Text that shows larger than this is stretched from glyphs of this size.
    /// </summary>
    const int MaxTextPixels = 256;

    void DrawTextMesh(TextMesh t, Camera camera)
    {
        var scale = t.Transform.LossyScale;
        // World height of the font size. The absolute value keeps it positive for text mirrored by
        // a negative scale.
        float em = t.CharacterSize * MathF.Abs(scale.Y);
        // For 37 pixels on screen, 9.25 steps round to 9, giving 36. One pixel rounds to 0 and is
        // raised to 4, which also keeps the division below from dividing by zero.
        int pixels = Math.Clamp((int)MathF.Round(OnScreenPixels(camera, t.Transform.Position, em) / TextPixelStep) * TextPixelStep, TextPixelStep, MaxTextPixels);
        var layout = _text.Layout(t.Text, t.FontStyle, pixels, t.LineSpacing, float.MaxValue, wrap: false);
        if (layout == null) return;
        var (h, v) = TextDrawer.Alignment(t.Anchor);
        // Undoes the choice of glyph size, so rounding changes sharpness and hardly the size: at
        // 36 pixels and a character size of 1, a layout 72 pixels tall covers 2 units before
        // scaling.
        float unitsPerPixel = t.CharacterSize / pixels;
        // A billboard keeps its own scale and position but takes the camera's rotation, so it
        // stays parallel to the picture plane.
        var placement = t.Billboard
            ? Matrix.CreateScale(scale.ToXna()) * Matrix.CreateFromQuaternion(ToXna(camera.Transform.Rotation)) * Matrix.CreateTranslation(t.Transform.Position.ToXna())
            : t.Transform.LocalToWorldMatrix.ToXna();
        // Layouts run y down and the world y up, hence the negative y scale.
        var toWorld = Matrix.CreateScale(unitsPerPixel, -unitsPerPixel, 1) * placement;
        if (t.OutlineColor.A > 0)
        {
            // In glyph pixels, like the layout, and at least one so that small text keeps a
            // visible outline.
            float d = Math.Max(1f, pixels * TextMesh.OutlineShare);
            foreach (var (dx, dy) in OutlineOffsets)
            {
                _batch.Transform = Matrix.CreateTranslation(-layout.Width * h + dx * d, -layout.Height * v + dy * d, 0) * toWorld;
                TextDrawer.Draw(_batch, layout, layout.Width, layout.Height, t.Anchor, t.OutlineColor.ToPremultiplied());
            }
        }
        // Puts the anchor point on the transform's origin: a layout 80 wide with h of 0.5 starts
        // at -40. Drawn after the outline copies so that it lies on top of them.
        _batch.Transform = Matrix.CreateTranslation(-layout.Width * h, -layout.Height * v, 0) * toWorld;
        TextDrawer.Draw(_batch, layout, layout.Width, layout.Height, t.Anchor, t.Color.ToPremultiplied());
    }

    /// <summary>The four diagonal copies that make an outline, as the interface draws its own.</summary>
    static readonly (float X, float Y)[] OutlineOffsets = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>How many window pixels tall a length of world units at that point shows.</summary>
    static float OnScreenPixels(Camera camera, System.Numerics.Vector3 at, float length)
    {
        // World height the camera sees at that point. Orthographic size is half of it: size 5 on a
        // 720 pixel window shows 1 unit as 72 pixels. In perspective it grows with depth along the
        // view direction, held to at least the near plane so that a point beside or behind the
        // camera gives no zero or negative height.
        float visibleHeight = camera.Orthographic
            ? 2 * camera.OrthographicSize
            : 2 * MathF.Max(camera.NearClipPlane, System.Numerics.Vector3.Dot(at - camera.Transform.Position, camera.Transform.Forward))
              * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2);
        return length / visibleHeight * SystemInfo.ScreenHeight;
    }

    void DrawParticles(ParticleBurst burst, Camera camera)
    {
        var texture = burst.Sprite != null ? _textures.Get(burst.Sprite.Texture) : _dot;
        var uv = burst.Sprite != null ? UvRect.Of(burst.Sprite) : UvRect.Full;
        var right = camera.Transform.Right.ToXna();
        var up = camera.Transform.Up.ToXna();
        // Particle positions are used as world coordinates, so the corners need no further
        // transform.
        _batch.Transform = Matrix.Identity;
        foreach (var p in burst.Particles)
        {
            float half = burst.SizeAt(p) / 2;
            if (half <= 0) continue;
            var color = burst.ColorAt(p).ToPremultiplied();
            var c = p.Position.ToXna();
            // Built from the camera's own axes, each quad faces the picture plane whatever the
            // burst's rotation.
            Vector3 r = right * half, u = up * half;
            _batch.DrawQuad(texture,
                new VertexPositionColorTexture(c - r - u, color, new Vector2(uv.U0, uv.V1)),
                new VertexPositionColorTexture(c - r + u, color, new Vector2(uv.U0, uv.V0)),
                new VertexPositionColorTexture(c + r + u, color, new Vector2(uv.U1, uv.V0)),
                new VertexPositionColorTexture(c + r - u, color, new Vector2(uv.U1, uv.V1)));
        }
    }

    static Quaternion ToXna(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>A round spot that fades to its rim: the default particle.</summary>
    static Texture2D SoftDot(GraphicsDevice device)
    {
        var data = new Color[DotTextureSize * DotTextureSize];
        float r = DotTextureSize / 2f;
        for (int y = 0; y < DotTextureSize; y++)
            for (int x = 0; x < DotTextureSize; x++)
            {
                // Distance from the centre to the middle of the texel, with 1 at the rim. The next
                // line keeps the spot solid out to two thirds of the radius, then fades it: 0.5
                // gives 1, 0.9 gives 0.3, and the corners beyond 1 give 0.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                float a = Math.Clamp((1 - d) * 3f, 0, 1);
                // White premultiplied by its alpha, matching the premultiplied colours of the
                // quads.
                data[y * DotTextureSize + x] = new Color(a, a, a, a);
            }
        var texture = new Texture2D(device, DotTextureSize, DotTextureSize);
        texture.SetData(data);
        return texture;
    }

    /// <summary>
    /// Releases the effect and the dot made in the constructor; the device, batch, textures and
    /// text drawer were passed in and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        _effect.Dispose();
        _dot.Dispose();
    }
}

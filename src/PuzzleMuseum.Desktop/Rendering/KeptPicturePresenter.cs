using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Draws the changed part into a picture kept between frames, copies the picture onto the back
/// buffer and swaps: what a swap leaves in the back buffer is undefined, so the picture is what the
/// next frame builds on. A frame that changes whole goes straight onto the back buffer.
/// </summary>
internal sealed class KeptPicturePresenter(GraphicsDevice device) : FramePresenter
{
    readonly SpriteBatch _present = new(device);
    RenderTarget2D? _picture;
    /// <summary>Whether the picture shows the last frame drawn (a frame drawn whole goes straight to the back buffer).</summary>
    bool _current;
    bool _direct;

    public override (RenderTarget2D? Target, bool Whole) Plan(Rectangle changed, Rectangle window, bool show)
    {
        SwapDue = false;
        if (_picture == null || _picture.Bounds != window) NewPicture(window);
        // All of it changes: straight onto the back buffer, with no copy to pay; the picture is stale then.
        _direct = changed == window;
        if (_direct)
        {
            _current = false;
            return (null, true);
        }
        if (!show) return (_picture, false);
        bool whole = !_current;
        _current = true;
        return (_picture, whole);
    }

    public override void Show(IReadOnlyList<Rectangle> drawn, Rectangle window, bool refresh)
    {
        if (!_direct)
        {
            _present.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            _present.Draw(_picture, Vector2.Zero, Color.White);
            _present.End();
        }
        SwapDue = true;
    }

    public override void Lost() => _current = false;

    /// <summary>A picture of the window's new size, drawn whole by the next frame.</summary>
    void NewPicture(Rectangle window)
    {
        _picture?.Dispose();
        _picture = new RenderTarget2D(device, window.Width, window.Height, false, SurfaceFormat.Color,
            DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        _current = false;
    }

    public override void Dispose()
    {
        _picture?.Dispose();
        _present.Dispose();
    }
}

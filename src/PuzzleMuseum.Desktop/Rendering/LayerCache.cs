using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// The picture of a frame's lowest draws, the ones that stayed the same frame after frame (a
/// backdrop, a board under a sliding tile, a whole screen at rest under a pop-up), drawn once where
/// the frame is drawn and read back into a picture of its own (drawn there, it is the very pixels a
/// frame would draw): a frame then copies it instead of drawing them again, and draws only what lies
/// above. It is made only where it saves much (the draws it holds cover the window more than
/// <see cref="LeastCoverage"/> times over) and where no draw of the frame writes depth (the picture
/// holds none, and the depth clear it holds is not done again: sprites test against what clears left);
/// a change to any draw it holds lets it go.
/// </summary>
internal sealed class LayerCache(GraphicsDevice device) : IDisposable
{
    /// <summary>Frames drawn in a row with the same lowest draws before those are kept: a picture made for one frame costs more than it saves.</summary>
    const int SteadyFrames = 30;
    /// <summary>Below this the copy (a whole window of pixels) saves too little.</summary>
    const double LeastCoverage = 1.5;

    static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly SpriteBatch _copy = new(device);
    Texture2D? _picture;
    /// <summary>How many draws the picture holds, from the first shown (numbered <see cref="_firstShown"/>); 0 when it holds none.</summary>
    int _draws;
    int _firstShown;
    /// <summary>The fewest draws that stayed the same over the frames drawn since the last change of plan, and how many frames that was.</summary>
    int _steady = int.MaxValue;
    int _steadyFrames;

    /// <summary>
    /// How many of the frame's draws, from the first shown, the picture holds for it (0: none, the
    /// frame draws them all). Once they have stayed the same long enough the picture is made: with
    /// <paramref name="drawLowest"/>, which draws that many whole into <paramref name="target"/>
    /// (null: the back buffer), read back from there; the frame must then draw the whole window.
    /// </summary>
    public (int Held, bool Made) Ready(FrameRecord record, Rectangle window, RenderTarget2D? target, Action<RenderTarget2D?, int> drawLowest)
    {
        if (_draws > 0 && (record.FirstShown != _firstShown || record.SamePrefix < _draws || record.WritesDepth || _picture!.Bounds != window)) Drop();
        if (_draws > 0) return (_draws, false);
        _steady = Math.Min(_steady, record.SamePrefix);
        if (++_steadyFrames < SteadyFrames) return (0, false);
        int draws = _steady;
        (_steady, _steadyFrames) = (int.MaxValue, 0);
        if (record.WritesDepth || record.Coverage(draws, window) < LeastCoverage) return (0, false);
        if (_picture == null || _picture.Bounds != window)
        {
            _picture?.Dispose();
            _picture = new Texture2D(device, window.Width, window.Height);
        }
        drawLowest(target, draws);
        var pixels = new Color[window.Width * window.Height];
        if (target == null) device.GetBackBufferData(pixels);
        else target.GetData(pixels);
        _picture.SetData(pixels);
        (_draws, _firstShown) = (draws, record.FirstShown);
        return (_draws, true);
    }

    /// <summary>Copies the picture onto the target set, inside the device's scissor rectangle.</summary>
    public void CopyOnto()
    {
        _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, Clipped);
        _copy.Draw(_picture, Vector2.Zero, Color.White);
        _copy.End();
    }

    /// <summary>The picture no longer holds what a frame would draw: the next frames draw everything until the lowest draws hold still again.</summary>
    public void Drop()
    {
        _draws = 0;
        (_steady, _steadyFrames) = (int.MaxValue, 0);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _copy.Dispose();
    }
}

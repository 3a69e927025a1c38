using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PuzzleMuseum.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Draws each frame that was drawn in part again whole, into the same target, and logs where the
/// two pictures differ: a part drawn over the last frame must leave what drawing all of it leaves,
/// with nothing stale. A test of the partial redraw, slow enough to be asked for only.
/// </summary>
internal sealed class RedrawCheck(GraphicsDevice device)
{
    /// <summary>The window is opaque: what blending leaves in the alpha channel does not show.</summary>
    const uint Shown = 0x00FFFFFF;

    Color[] _part = [], _whole = [];
    int _checked, _differed;

    /// <param name="drawWhole">draws the frame again whole into <paramref name="target"/></param>
    public void Compare(RenderTarget2D? target, Rectangle drawn, Rectangle window, Action drawWhole)
    {
        Read(target, window, ref _part);
        drawWhole();
        Read(target, window, ref _whole);
        _checked++;
        int differ = 0, first = -1;
        for (int i = 0; i < _part.Length; i++)
        {
            if (((_part[i].PackedValue ^ _whole[i].PackedValue) & Shown) == 0) continue;
            differ++;
            if (first < 0) first = i;
        }
        if (differ == 0) return;
        _differed++;
        Log.Warning($"redraw check: a frame drawn in part ({drawn}) at {Time.UnscaledElapsedPrecise:0.000} s differs from its whole draw in {differ} pixels, the first at ({first % window.Width}, {first / window.Width})");
    }

    public void Summary() => Log.Info($"redraw check: {_checked} frames drawn in part, {_differed} differed from their whole draw");

    void Read(RenderTarget2D? target, Rectangle window, ref Color[] pixels)
    {
        if (pixels.Length != window.Width * window.Height) pixels = new Color[window.Width * window.Height];
        if (target == null) device.GetBackBufferData(pixels);
        else target.GetData(pixels);
    }
}

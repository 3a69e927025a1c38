using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PuzzleMuseum.Desktop.Platform;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Draws the changed part straight into the back buffer and copies only that part onto the window,
/// without a swap, so that the back buffer keeps the whole picture for the next frame to build on.
/// The first frames at a new window size, every frame while the window system's size of the window
/// is not the back buffer's (during a resize), and a refresh swap instead: the renderer learns the
/// window's size from its swaps (a copy before the first fails, and the back buffer is made anew
/// after it), and a swap now and then also lets the graphics library free the device objects it
/// frees only when a frame is presented. What a swap leaves in the back buffer is undefined, so the
/// next frame shown after one draws whole.
/// </summary>
internal sealed class BackBufferPresenter(GlxWindowCopy copy) : FramePresenter
{
    /// <summary>Swaps at a new size before the back buffer is trusted to stay: the first one makes it anew.</summary>
    const int SwapsBeforeCopies = 2;

    Rectangle _size;
    Point _windowSize;
    /// <summary>Whether the back buffer holds the last frame drawn.</summary>
    bool _current;
    int _swapsAtSize;

    public override (RenderTarget2D? Target, bool Whole) Plan(Rectangle changed, Rectangle window, bool show)
    {
        SwapDue = false;
        var windowSize = copy.WindowSize();
        if (window != _size || windowSize != _windowSize) (_size, _windowSize, _current, _swapsAtSize) = (window, windowSize, false, 0);
        if (!show) return (null, false);
        bool whole = !_current || changed == window;
        _current = true;
        return (null, whole);
    }

    public override void Show(IReadOnlyList<Rectangle> drawn, Rectangle window, bool refresh)
    {
        if (refresh || _swapsAtSize < SwapsBeforeCopies || _windowSize != window.Size)
        {
            (SwapDue, _current) = (true, false);
            if (_windowSize == window.Size) _swapsAtSize++;
        }
        else
            foreach (var part in drawn) copy.Show(part, window.Height);
    }

    public override void Lost() => _current = false;
}

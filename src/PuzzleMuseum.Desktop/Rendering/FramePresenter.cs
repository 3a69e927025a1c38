using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn and how the window comes to show it, kept from frame to frame so that a
/// frame draws only the part of the window that changed.
/// </summary>
internal abstract class FramePresenter : IDisposable
{
    /// <summary>Whether this frame ends with a swap of the buffers.</summary>
    public bool SwapDue { get; protected set; }

    /// <summary>
    /// Where this frame draws (null: the back buffer), and whether it draws the whole window (where
    /// what the changed parts would build on was lost, or <paramref name="changed"/> is all of it)
    /// or only the parts that changed (none when the window need not <paramref name="show"/> the frame).
    /// </summary>
    public abstract (RenderTarget2D? Target, bool Whole) Plan(Rectangle changed, Rectangle window, bool show);

    /// <summary>
    /// Has the window show the frame planned last, of which the parts <paramref name="drawn"/> were
    /// drawn; <paramref name="refresh"/> shows all of it again, drawn or not.
    /// </summary>
    public abstract void Show(IReadOnlyList<Rectangle> drawn, Rectangle window, bool refresh);

    /// <summary>The device lost what was drawn: the next frame shown draws whole.</summary>
    public abstract void Lost();

    public virtual void Dispose() { }
}

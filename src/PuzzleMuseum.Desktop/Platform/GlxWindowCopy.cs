using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PuzzleMuseum.Desktop.Platform;

/// <summary>
/// Copies part of the back buffer onto the window (GLX's MESA_copy_sub_buffer), offered only where
/// the renderer draws on the processor: there a swap, or a copy of a whole kept picture, costs about
/// what drawing the window costs, while a copy leaves the back buffer as it was (after a swap it is
/// undefined), so that a frame draws and copies only the part that changed.
/// </summary>
internal sealed unsafe class GlxWindowCopy
{
    const string Library = "libGL.so.1";
    const int GlxScreen = 0x800C;
    const int GlxRendererAccelerated = 0x8186;

    readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copySubBuffer;

    GlxWindowCopy(IntPtr copySubBuffer) => _copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copySubBuffer;

    /// <summary>The copy for the current context; null where it is not offered (no GLX, a renderer on a graphics card).</summary>
    public static GlxWindowCopy? TryOpen()
    {
        try
        {
            IntPtr display = glXGetCurrentDisplay(), context = glXGetCurrentContext();
            if (display == IntPtr.Zero || context == IntPtr.Zero || glXQueryContext(display, context, GlxScreen, out int screen) != 0) return null;
            var extensions = (Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, screen)) ?? "").Split(' ');
            if (!extensions.Contains("GLX_MESA_copy_sub_buffer") || !extensions.Contains("GLX_MESA_query_renderer")) return null;
            var query = (delegate* unmanaged<int, uint*, int>)glXGetProcAddressARB("glXQueryCurrentRendererIntegerMESA");
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            // Some attributes answer three values; this one answers one.
            uint* accelerated = stackalloc uint[3];
            if (query == null || copy == IntPtr.Zero || query(GlxRendererAccelerated, accelerated) == 0 || accelerated[0] != 0) return null;
            return new GlxWindowCopy(copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The size of the window as the window system has it now, which may lag behind the back buffer's after a resize.</summary>
    public Point WindowSize() =>
        XGetGeometry(glXGetCurrentDisplay(), glXGetCurrentDrawable(), out _, out _, out _, out uint width, out uint height, out _, out _) != 0
            ? new Point((int)width, (int)height)
            : Point.Zero;

    /// <summary>Shows <paramref name="region"/> (window pixels, top-left origin) of the back buffer on the window.</summary>
    public void Show(Rectangle region, int windowHeight) =>
        // GLX counts rows from the bottom.
        _copySubBuffer(glXGetCurrentDisplay(), glXGetCurrentDrawable(), region.X, windowHeight - region.Bottom, region.Width, region.Height);

    [DllImport(Library)] static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Library)] static extern IntPtr glXGetCurrentContext();
    [DllImport(Library)] static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Library)] static extern int glXQueryContext(IntPtr display, IntPtr context, int attribute, out int value);
    [DllImport(Library)] static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Library)] static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport("libX11.so.6")]
    static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
}

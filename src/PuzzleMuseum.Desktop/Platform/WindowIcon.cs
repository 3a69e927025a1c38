using System.Runtime.InteropServices;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Platform;

/// <summary>
/// A square picture for the window's icon: straight RGBA bytes, row by row from the top, drawn on a
/// worker from the moment it is made, so that the window opening does not wait for the drawing.
/// </summary>
public sealed class WindowIcon(int size, Func<byte[]> draw)
{
    readonly Task<byte[]> _rgba = Task.Run(draw);

    public int Size => size;
    const string Sdl = "libSDL2-2.0.so.0";
    /// <summary>SDL's name for bytes R, G, B, A in memory order.</summary>
    const uint Abgr8888 = 0x16762004;

    [DllImport(Sdl)] static extern IntPtr SDL_CreateRGBSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);
    [DllImport(Sdl)] static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);
    [DllImport(Sdl)] static extern void SDL_FreeSurface(IntPtr surface);

    /// <summary>Shows the icon on the window of <paramref name="windowHandle"/> (the game's SDL window); a window system without icons ignores it.</summary>
    public void ShowOn(IntPtr windowHandle)
    {
        var pinned = GCHandle.Alloc(_rgba.GetAwaiter().GetResult(), GCHandleType.Pinned);
        try
        {
            // SDL copies the pixels when it sets the icon: the surface and the pin can go at once.
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(pinned.AddrOfPinnedObject(), Size, Size, 32, Size * 4, Abgr8888);
            if (surface == IntPtr.Zero) return;
            SDL_SetWindowIcon(windowHandle, surface);
            SDL_FreeSurface(surface);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"window icon not shown: {e.Message}");
        }
        finally
        {
            pinned.Free();
        }
    }
}

using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace PuzzleMuseum.Desktop.Input;

/// <summary>
/// The left button's presses and releases as the window system reports them, in order. The
/// framework only tells the button's state when asked, once a frame, so a click shorter than a
/// frame would be lost; the window library's event watch sees every one.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    /// <summary>One press (or release) at a point of the window, in pixels from its top-left.</summary>
    public readonly record struct Change(bool Down, int X, int Y);

    /// <summary>The window library the framework loads; found by its name, as already loaded.</summary>
    const string Library = "libSDL2-2.0.so.0";
    const uint ButtonDownEvent = 0x401, ButtonUpEvent = 0x402;
    const byte LeftButton = 1;
    // Offsets in the library's mouse-button event: type, time, window, mouse, button, state, clicks, padding, x, y.
    const int ButtonOffset = 16, XOffset = 20, YOffset = 24;

    static readonly ConcurrentQueue<Change> _changes = new();

    /// <summary>Whether the watch is installed; without it the button's state is all there is.</summary>
    public static bool IsWatching { get; private set; }

    /// <summary>Installs the watch once, after the window is open (the framework has loaded the library by then).</summary>
    public static void Watch()
    {
        if (IsWatching || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad(Library, out var library) ||
            !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var addWatch))
            return;
        ((delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint, void>)addWatch)(&OnEvent, 0);
        IsWatching = true;
    }

    public static bool TryTake(out Change change) => _changes.TryDequeue(out change);

    [UnmanagedCallersOnly]
    static int OnEvent(nint userData, byte* e)
    {
        uint type = *(uint*)e;
        if ((type == ButtonDownEvent || type == ButtonUpEvent) && e[ButtonOffset] == LeftButton)
            _changes.Enqueue(new Change(type == ButtonDownEvent, *(int*)(e + XOffset), *(int*)(e + YOffset)));
        return 1;
    }
}

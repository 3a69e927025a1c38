using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace PuzzleMuseum.Desktop.Input;

/// <summary>
/// The mouse's moves and left-button presses and releases as the window system reports them, in
/// order. The framework only tells the mouse's state when asked, once a frame, so a click shorter
/// than a frame would be lost; and the position it tells is the display's pointer as last queried,
/// which on X with XInput 2 is queried again only after a raw or XInput 2 pointer event. While a
/// button is held the server sends the window core motion events (the press started a core grab)
/// and an absolute move, from a tablet, a remote desktop or a test tool, sends no raw event: the
/// told position then stays where the press was for the whole drag. The motion events themselves
/// carry every move, so the position is taken from them.
/// </summary>
internal static unsafe class MouseEvents
{
    public enum Kind { Down, Up, Move }

    /// <summary>One press, release or move at a point of the window, in pixels from its top-left.</summary>
    public readonly record struct Change(Kind Kind, int X, int Y);

    /// <summary>The window library the framework loads; found by its name, as already loaded.</summary>
    const string Library = "libSDL2-2.0.so.0";
    const uint MotionEvent = 0x400, ButtonDownEvent = 0x401, ButtonUpEvent = 0x402;
    const byte LeftButton = 1;
    // Offsets in the library's mouse-button event: type, time, window, mouse, button, state, clicks, padding, x, y.
    const int ButtonOffset = 16, XOffset = 20, YOffset = 24;
    // The motion event: type, time, window, mouse, buttons, x, y (then the relative move).
    const int MotionXOffset = 20, MotionYOffset = 24;

    static readonly ConcurrentQueue<Change> _changes = new();

    /// <summary>Whether the watch is installed; without it the mouse's state is all there is.</summary>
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
        if (type == MotionEvent)
            _changes.Enqueue(new Change(Kind.Move, *(int*)(e + MotionXOffset), *(int*)(e + MotionYOffset)));
        else if ((type == ButtonDownEvent || type == ButtonUpEvent) && e[ButtonOffset] == LeftButton)
            _changes.Enqueue(new Change(type == ButtonDownEvent ? Kind.Down : Kind.Up, *(int*)(e + XOffset), *(int*)(e + YOffset)));
        return 1;
    }
}

using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The primary pointer (a touch or the left mouse button) and the keys, as of this frame.
/// Positions are screen pixels, origin bottom-left. Platforms queue raw events; the input
/// system applies them at the start of each frame.
/// </summary>
public static class Input
{
    /// <summary>The key name of the back action (the phone's back key).</summary>
    public const string BackKey = "Escape";

    static readonly Queue<(InputEventKind Kind, Vector2 Position, string? Key)> _queue = new();
    static readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> _down = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> _up = new(StringComparer.OrdinalIgnoreCase);

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The mouse wheel's turn this frame, in notches: positive away from the player (up).</summary>
    public static float ScrollDelta { get; private set; }
    public static bool PointerDown { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerUp { get; private set; }

    public static bool GetKey(string key) => _held.Contains(key);
    public static bool GetKeyDown(string key) => _down.Contains(key);
    public static bool GetKeyUp(string key) => _up.Contains(key);

    /// <summary>
    /// Hides a key's press from everything that asks after this call in the frame (the key stays
    /// held); for a layer that uses the press itself. Returns whether the key went down this frame.
    /// </summary>
    public static bool ConsumeKeyDown(string key) => _down.Remove(key);

    /// <summary>Hides every press of this frame from what asks after this call: a layer over the scene takes the keys.</summary>
    public static void ConsumeKeyDowns() => _down.Clear();

    /// <summary>True in a frame in which any key went down.</summary>
    public static bool AnyKeyDown => _down.Count > 0;

    /// <summary>True in the frame the back key went down.</summary>
    public static bool BackPressed => GetKeyDown(BackKey);

    public static void QueuePointerDown(Vector2 screen) => _queue.Enqueue((InputEventKind.PointerDown, screen, null));
    public static void QueuePointerMove(Vector2 screen) => _queue.Enqueue((InputEventKind.PointerMove, screen, null));
    public static void QueuePointerUp(Vector2 screen) => _queue.Enqueue((InputEventKind.PointerUp, screen, null));
    public static void QueueKeyDown(string key) => _queue.Enqueue((InputEventKind.KeyDown, default, key));
    public static void QueueScroll(float notches) => _queue.Enqueue((InputEventKind.Scroll, new Vector2(0, notches), null));
    public static void QueueKeyUp(string key) => _queue.Enqueue((InputEventKind.KeyUp, default, key));

    /// <summary>
    /// Applies the events queued since the last frame, in order. A release that arrives in the frame
    /// of its press (a quick tap between two frames), of the pointer or of a key, waits for the next
    /// frame with the events behind it: every press is seen down and held for a frame before it is
    /// seen up, so a scene that reads the held state counts it as surely as one that reads the press.
    /// </summary>
    internal static void BeginFrame()
    {
        PointerDown = PointerUp = false;
        ScrollDelta = 0;
        _down.Clear();
        _up.Clear();
        while (_queue.Count > 0)
        {
            var (kind, pos, key) = _queue.Peek();
            if (kind == InputEventKind.PointerUp && PointerDown) break;
            if (kind == InputEventKind.KeyUp && _down.Contains(key!)) break;
            _queue.Dequeue();
            switch (kind)
            {
                case InputEventKind.PointerDown:
                    PointerPosition = pos;
                    if (!PointerHeld) { PointerDown = true; PointerHeld = true; }
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = pos;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = pos;
                    if (PointerHeld) { PointerUp = true; PointerHeld = false; }
                    break;
                case InputEventKind.KeyDown:
                    if (_held.Add(key!)) _down.Add(key!);
                    break;
                case InputEventKind.KeyUp:
                    if (_held.Remove(key!)) _up.Add(key!);
                    break;
                case InputEventKind.Scroll:
                    ScrollDelta += pos.Y;
                    break;
            }
        }
    }

    internal static void Reset()
    {
        _queue.Clear();
        _held.Clear();
        _down.Clear();
        _up.Clear();
        PointerDown = PointerHeld = PointerUp = false;
        PointerPosition = default;
        ScrollDelta = 0;
    }
}

internal enum InputEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Scroll }

/// <summary>Applies the queued input at the start of each frame.</summary>
public sealed class InputSystem : FrameSystem
{
    public override void EarlyUpdate() => Input.BeginFrame();
    public override void Reset() => Input.Reset();
}

using Microsoft.Xna.Framework.Input;
using EngineInput = PuzzleMuseum.Engine.Input;

namespace PuzzleMuseum.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's queued input: the left button is the
/// touch (down, drag, up), in pixels from the bottom-left; keys by name, Escape being the back key.
/// </summary>
internal sealed class InputBridge
{
    readonly HashSet<Keys> _held = new();
    readonly Queue<(Keys Key, bool Down)> _keyChanges = new();
    bool _pointerHeld;
    Microsoft.Xna.Framework.Point _lastPointer;
    int _lastWheel;
    bool _wheelSeen;

    /// <summary>The framework's wheel value per notch.</summary>
    const float WheelNotch = 120f;

    /// <param name="active">whether the window has the focus; a press starts only inside a focused window</param>
    public void Poll(int screenWidth, int screenHeight, bool active)
    {
        MouseEvents.Watch();
        var mouse = Mouse.GetState();
        // Every press, release and move since the last frame, in order: a quick click counts too,
        // and the pointer is where the window system last saw it, held or not (hover).
        while (MouseEvents.TryTake(out var change))
        {
            if (change.Kind == MouseEvents.Kind.Move) Move(change.X, change.Y, screenHeight);
            else Button(change.Kind == MouseEvents.Kind.Down, change.X, change.Y, screenWidth, screenHeight, active);
        }
        bool pressed = mouse.LeftButton == ButtonState.Pressed;
        // The state covers what the events did not tell (no watch, or a release outside the window);
        // its position only without the watch, as it lags behind the events during a drag.
        if (pressed != _pointerHeld) Button(pressed, mouse.X, mouse.Y, screenWidth, screenHeight, active);
        else if (!MouseEvents.IsWatching) Move(mouse.X, mouse.Y, screenHeight);
        if (_wheelSeen && mouse.ScrollWheelValue != _lastWheel && active) EngineInput.QueueScroll((mouse.ScrollWheelValue - _lastWheel) / WheelNotch);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelSeen = true;

        // Keys from the window's events first, in order (a quick press counts), then the state for the rest.
        while (_keyChanges.TryDequeue(out var change))
        {
            if (change.Down && _held.Add(change.Key)) EngineInput.QueueKeyDown(KeyNames.Of(change.Key));
            else if (!change.Down && _held.Remove(change.Key)) EngineInput.QueueKeyUp(KeyNames.Of(change.Key));
        }
        var keyboard = Keyboard.GetState();
        foreach (var key in keyboard.GetPressedKeys())
            if (_held.Add(key)) EngineInput.QueueKeyDown(KeyNames.Of(key));
        foreach (var key in _held.ToArray())
            if (!keyboard.IsKeyDown(key))
            {
                _held.Remove(key);
                EngineInput.QueueKeyUp(KeyNames.Of(key));
            }
    }

    /// <summary>A key went down or up in the window (its events, between two frames).</summary>
    public void KeyChanged(Keys key, bool down) => _keyChanges.Enqueue((key, down));

    void Move(int x, int y, int screenHeight)
    {
        var at = new Microsoft.Xna.Framework.Point(x, y);
        if (at == _lastPointer) return;
        _lastPointer = at;
        EngineInput.QueuePointerMove(new System.Numerics.Vector2(x, screenHeight - y));
    }

    void Button(bool down, int x, int y, int screenWidth, int screenHeight, bool active)
    {
        _lastPointer = new Microsoft.Xna.Framework.Point(x, y);
        var at = new System.Numerics.Vector2(x, screenHeight - y);
        bool inside = x >= 0 && y >= 0 && x < screenWidth && y < screenHeight;
        if (down && !_pointerHeld && active && inside)
        {
            _pointerHeld = true;
            EngineInput.QueuePointerDown(at);
        }
        else if (!down && _pointerHeld)
        {
            _pointerHeld = false;
            EngineInput.QueuePointerUp(at);
        }
    }
}

/// <summary>The engine's key names: the framework's, except digits ("1", not "D1").</summary>
public static class KeyNames
{
    public static string Of(Keys key) => key switch
    {
        >= Keys.D0 and <= Keys.D9 => ((int)(key - Keys.D0)).ToString(),
        _ => key.ToString(),
    };
}

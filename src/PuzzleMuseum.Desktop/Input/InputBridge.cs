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
    bool _pointerHeld;
    Microsoft.Xna.Framework.Point _lastPointer;
    int _lastWheel;
    bool _wheelSeen;

    /// <summary>The framework's wheel value per notch.</summary>
    const float WheelNotch = 120f;

    /// <param name="active">whether the window has the focus; a press starts only inside a focused window</param>
    public void Poll(int screenWidth, int screenHeight, bool active)
    {
        var mouse = Mouse.GetState();
        var at = new System.Numerics.Vector2(mouse.X, screenHeight - mouse.Y);
        bool pressed = mouse.LeftButton == ButtonState.Pressed;
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < screenWidth && mouse.Y < screenHeight;
        if (pressed && !_pointerHeld && active && inside)
        {
            _pointerHeld = true;
            EngineInput.QueuePointerDown(at);
        }
        else if (_pointerHeld && !pressed)
        {
            _pointerHeld = false;
            EngineInput.QueuePointerUp(at);
        }
        else if (_pointerHeld && mouse.Position != _lastPointer)
            EngineInput.QueuePointerMove(at);
        _lastPointer = mouse.Position;
        if (_wheelSeen && mouse.ScrollWheelValue != _lastWheel && active) EngineInput.QueueScroll((mouse.ScrollWheelValue - _lastWheel) / WheelNotch);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelSeen = true;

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

using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game.SelfPlay;

/// <summary>Random play into the engine's own input queue, as the window feeds it.</summary>
public sealed class EngineInput : IPlayInput
{
    public void PointerDown(Vector2 at) => Input.QueuePointerDown(ToScreen(at));
    public void PointerMove(Vector2 at) => Input.QueuePointerMove(ToScreen(at));
    public void PointerUp(Vector2 at) => Input.QueuePointerUp(ToScreen(at));
    public void KeyDown(string key) => Input.QueueKeyDown(key);
    public void KeyUp(string key) => Input.QueueKeyUp(key);
    public void Scroll(float notches) => Input.QueueScroll(notches);
    public void HostAnswer(string callback, string payload) => HostChannel.Answer(callback, payload);

    /// <summary>Canvas units to screen pixels, by the scale of the canvas on screen.</summary>
    public static Vector2 ToScreen(Vector2 canvas)
    {
        var scaler = EngineObject.FindObjectOfType<Canvas>();
        float scale = scaler?.ScaleFactor ?? 1f;
        return canvas * scale;
    }
}

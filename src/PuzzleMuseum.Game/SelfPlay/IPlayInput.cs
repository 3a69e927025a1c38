using System.Numerics;

namespace PuzzleMuseum.Game.SelfPlay;

/// <summary>Where random play sends its input: the harness, or the window's own input queue.</summary>
public interface IPlayInput
{
    /// <summary>Canvas units, origin bottom-left.</summary>
    void PointerDown(Vector2 at);
    void PointerMove(Vector2 at);
    void PointerUp(Vector2 at);
    void KeyDown(string key);
    void KeyUp(string key);
    /// <summary>Turns of the mouse wheel, positive away from the player.</summary>
    void Scroll(float notches);
    void HostAnswer(string callback, string payload);
}

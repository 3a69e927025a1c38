using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The game's one press: the left mouse button (the touch), Space or Enter, held for as long as
/// any of them is. Polled once a frame, it goes down and up once however many are pressed together.
/// </summary>
public sealed class PressInput
{
    public const string SpaceKey = "Space", EnterKey = "Enter";

    bool _wasHeld;

    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    public void Poll()
    {
        Held = Input.PointerHeld || Input.GetKey(SpaceKey) || Input.GetKey(EnterKey);
        Down = Held && !_wasHeld;
        Up = !Held && _wasHeld;
        _wasHeld = Held;
    }
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The game's one button: the left mouse button (or a touch) away from the interface, Space or
/// Enter. A press starts when the first of them goes down and lasts until none is held, so the
/// pointer and the keys act alike and mixing them never gives two presses.
/// </summary>
public sealed class MainPress
{
    static readonly string[] Keys = ["Space", "Enter"];

    bool _pointer;

    /// <summary>Went down this frame.</summary>
    public bool Down { get; private set; }
    /// <summary>Let go this frame.</summary>
    public bool Up { get; private set; }
    public bool Held { get; private set; }

    /// <summary>Reads this frame's input; call once a frame.</summary>
    public void Read()
    {
        // A pointer press that began over a button belongs to the button, not to the game.
        if (Input.PointerDown && !EventSystem.IsPointerOverUi) _pointer = true;
        if (!Input.PointerHeld) _pointer = false;
        bool held = _pointer || AnyKey();
        Down = held && !Held;
        Up = !held && Held;
        Held = held;
    }

    static bool AnyKey()
    {
        foreach (var k in Keys)
            if (Input.GetKey(k)) return true;
        return false;
    }
}

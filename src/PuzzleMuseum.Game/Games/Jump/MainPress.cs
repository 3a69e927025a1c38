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
    // Made once: a method group passed on each frame would make a delegate each time.
    static readonly Func<string, bool> WentDown = Input.GetKeyDown, IsHeld = Input.GetKey;

    bool _pointer, _key;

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
        // Only a key pressed here counts: one still held from the title's start starts nothing.
        if (AnyKey(WentDown)) _key = true;
        if (!AnyKey(IsHeld)) _key = false;
        bool held = _pointer || _key;
        Down = held && !Held;
        Up = !held && Held;
        Held = held;
    }

    static bool AnyKey(Func<string, bool> state)
    {
        foreach (var k in Keys)
            if (state(k)) return true;
        return false;
    }
}

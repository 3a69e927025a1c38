using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The game's one action, the same from the left mouse button (or a touch), Space and Enter.</summary>
public static class StackInput
{
    public const string SpaceKey = "Space";
    public const string EnterKey = "Enter";

    /// <summary>True in the frame the action was pressed.</summary>
    public static bool ActionPressed() => Input.PointerDown || Input.GetKeyDown(SpaceKey) || Input.GetKeyDown(EnterKey);

    /// <summary>
    /// True when Space or Enter went down this frame, and hides that press from the rest of the
    /// frame: a screen that starts a game on it must not also drop the game's first slab.
    /// </summary>
    public static bool TakeActionKey() => Input.ConsumeKeyDown(SpaceKey) | Input.ConsumeKeyDown(EnterKey);
}

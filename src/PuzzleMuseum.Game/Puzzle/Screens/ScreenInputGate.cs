using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>
/// A screen takes taps only while it shows fully: a back tap on a screen still fading in would
/// race the fade that brings it, and leave the screen behind it hidden with nothing in front.
/// Read from the screen's alpha each frame, so no flag can be left set.
/// </summary>
public sealed class ScreenInputGate : Behaviour
{
    public CanvasGroup? group;

    // After the frame's tweens, so that a screen takes the first tap after it has shown fully.
    protected override void LateUpdate()
    {
        if (group == null) return;
        bool settled = group.Alpha >= 1f;
        group.Interactable = settled;
        group.BlocksRaycasts = settled;
    }
}

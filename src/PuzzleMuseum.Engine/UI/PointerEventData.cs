using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The pointer as the event system sees it this frame. One instance is reused: read it during
/// the call, do not keep it. Positions are in units of <see cref="Canvas"/>.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame (zero in the frame of the press).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The position in screen pixels, origin bottom-left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>The canvas whose units the positions are in: the pressed one while pressed, otherwise the one under the pointer.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost raycast target under the pointer when it went down.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (and will get the pointer up).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, for enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release now would still be a click (no drag has begun).</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Clear()
    {
        Position = Delta = PressPosition = ScreenPosition = default;
        Canvas = null;
        PointerCurrentRaycast = PointerPressRaycast = PointerPress = PointerDrag = PointerEnter = null;
        Dragging = EligibleForClick = false;
    }
}

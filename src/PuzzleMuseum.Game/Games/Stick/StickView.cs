using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// Frames the world for the window's shape. The play has two pillars: the one left behind is placed
/// ahead as soon as a scroll ends, a little left of a 9:16 view. So in a wider window the view keeps
/// that left edge and grows to the right, where new pillars wait off the view and a long walk stops
/// at the edge; nothing vanishes or appears in sight.
/// </summary>
public sealed class StickView : Behaviour
{
    /// <summary>The window shape the play is laid out for.</summary>
    public const float PortraitAspect = 9f / 16f;

    /// <summary>The trigger that stops a walk past the view, kept at the view's right edge.</summary>
    public Transform? rightSide;

    /// <summary>Half the view's width in world units.</summary>
    public static float HalfWidth => StickTuning.OrthographicSize * Camera.Aspect;

    /// <summary>The camera's x: 0 up to 9:16, then as far right as keeps the view's left edge in place.</summary>
    public static float CameraX => Math.Max(0, HalfWidth - StickTuning.OrthographicSize * PortraitAspect);

    /// <summary>The view's right edge in world x.</summary>
    public static float RightEdge => CameraX + HalfWidth;

    public static float RightSideX => RightEdge + StickTuning.RightSideBeyondEdge;

    protected override void Start() => Frame();

    /// <summary>A resized window keeps the framing.</summary>
    protected override void LateUpdate() => Frame();

    void Frame()
    {
        var p = Transform.Position;
        if (p.X != CameraX) Transform.Position = p with { X = CameraX };
        if (rightSide != null && rightSide.Position.X != RightSideX) rightSide.Position = rightSide.Position with { X = RightSideX };
    }
}

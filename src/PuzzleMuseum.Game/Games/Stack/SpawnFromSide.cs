/*
 * Moves an element from outside its parent's edge to its target in two phases: a fast run to a
 * point beyond the target, then a slower return. The side, target and parent rect must be set
 * before Start, whose reset measures the parent and parks the element off screen. After
 * startEffect, each EffectUpdate makes one step, until isFinished is set at the target.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Slides the element in from beyond an edge, past its place by an overshoot, and settles it there.</summary>
public sealed class SpawnFromSide : GUIEffect
{
    public Side side;
    public float animationVelocity = 2400f;
    public float afterMaxPointReachedAnimationVelocity = 300f;
    public Vector3 targetPoint;
    public Vector3 maxTargetPoint;
    public float maxReachOffset = 30f;
    public bool maxPointReached;
    public RectTransform? canvasParentRect;
    public Vector2 parentCanvasSize;

    protected override void Start()
    {
        base.Start();
        reset();
    }

    public override void reset()
    {
        // The parent is measured only here; startEffect reuses this size, so a resized parent
        // needs another reset first.
        if (canvasParentRect != null) parentCanvasSize = canvasParentRect.Size;
        Transform.LocalPosition = OffScreen();
        isExecuting = false;
        isFinished = false;
    }

    public override void startEffect()
    {
        // The overshoot lies further along the direction of travel: from the top, a target Y of
        // 470 with an offset of 30 gives 440.
        maxTargetPoint = side switch
        {
            Side.top => targetPoint with { Y = targetPoint.Y - maxReachOffset },
            Side.bottom => targetPoint with { Y = targetPoint.Y + maxReachOffset },
            Side.left => targetPoint with { X = targetPoint.X + maxReachOffset },
            _ => targetPoint with { X = targetPoint.X - maxReachOffset },
        };
        Transform.LocalPosition = OffScreen();
        maxPointReached = false;
        base.startEffect();
    }

    public override void EffectUpdate()
    {
        if (!maxPointReached)
        {
            Transform.LocalPosition = Towards(Transform.LocalPosition, maxTargetPoint, animationVelocity);
            if (Arrived(maxTargetPoint)) maxPointReached = true;
            // Returning here leaves the first settling step to the next update, so the two speeds
            // never mix in one call.
            return;
        }
        Transform.LocalPosition = Towards(Transform.LocalPosition, targetPoint, afterMaxPointReachedAnimationVelocity);
        if (!Arrived(targetPoint)) return;
        isExecuting = false;
        isFinished = true;
    }

    /// <summary>Nothing in the game calls it; it makes the element's place the target.</summary>
    public void setCurrentPositionAsTargetPosition() => targetPoint = Transform.LocalPosition;

    /// <summary>
    /// Half the parent plus half the element puts it just past the edge, in coordinates centred on
    /// the parent: heights of 1000 and 200 give Y 600 for the top. The other axis keeps the
    /// target's value, so the slide is straight.
    /// </summary>
    Vector3 OffScreen()
    {
        var size = rect?.Size ?? Vector2.Zero;
        float w = parentCanvasSize.X, h = parentCanvasSize.Y;
        return side switch
        {
            Side.top => targetPoint with { Y = h / 2 + size.Y / 2 },
            Side.bottom => targetPoint with { Y = -h / 2 - size.Y / 2 },
            Side.left => targetPoint with { X = -w / 2 - size.X / 2 },
            _ => targetPoint with { X = w / 2 + size.X / 2 },
        };
    }

}

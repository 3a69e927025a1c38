using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Slides the element from its own place to beyond an edge.</summary>
public sealed class MoveOffScreen : GUIEffect
{
    public Side side;
    public float animationVelocity = 2400f;
    public Vector3 targetPoint;
    public RectTransform? canvasParentRect;
    public Vector2 parentCanvasSize;
    public Vector3 originalPosition;

    // The place is taken before any Start, so a slide-in on the same element cannot move it first.
    protected override void Awake()
    {
        base.Awake();
        originalPosition = Transform.LocalPosition;
    }

    protected override void Start()
    {
        base.Start();
        reset();
    }

    public override void reset()
    {
        if (canvasParentRect != null) parentCanvasSize = canvasParentRect.Size;
        Transform.LocalPosition = originalPosition;
        SetTarget();
        isExecuting = false;
        isFinished = false;
    }

    public override void startEffect()
    {
        Transform.LocalPosition = originalPosition;
        SetTarget();
        base.startEffect();
    }

    public override void EffectUpdate()
    {
        Transform.LocalPosition = Towards(Transform.LocalPosition, targetPoint, animationVelocity);
        if (!Arrived(targetPoint)) return;
        isExecuting = false;
        isFinished = true;
    }

    /// <summary>Nothing in the game calls it; it makes the element's place the target.</summary>
    public void setCurrentPositionAsTargetPosition() => targetPoint = Transform.LocalPosition;

    void SetTarget()
    {
        var size = rect?.Size ?? Vector2.Zero;
        float w = parentCanvasSize.X, h = parentCanvasSize.Y;
        targetPoint = side switch
        {
            Side.top => targetPoint with { Y = h / 2 + size.Y / 2 },
            Side.bottom => targetPoint with { Y = -h / 2 - size.Y / 2 },
            Side.left => targetPoint with { X = -w / 2 - size.X / 2 },
            _ => targetPoint with { X = w / 2 + size.X / 2 },
        };
    }
}

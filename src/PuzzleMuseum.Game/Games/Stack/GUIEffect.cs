using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// An animation of a screen element (a fade, a swell, a slide). The base runs
/// <see cref="EffectUpdate"/> every frame while executing; a disabled effect stops.
/// </summary>
public abstract class GUIEffect : Behaviour
{
    public GUIEffect? startAfterThisEffect;
    public float secondsToWaitToStart;

    [NonCopied] RectTransform? _rect;

    /// <summary>The element's rectangle.</summary>
    public virtual RectTransform? rect
    {
        get => _rect;
        set => _rect = value;
    }

    public virtual bool isExecuting { get; set; }

    public virtual bool isFinished { get; set; }

    protected override void Awake() => rect = getRect();

    protected override void Start() => rect = getRect();

    protected override void Update()
    {
        if (isExecuting) EffectUpdate();
    }

    protected override void OnDisable() => isExecuting = false;

    /// <summary>One frame of the animation.</summary>
    public abstract void EffectUpdate();

    public virtual void startEffect()
    {
        isExecuting = true;
        isFinished = false;
    }

    /// <summary>Back to the state before the effect ran.</summary>
    public abstract void reset();

    public virtual RectTransform? getRect() => RectTransform;

    /// <summary>A step of at most velocity × frame time towards the target, ending on it.</summary>
    protected static Vector3 Towards(Vector3 from, Vector3 to, float velocity)
    {
        float step = velocity * Time.DeltaTime;
        var delta = to - from;
        float length = delta.Length();
        return length <= step ? to : from + delta / length * step;
    }

    /// <summary>
    /// Whether the element stands on that point of its parent. A rectangle keeps its place from its
    /// anchors, so a position read back may differ from the one set in the last bit.
    /// </summary>
    protected bool Arrived(Vector3 point)
    {
        if (Vector3.DistanceSquared(Transform.LocalPosition, point) > ArrivalTolerance * ArrivalTolerance) return false;
        Transform.LocalPosition = point;
        return true;
    }

    const float ArrivalTolerance = 0.01f;

    /// <summary>The alpha of the element the effect belongs to.</summary>
    protected CanvasGroup? ElementGroup => GetComponent<CanvasGroup>();
}

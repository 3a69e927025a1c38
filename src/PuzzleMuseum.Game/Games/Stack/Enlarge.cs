/*
 * Runs a two-phase scale animation, stepped by GUIEffect's Update through EffectUpdate while
 * isExecuting is set. startEffect begins at zero scale, the first phase grows to Swollen, the
 * second shrinks to finalSize, and Settled then reports finished, which GUIElement reads to
 * release elements waiting on this one. Awake must record finalSize before OnEnable zeroes the
 * scale.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Grows the element from nothing past its own size, then settles back on it.</summary>
public class Enlarge : GUIEffect
{
    public Vector3 finalSize;
    public RectTransform? elementRect;
    public float enlargmentVelocity = 4f;
    public float maxDilatationOffset = 0.15f;
    public bool reachedMaxDilatation;

    protected override void Awake()
    {
        base.Awake();
        elementRect ??= RectTransform;
        finalSize = Transform.LocalScale;
    }

    protected override void OnEnable() => Transform.LocalScale = Vector3.Zero;

    public override void startEffect()
    {
        Transform.LocalScale = Vector3.Zero;
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
    }

    public override void EffectUpdate()
    {
        if (!reachedMaxDilatation)
        {
            var swollen = Swollen;
            Transform.LocalScale = Towards(Transform.LocalScale, swollen);
            // MoveTowards lands exactly on its target, so exact equality works; at size 1 with the
            // defaults, growth takes about 0.29 s and settling 0.04 s.
            if (Transform.LocalScale.X == swollen.X) reachedMaxDilatation = true;
            return;
        }
        Transform.LocalScale = Towards(Transform.LocalScale, finalSize);
        if (Transform.LocalScale.X == finalSize.X) Settled();
    }

    /// <summary>Back at its own size: done.</summary>
    protected virtual void Settled()
    {
        isExecuting = false;
        isFinished = true;
    }

    public override void reset()
    {
        // Leaves the element at full size; the next OnEnable hides it again.
        Transform.LocalScale = finalSize;
        reachedMaxDilatation = false;
        isExecuting = false;
        isFinished = false;
    }

    Vector3 Swollen => new(finalSize.X + maxDilatationOffset, finalSize.Y + maxDilatationOffset, finalSize.Z);

    Vector3 Towards(Vector3 from, Vector3 to)
    {
        float step = enlargmentVelocity * Time.DeltaTime;
        return new Vector3(Mathf.MoveTowards(from.X, to.X, step), Mathf.MoveTowards(from.Y, to.Y, step), Mathf.MoveTowards(from.Z, to.Z, step));
    }
}

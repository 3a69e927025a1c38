using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>A ring lying under a perfectly dropped slab: it spreads out in the slab's proportions and fades, then goes.</summary>
public sealed class PerfectPlacementEffect : Behaviour
{
    public float lifetime = 3f;
    public SpriteRenderer? spriteRenderer;
    public float fadeSpeed = 1.5f;
    public float scaleSpeed = 1f;
    public Vector3 localScale;
    public float RateoScaleValueX;
    public float RateoScaleValueZ;
    public Color effectColor;

    protected override void Start()
    {
        if (spriteRenderer != null) effectColor = spriteRenderer.Color;
        localScale = Transform.LocalScale with { Y = 0 };
        RateoScaleValueX = localScale.X;
        RateoScaleValueZ = localScale.Z;
        Transform.LocalScale = localScale;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        lifetime -= dt;
        if (lifetime <= 0)
        {
            Destroy(GameObject);
            return;
        }
        effectColor = effectColor.WithAlpha(MathF.Max(0, effectColor.A - fadeSpeed * dt));
        if (spriteRenderer != null) spriteRenderer.Color = effectColor;
        // Each side spreads by its own starting size per second, so a ring keeps to the slab it frames:
        // around a small slab a small ring, not one that reaches a full slab's size at once.
        localScale = new Vector3(localScale.X + scaleSpeed * RateoScaleValueX * dt, 0, localScale.Z + scaleSpeed * RateoScaleValueZ * dt);
        Transform.LocalScale = localScale;
    }
}

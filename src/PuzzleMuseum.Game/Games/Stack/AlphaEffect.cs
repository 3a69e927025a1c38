using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>What the two fades share: the element's alpha as it was made, and a step towards a target alpha.</summary>
public abstract class AlphaEffect : GUIEffect
{
    public float animationVelocity = 2f;
    public float originalAlpha;
    public CanvasGroup? canvasRenderer;

    protected override void Awake()
    {
        base.Awake();
        canvasRenderer ??= ElementGroup;
        originalAlpha = canvasRenderer?.Alpha ?? 1f;
    }

    /// <summary>One frame's step towards <paramref name="alpha"/>; on arriving the fade stops, without reporting finished.</summary>
    protected void FadeTowards(float alpha)
    {
        if (canvasRenderer == null) return;
        canvasRenderer.Alpha = Mathf.MoveTowards(canvasRenderer.Alpha, alpha, animationVelocity * Time.DeltaTime);
        if (canvasRenderer.Alpha == alpha) isExecuting = false;
    }

    protected void SetAlpha(float alpha)
    {
        if (canvasRenderer != null) canvasRenderer.Alpha = alpha;
    }
}

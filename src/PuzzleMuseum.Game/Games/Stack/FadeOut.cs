using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Fades the element out to nothing. It never reports finished.</summary>
public sealed class FadeOut : GUIEffect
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

    protected override void Start()
    {
        base.Start();
        reset();
    }

    public override void EffectUpdate()
    {
        if (canvasRenderer == null) return;
        canvasRenderer.Alpha = Mathf.MoveTowards(canvasRenderer.Alpha, 0, animationVelocity * Time.DeltaTime);
        if (canvasRenderer.Alpha == 0) isExecuting = false;
    }

    public override void reset()
    {
        if (canvasRenderer != null) canvasRenderer.Alpha = originalAlpha;
        isExecuting = false;
        isFinished = false;
    }
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Fades the element in from nothing to the alpha it was made with. It never reports finished.</summary>
public sealed class FadeIn : GUIEffect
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

    [NonCopied] bool _started;

    protected override void Start()
    {
        base.Start();
        _started = true;
        SetAlpha(0);
    }

    // The first enable comes before the other components of the element have read its alpha; Start hides it then.
    protected override void OnEnable()
    {
        if (_started) SetAlpha(0);
    }

    public override void EffectUpdate()
    {
        if (canvasRenderer == null) return;
        canvasRenderer.Alpha = Mathf.MoveTowards(canvasRenderer.Alpha, originalAlpha, animationVelocity * Time.DeltaTime);
        if (canvasRenderer.Alpha == originalAlpha) isExecuting = false;
    }

    public override void reset()
    {
        SetAlpha(0);
        isExecuting = false;
        isFinished = false;
    }

    void SetAlpha(float alpha)
    {
        if (canvasRenderer != null) canvasRenderer.Alpha = alpha;
    }
}

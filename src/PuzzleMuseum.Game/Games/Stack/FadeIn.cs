using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Fades the element in from nothing to the alpha it was made with. It never reports finished.</summary>
public sealed class FadeIn : AlphaEffect
{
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

    public override void EffectUpdate() => FadeTowards(originalAlpha);

    public override void reset()
    {
        SetAlpha(0);
        isExecuting = false;
        isFinished = false;
    }
}

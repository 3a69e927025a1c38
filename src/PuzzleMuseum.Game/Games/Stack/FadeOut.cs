namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Fades the element out to nothing. It never reports finished.</summary>
public sealed class FadeOut : AlphaEffect
{
    protected override void Start()
    {
        base.Start();
        reset();
    }

    public override void EffectUpdate() => FadeTowards(0);

    public override void reset()
    {
        SetAlpha(originalAlpha);
        isExecuting = false;
        isFinished = false;
    }
}

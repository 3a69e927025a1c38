using System.Numerics;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Swells past the element's own size and back, over and over, for as long as it runs.</summary>
public sealed class Pulsate : Enlarge
{
    public Vector3 originalSize;

    protected override void OnEnable() => isFinished = true;

    /// <summary>Starts from the size the element has, without shrinking it to nothing first.</summary>
    public override void startEffect()
    {
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
    }

    protected override void Settled() => reachedMaxDilatation = false;
}

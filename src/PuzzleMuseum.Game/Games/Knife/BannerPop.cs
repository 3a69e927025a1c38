using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>A banner that slams in each time it is shown: from wide and thin to its size, with an overshoot.</summary>
public sealed class BannerPop : Behaviour
{
    const float Seconds = 0.35f;
    static readonly Vector3 From = new(1.6f, 0.2f, 1f);

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = From;
        Transform.TweenScale(Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}

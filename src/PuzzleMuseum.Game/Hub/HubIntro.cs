using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The hub opening: the tiles pop in one after another, and the coin bounces once.</summary>
public sealed class HubIntro : Behaviour
{
    /// <summary>Each tile grows from this size with a small overshoot; quick enough never to hold a tap back.</summary>
    const float FromScale = 0.82f, PopSeconds = 0.32f, StaggerSeconds = 0.06f;
    const float CoinBounceScale = 1.25f, CoinBounceSeconds = 0.18f, CoinDelay = 0.3f;

    public Transform[] tiles = [];
    public Transform? coin;

    protected override void Start()
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].LocalScale = new Vector3(FromScale);
            tiles[i].TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(i * StaggerSeconds).SetUnscaledTime();
        }
        coin?.TweenScale(CoinBounceScale, CoinBounceSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo)
            .SetDelay(CoinDelay).SetUnscaledTime();
    }
}

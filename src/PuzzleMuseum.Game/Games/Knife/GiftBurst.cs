/*
 * Plays the gift effect once, in Start: each listed image gets tweens for place, scale, turn and
 * alpha, all running together. The list must be filled before Start, since later additions stay
 * still.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The gift's effect on the interface: its pieces fly out from the centre, spin a little and fade.</summary>
public sealed class GiftBurst : Behaviour
{
    public List<Image> pieces = new();
    public float radius = 320f;
    public float seconds = 1.2f;

    protected override void Start()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // Fourteen pieces stand about 0.45 rad apart, so a jitter of 0.2 either way cannot
            // swap neighbours.
            float angle = i * MathF.Tau / pieces.Count + Rng.Range(-0.2f, 0.2f);
            float distance = radius * Rng.Range(0.55f, 1f);
            var rect = piece.RectTransform!;
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = Vector3.Zero;
            rect.TweenAnchoredPosition(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, seconds).SetEase(Ease.OutCubic);
            rect.TweenScale(Rng.Range(0.8f, 1.3f), seconds * 0.3f).SetEase(Ease.OutBack);
            rect.TweenRotateAround(Vector3.UnitZ, Rng.Range(-180f, 180f), seconds);
            // At 1.2 s in all, the fade waits 0.72 s and lasts 0.48 s, ending with the flight.
            piece.TweenAlpha(0f, seconds * 0.4f).SetDelay(seconds * 0.6f);
        }
    }
}

/*
 * Start launches every tween at once with one shared duration and books the object's removal for
 * that same time, so the fields must be set before Start runs.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// The burst shown where a tile came home: a ring opens and fades while glints fly out, spin
/// and vanish; the object then removes itself.
/// </summary>
public sealed class TilePlacedEffect : Behaviour
{
    public Image? ring;
    public List<Image> sparks = [];
    public float duration = 0.5f;
    public float ringScale = 1.6f;
    public float sparkDistanceMin = 45f;
    public float sparkDistanceMax = 80f;

    protected override void Start()
    {
        if (ring != null)
        {
            ring.Transform.LocalScale = new Vector3(0.4f);
            ring.Transform.TweenScale(ringScale, duration).SetEase(Ease.OutCubic);
            // The eases are paired: halfway through, the ring has done about 88% of its growth but
            // only 25% of its fade.
            ring.TweenAlpha(0, duration).SetEase(Ease.InQuad);
        }
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            // Even spacing with up to 0.3 of a step of jitter: six sparks sit 60° apart, give or
            // take 18° each, so neighbours stay at least 24° apart.
            float angle = (i + Rng.Range(-0.3f, 0.3f)) * 2 * MathF.PI / sparks.Count;
            float distance = Rng.Range(sparkDistanceMin, sparkDistanceMax);
            var t = spark.Transform;
            t.LocalPosition = Vector3.Zero;
            t.TweenLocalPosition(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * distance, duration).SetEase(Ease.OutCubic);
            t.TweenRotateBy(new Vector3(0, 0, 180), duration);
            t.TweenScale(0, duration).SetEase(Ease.InQuad);
            spark.TweenAlpha(0, duration).SetEase(Ease.InQuad);
        }
        // A tween given a delay or a longer time would be cut off here.
        Destroy(GameObject, duration);
    }
}

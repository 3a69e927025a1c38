using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// A landing's mark on the platform top: a flat ring that widens and fades, and a puff of sparks;
/// the object goes once both are done.
/// </summary>
public sealed class LandingEffect : Behaviour
{
    public Transform? Ring;
    public ParticleBurst? Burst;
    public float RingScale = 1.6f;
    public float Seconds = 0.6f;

    protected override void Start()
    {
        Burst?.Play();
        if (Ring != null && Ring.GameObject.GetComponent<MeshRenderer>()?.Material is { } shared)
        {
            // Each effect fades its own copy of the ring's look.
            var material = new Material(shared);
            Ring.GameObject.GetComponent<MeshRenderer>()!.Material = material;
            var start = Ring.LocalScale;
            Ring.LocalScale = new Vector3(start.X * 0.3f, start.Y, start.Z * 0.3f);
            Ring.TweenScale(new Vector3(start.X * RingScale, start.Y, start.Z * RingScale), Seconds).SetEase(Ease.OutCubic);
            var from = material.Color;
            Tweens.Float(() => material.Color.A, a => material.Color = from.WithAlpha(a), 0, Seconds).SetEase(Ease.InQuad).SetTarget(Ring);
        }
        Destroy(GameObject, Math.Max(Seconds, Burst?.Lifetime ?? 0) + 0.1f);
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// While shown, sparks rise from a ring around the piece's feet and draw in towards it: the
/// charge gathering. Each spark starts at a random point of the ring and flies to the piece's
/// middle in its lifetime.
/// </summary>
public sealed class ChargeParticles : Behaviour
{
    public ParticleBurst? Burst;
    /// <summary>The piece the sparks gather into.</summary>
    public Transform? Target;
    public float PerSecond = JumpTuning.ChargeSparksPerSecond;
    public float Radius = JumpTuning.ChargeRingRadius;
    /// <summary>Where on the piece the sparks meet, above its feet.</summary>
    public float GatherHeight = 0.3f;

    [NonCopied] float _owed;

    protected override void OnEnable() => _owed = 0;

    protected override void Update()
    {
        if (Burst == null || Target == null) return;
        _owed += PerSecond * Time.DeltaTime;
        var centre = Target.Position + new Vector3(0, GatherHeight, 0);
        while (_owed >= 1)
        {
            _owed -= 1;
            float angle = Rng.Range(0f, 2 * MathF.PI);
            var start = Target.Position + new Vector3(MathF.Cos(angle) * Radius, Rng.Range(0f, 0.1f), MathF.Sin(angle) * Radius);
            Burst.Transform.Position = start;
            var toCentre = centre - start;
            Burst.Direction = toCentre;
            float speed = toCentre.Length() / Burst.Lifetime;
            Burst.SpeedMin = Burst.SpeedMax = speed;
            Burst.Emit(1);
        }
    }
}

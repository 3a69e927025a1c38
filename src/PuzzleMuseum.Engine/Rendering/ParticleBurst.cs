using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>One spark of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float Progress => Lifetime <= 0 ? 1 : Mathf.Clamp01(Age / Lifetime);
}

/// <summary>
/// Throws a handful of sprites out of the object's position: each flies off inside a cone around
/// <see cref="Direction"/>, falls with <see cref="Gravity"/>, shrinks or grows and fades until its
/// lifetime is over. Simulated in game time, so pausing the game pauses the sparks.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public int Count = 24;
    public float Lifetime = 0.8f;
    public float SpeedMin = 2f;
    public float SpeedMax = 5f;
    public Vector3 Direction = Vector3.UnitY;
    /// <summary>Half-angle of the cone in degrees: 0 a straight jet, 180 every direction.</summary>
    public float Spread = 45f;
    public Vector3 Gravity = new(0, -9.81f, 0);
    public float StartSize = 0.25f;
    public float EndSize = 0.05f;
    public Color Color = Color.White;
    /// <summary>Alpha falls to zero over each particle's life.</summary>
    public bool Fade = true;
    /// <summary>Drawn for each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite;
    public bool PlayOnAwake = true;
    public string SortingLayerName = SortingLayer.Default;
    public int SortingOrder;

    [NonCopied] readonly List<Particle> _particles = new();

    public IReadOnlyList<Particle> Particles => _particles;
    public bool HasParticles => _particles.Count > 0;

    public float SizeAt(in Particle p) => Mathf.LerpUnclamped(StartSize, EndSize, p.Progress);

    public Color ColorAt(in Particle p) => Fade ? Color.WithAlpha(Color.A * (1 - p.Progress)) : Color;

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Emits <see cref="Count"/> particles now.</summary>
    public void Play() => Emit(Count);

    public void Emit(int count)
    {
        var axis = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var (u, v) = Perpendiculars(axis);
        float minCos = MathF.Cos(Mathf.Clamp(Spread, 0, 180) * Mathf.Deg2Rad);
        var origin = Transform.Position;
        for (int i = 0; i < count; i++)
        {
            // Uniform over the cone's cap of the unit sphere.
            float cos = Mathf.LerpUnclamped(1f, minCos, Rng.Value);
            float sin = MathF.Sqrt(Math.Max(0, 1 - cos * cos));
            float phi = Rng.Range(0f, 2 * MathF.PI);
            var dir = axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = dir * Rng.Range(SpeedMin, SpeedMax),
                Lifetime = Lifetime,
            });
        }
    }

    public void Clear() => _particles.Clear();

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0 || _particles.Count == 0) return;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    protected internal override void OnDisable() => _particles.Clear();

    static (Vector3, Vector3) Perpendiculars(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (u, Vector3.Cross(axis, u));
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The world's bursts: sparks where a stick ends on the perfect mark, and where a cherry is picked.</summary>
public sealed class StickEffects : Behaviour
{
    public static StickEffects? instance;

    public ParticleBurst? perfect, cherry;

    protected override void Awake() => instance = this;

    // Cleared with its scene: a stale one would keep that whole scene in memory.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Perfect(Vector3 at) => Burst(perfect, at);

    public void CherryPicked(Vector3 at) => Burst(cherry, at);

    static void Burst(ParticleBurst? burst, Vector3 at)
    {
        if (burst == null) return;
        burst.Transform.Position = at;
        burst.Play();
    }

    internal static void Reset() => instance = null;
}

using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>A pickup's ball bobs gently on the spot, so it reads as a gift among the still blocks.</summary>
public sealed class PickupBob : Behaviour
{
    /// <summary>Up and down in world units, and how fast.</summary>
    public float amplitude = 0.06f, cyclesPerSecond = 1.4f;

    [NonCopied] Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        // The pickup's own scale and half turn stand between this ball and the world.
        float parentScale = Transform.Parent?.LossyScale.Y ?? 1f;
        float lift = amplitude * MathF.Sin(Time.Elapsed * cyclesPerSecond * 2 * MathF.PI) / parentScale;
        Transform.LocalPosition = _rest - new Vector3(0, lift, 0);
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// Lays a soft shadow on the ground beside its platform, away from the light, so the platform
/// stands on the ground rather than floating over it. Set once: platforms never move sideways.
/// </summary>
public sealed class StageShadow : Behaviour
{
    /// <summary>The flat shadow to copy, inactive.</summary>
    public GameObject? Template;
    /// <summary>Where the shadow falls from under the platform, in platform widths.</summary>
    public Vector2 Offset = new(0.2f, -0.15f);
    /// <summary>The shadow's size in platform widths: a little larger than the platform, for its soft rim.</summary>
    public float Size = 1.5f;
    /// <summary>The height of the ground's top.</summary>
    public float GroundY;

    [NonCopied] GameObject? _shadow;

    protected override void Start()
    {
        if (Template == null) return;
        var shadow = _shadow = Instantiate(Template);
        var p = Transform.Position;
        float w = Transform.LocalScale.X;
        shadow.Transform.Position = new Vector3(p.X + Offset.X * w, GroundY + 0.002f, p.Z + Offset.Y * w);
        shadow.Transform.Rotation = Player.FlatOnGround;
        shadow.Transform.LocalScale = new Vector3(w * Size, w * Size, 1);
        shadow.SetActive(true);
    }

    // The shadow goes and comes back with its platform.
    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool shown)
    {
        if (IsAlive(_shadow)) _shadow!.SetActive(shown);
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>A background piece (a cloud) drifting left; past the left side it comes round again from beyond the view's right edge.</summary>
public sealed class BackMovement : Behaviour, ITriggerExit2DHandler
{
    public const float MinSpeed = 0.75f, MaxSpeed = 1.25f;

    public float speed;
    public Vector3 pos;

    protected override void Start() => speed = Rng.Range(MinSpeed, MaxSpeed);

    protected override void Update()
    {
        pos = Transform.Position;
        pos.X -= speed * Time.DeltaTime;
        Transform.Position = pos;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(StickScene.LeftSideTag)) return;
        pos = Transform.Position;
        pos.X = Math.Max(pos.X + StickTuning.CloudWrap, StickView.RightEdge + StickTuning.CloudWrapMargin);
        Transform.Position = pos;
        speed = Rng.Range(MinSpeed, MaxSpeed);
    }
}

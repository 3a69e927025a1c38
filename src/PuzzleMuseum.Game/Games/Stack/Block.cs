using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The axis a slab slides along: <see cref="left"/> world x, <see cref="right"/> world z.</summary>
public enum Direction { left = 0, right = 1 }

/// <summary>The sense of a slide: <see cref="forward"/> raises the lerper, <see cref="backward"/> lowers it.</summary>
public enum Movement { forward = 0, backward = 1 }

/// <summary>
/// One slab: slides back and forth above the tower while it is the current one, grows back
/// after a perfect streak, and, once cut off or missed, falls under physics until no camera sees it.
/// </summary>
public sealed class Block : Behaviour
{
    public bool enableMovement;
    public PlacedBlockScore? placedBlockScore;
    public Direction direction;
    public Rigidbody? rigid;
    public bool autoDestroyOnOutOfScreen;
    public MeshRenderer? renderer;
    public Movement movement;
    public float movementDistance = 1.75f;
    public float movementLerper = 1f;
    public float movementSpeed;
    public float baseMovementSpeed = 0.4f;
    public float speedIncrementEachBlock = 0.005f;
    public float maxMovementSpeed = 1f;
    public float maxReachSpeedPoint = 60f;
    public float movValue;
    public Vector3 specialIncrementTargetScale;
    public bool needIncrement;

    /// <summary>Scale change per second of a pending growth.</summary>
    const float GrowthSpeed = 0.5f;
    /// <summary>The growth of one perfect drop beyond the streak, on x and z.</summary>
    public const float GrowthStep = 0.1f;
    /// <summary>A falling slab leaves the tower at this speed, so that it clears the face it was cut from.</summary>
    public const float FallDriftSpeed = 0.6f;
    /// <summary>And tips over at this rate, in degrees a second: about a half turn before it leaves the view.</summary>
    public const float FallTipRate = 240f;

    /// <summary>The slab's size in the world: slabs are unrotated unit boxes.</summary>
    public Vector3 Size => Transform.LossyScale;

    protected override void Update()
    {
        if (autoDestroyOnOutOfScreen && !SeenByCamera()) Destroy(GameObject);
    }

    protected override void LateUpdate()
    {
        if (autoDestroyOnOutOfScreen) return;
        if (enableMovement) MoveBlock();
        if (needIncrement) IncrementSizeForSpecialScore();
    }

    /// <summary>One frame of the slide at the speed of the tower's height.</summary>
    public void MoveBlock()
    {
        movementSpeed = SpeedAt(placedBlockScore?.placedBlocks ?? 0);
        float step = movementSpeed * Time.DeltaTime;
        if (movement == Movement.forward)
        {
            movementLerper += step;
            if (movementLerper > 1f)
            {
                movement = Movement.backward;
                return;
            }
        }
        else
        {
            movementLerper -= step;
            if (movementLerper < 0f)
            {
                movement = Movement.forward;
                return;
            }
        }
        TranslateMovementBasedOnLerper();
    }

    /// <summary>The slide's rate with that many slabs placed: faster with each, up to the most.</summary>
    public float SpeedAt(int placedBlocks) =>
        Mathf.Clamp(baseMovementSpeed + speedIncrementEachBlock * placedBlocks, baseMovementSpeed, maxMovementSpeed);

    /// <summary>Puts the slab where its lerper says on its axis; the other coordinates stay.</summary>
    public void TranslateMovementBasedOnLerper()
    {
        movValue = Mathf.Lerp(-movementDistance, movementDistance, movementLerper);
        var p = Transform.Position;
        Transform.Position = direction == Direction.left ? p with { X = movValue } : p with { Z = movValue };
    }

    /// <summary>Flips the slide axis; the lerper goes to the end the sense starts from.</summary>
    public void RevertDirection()
    {
        direction = direction == Direction.left ? Direction.right : Direction.left;
        movementLerper = movement == Movement.backward ? 0f : 1f;
    }

    /// <summary>Lets the slab fall under physics, to be destroyed once off screen.</summary>
    public void SetFallingBlock()
    {
        enableMovement = false;
        needIncrement = false;
        autoDestroyOnOutOfScreen = true;
        if (rigid != null) rigid.IsKinematic = false;
    }

    /// <summary>
    /// Lets the slab fall beside the tower whose top is at <paramref name="tower"/>: it drifts off
    /// and tips over away from it, instead of sliding down the tower's face.
    /// </summary>
    public void SetFallingBlock(Vector3 tower)
    {
        SetFallingBlock();
        var away = Transform.Position - tower;
        away.Y = 0;
        if (rigid == null || away.LengthSquared() < 1e-8f) return;
        away = Vector3.Normalize(away);
        rigid.Velocity = away * FallDriftSpeed;
        // Turning about this axis carries the slab's top away from the tower.
        rigid.AngularVelocity = Vector3.Cross(Vector3.UnitY, away) * FallTipRate;
    }

    /// <summary>Grows the slab back by <see cref="GrowthStep"/> on x and z, never beyond the start size.</summary>
    public void TriggerIncrement()
    {
        var s = Transform.LocalScale;
        specialIncrementTargetScale = new Vector3(Mathf.Clamp(s.X + GrowthStep, 0, 1), s.Y, Mathf.Clamp(s.Z + GrowthStep, 0, 1));
        needIncrement = true;
    }

    /// <summary>One frame of a pending growth.</summary>
    public void IncrementSizeForSpecialScore()
    {
        var s = Transform.LocalScale;
        var target = specialIncrementTargetScale;
        float step = GrowthSpeed * Time.DeltaTime;
        var next = new Vector3(Mathf.MoveTowards(s.X, target.X, step), Mathf.MoveTowards(s.Y, target.Y, step), Mathf.MoveTowards(s.Z, target.Z, step));
        Transform.LocalScale = next;
        if (next == target) needIncrement = false;
    }

    /// <summary>Whether the slab's bounding sphere overlaps the view of the scene's camera.</summary>
    bool SeenByCamera()
    {
        var camera = placedBlockScore?.camera;
        if (camera == null || !camera.IsActiveAndEnabled) return true;
        var local = Vector3.Transform(Transform.Position - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float radius = Size.Length() / 2;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * Camera.Aspect;
        return MathF.Abs(local.X) <= halfWidth + radius && MathF.Abs(local.Y) <= halfHeight + radius;
    }
}

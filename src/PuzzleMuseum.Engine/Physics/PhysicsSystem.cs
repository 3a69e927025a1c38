namespace PuzzleMuseum.Engine;

/// <summary>Steps the 3D world with each fixed step of the frame loop.</summary>
public sealed class PhysicsSystem : FrameSystem
{
    public override void FixedStep(float step) => Physics.World.Step(step);

    public override void Reset() => Physics.Reset();
}

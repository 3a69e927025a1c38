namespace PuzzleMuseum.Engine;

/// <summary>Steps the 2D world with each fixed step of the frame loop.</summary>
public sealed class Physics2DSystem : FrameSystem
{
    public override void FixedStep(float step) => Physics2D.World.Step(step);

    public override void Reset() => Physics2D.Reset();
}

namespace PuzzleMuseum.Engine;

/// <summary>Plays the tweens once per frame, after Update and the routines.</summary>
public sealed class TweenSystem : FrameSystem
{
    public override void PostUpdate() => TweenRegistry.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);

    public override void Reset() => TweenRegistry.Clear();
}

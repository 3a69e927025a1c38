namespace PuzzleMuseum.Engine;

/// <summary>
/// A part of the engine that runs at fixed points of every frame (input, UI events, tweens,
/// physics, host messages). Systems run in the order they were added.
/// </summary>
public abstract class FrameSystem
{
    /// <summary>Before any component runs: deliver queued input and messages.</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>After each fixed step's FixedUpdate calls.</summary>
    public virtual void FixedStep(float step) { }

    /// <summary>After Update and the routines, before LateUpdate.</summary>
    public virtual void PostUpdate() { }

    /// <summary>After the frame is drawn, before destroys and scene loads.</summary>
    public virtual void EndOfFrame() { }

    /// <summary>Forget everything: a new app starts.</summary>
    public virtual void Reset() { }
}

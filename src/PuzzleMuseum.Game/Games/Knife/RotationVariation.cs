using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>One segment of a target's turning: <see cref="z"/> degrees more over <see cref="time"/> seconds, eased.</summary>
public sealed class RotationVariation
{
    public float time = 1f;
    /// <summary>Degrees added to the current angle; negative turns clockwise.</summary>
    public float z;
    public Ease curve = Ease.Linear;

    public RotationVariation() { }

    public RotationVariation(float time, float z, Ease curve)
    {
        this.time = time;
        this.z = z;
        this.curve = curve;
    }
}

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>What a target carries on its rim: apples (all or none, by chance) and knives stuck in it from the start.</summary>
public sealed class LevelVariation
{
    public float applePosibility = 0.5f;
    /// <summary>Rim angles in degrees: 0 right, 90 bottom, 180 left, 270 top.</summary>
    public List<float> AppleAngles = new();
    public List<float> KnifeAngles = new();
}

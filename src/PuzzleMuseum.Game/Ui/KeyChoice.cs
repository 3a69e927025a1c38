using System.Numerics;

namespace PuzzleMuseum.Game.Ui;

/// <summary>Moving a keyboard choice over items laid out on screen: the arrow pressed picks the nearest item that way.</summary>
public static class KeyChoice
{
    /// <summary>The arrow keys (and W A S D) with the way each points, up positive.</summary>
    public static readonly IReadOnlyList<(string Key, Vector2 Direction)> Arrows =
    [
        ("Left", -Vector2.UnitX), ("A", -Vector2.UnitX), ("Right", Vector2.UnitX), ("D", Vector2.UnitX),
        ("Up", Vector2.UnitY), ("W", Vector2.UnitY), ("Down", -Vector2.UnitY), ("S", -Vector2.UnitY),
    ];

    /// <summary>
    /// The item nearest to item <paramref name="from"/> within 45 degrees of the <paramref name="direction"/>
    /// pressed, an item off to the side counting as farther; <paramref name="from"/> itself when none lies that way.
    /// </summary>
    public static int Nearest(IReadOnlyList<Vector2> positions, int from, Vector2 direction)
    {
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < positions.Count; i++)
        {
            var offset = positions[i] - positions[from];
            float along = Vector2.Dot(offset, direction);
            if (i == from || along <= 1f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Within 45 degrees of the way pressed: Right at the end of a row does not jump to another row.
            if (aside > along) continue;
            float score = along + 2f * aside;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }
}

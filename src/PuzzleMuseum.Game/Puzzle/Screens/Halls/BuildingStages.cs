namespace PuzzleMuseum.Game.Puzzle.Screens.Halls;

/// <summary>
/// How far a museum's building has grown, by the share of its pictures with a star. The bands
/// leave small gaps (above 40 up to 41, above 86 up to 87 per cent) in which the building stays as it was.
/// </summary>
public static class BuildingStages
{
    public enum Stage { Ruin, Open, Complete }

    /// <summary>The stage for that share; null inside a gap.</summary>
    public static Stage? Of(float percent) => percent switch
    {
        <= 40f => Stage.Ruin,
        > 41f and <= 86f => Stage.Open,
        > 87f => Stage.Complete,
        _ => null,
    };

    /// <summary>The stage for a museum's star list.</summary>
    public static Stage? Of(IReadOnlyList<int> stars) => stars.Count == 0 ? null : Of(100f * stars.Count(s => s > 0) / stars.Count);

    /// <summary>The stage a museum's panel shows when the puzzle opens: a share in a gap leaves the first one, the ruin.</summary>
    public static Stage Shown(Catalogue.Museum museum) => Of(Catalogue.GameInformation.StoredStars(museum)) ?? Stage.Ruin;

    /// <summary>The kit picture of a museum's building at a stage.</summary>
    public static string Picture(int museum, Stage stage) => $"kit/museum/{museum}/{stage.ToString().ToLowerInvariant()}";

    /// <summary>The kit pictures of a museum's building at every stage (what its hall map shows).</summary>
    public static IEnumerable<string> Pictures(int museum) => Enum.GetValues<Stage>().Select(stage => Picture(museum, stage));
}

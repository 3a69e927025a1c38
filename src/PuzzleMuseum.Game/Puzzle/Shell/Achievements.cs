using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>What an achievement counts.</summary>
public enum AchievementKind { Stars, MuseumClear, Moves, Keys, Maze }

/// <summary>
/// One achievement: its stored key, what it counts and the count that earns it (for a museum
/// clear, the museum's index; for the maze, the moves of one solve). Name and description are
/// what the achievements view shows, read in the language shown.
/// </summary>
public sealed record Achievement(string Key, AchievementKind Kind, int Threshold)
{
    const string KeyStart = "achievement_";

    public string Title => Localization.Get("achievements.name." + Key[KeyStart.Length..]);

    public string Description => Kind switch
    {
        AchievementKind.Stars => Localization.Format("achievements.about.stars", Threshold),
        AchievementKind.MuseumClear => Localization.Format("achievements.about.museum", MuseumName(Threshold)),
        AchievementKind.Moves => Localization.Format("achievements.about.moves", Threshold),
        AchievementKind.Keys => Localization.Format("achievements.about.keys", Threshold),
        _ => Localization.Format("achievements.about.maze", Threshold),
    };

    // The catalogue names the museums in the language shown.
    static string MuseumName(int museum) =>
        GameInformation.instance?.Game_Theme_Name is { } names && museum < names.Count ? names[museum] : "";
}

/// <summary>Every achievement, in the order they are declared and shown.</summary>
public static class Achievements
{
    /// <summary>A solve with this many moves or more earns the maze.</summary>
    public const int MazeMoves = 1000;

    public static IReadOnlyList<Achievement> All { get; } =
    [
        Stars("achievement_10_stars", 10),
        Stars("achievement_20_stars", 20),
        Stars("achievement_30_stars", 30),
        Stars("achievement_80_stars", 80),
        Stars("achievement_50_stars", 50),
        Stars("achievement_100_stars", 100),
        Stars("achievement_200_stars", 200),
        Stars("achievement_400_stars", 400),
        Stars("achievement_700_stars", 700),
        Museum("achievement_graduation", 0),
        Museum("achievement_art_lover", 4),
        Museum("achievement_cat_friends", 3),
        Museum("achievement_dog_friends", 1),
        Museum("achievement_flower_lover", 2),
        Museum("achievement_food_lover", 5),
        Museum("achievement_ploy_expert", 7),
        Museum("achievement_rabbit_friends", 6),
        Moves("achievement_move_baby", 100),
        Moves("achievement_move_kid", 1000),
        Moves("achievement_move_junior", 3000),
        Moves("achievement_move_senior", 5000),
        Moves("achievement_move_master", 10000),
        Keys("achievement_keys", 100),
        Keys("achievement_collector", 300),
        Keys("achievement_master_key", 500),
        new("achievement_maze", AchievementKind.Maze, MazeMoves),
    ];

    public static IEnumerable<Achievement> OfKind(AchievementKind kind) => All.Where(a => a.Kind == kind);

    /// <summary>The order the achievements view lists them in: by what they count, then by how much.</summary>
    public static IReadOnlyList<Achievement> Shown { get; } = All.OrderBy(a => a.Kind).ThenBy(a => a.Threshold).ToList();

    static Achievement Stars(string key, int stars) => new(key, AchievementKind.Stars, stars);

    static Achievement Museum(string key, int museum) => new(key, AchievementKind.MuseumClear, museum);

    static Achievement Moves(string key, int moves) => new(key, AchievementKind.Moves, moves);

    static Achievement Keys(string key, int keys) => new(key, AchievementKind.Keys, keys);
}

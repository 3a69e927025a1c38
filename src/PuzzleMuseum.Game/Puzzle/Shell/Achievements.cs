namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>What an achievement counts.</summary>
public enum AchievementKind { Stars, MuseumClear, Moves, Keys, Maze }

/// <summary>
/// One achievement: its stored key, what it counts and the count that earns it (for a museum
/// clear, the museum's index; for the maze, the moves of one solve). Name and description are
/// what the achievements view shows.
/// </summary>
public sealed record Achievement(string Key, AchievementKind Kind, int Threshold, string Title, string Description);

/// <summary>Every achievement, in the order they are declared and shown.</summary>
public static class Achievements
{
    /// <summary>A solve with this many moves or more earns the maze.</summary>
    public const int MazeMoves = 1000;

    public static IReadOnlyList<Achievement> All { get; } =
    [
        Stars("achievement_10_stars", 10, "初露锋芒"),
        Stars("achievement_20_stars", 20, "渐入佳境"),
        Stars("achievement_30_stars", 30, "小有成就"),
        Stars("achievement_80_stars", 80, "星光闪耀"),
        Stars("achievement_50_stars", 50, "半百之星"),
        Stars("achievement_100_stars", 100, "百星达人"),
        Stars("achievement_200_stars", 200, "星河漫步"),
        Stars("achievement_400_stars", 400, "满天繁星"),
        Stars("achievement_700_stars", 700, "摘星大师"),
        Museum("achievement_graduation", 0, "顺利毕业"),
        Museum("achievement_art_lover", 4, "艺术爱好者"),
        Museum("achievement_cat_friends", 3, "猫咪之友"),
        Museum("achievement_dog_friends", 1, "狗狗之友"),
        Museum("achievement_flower_lover", 2, "爱花之人"),
        Museum("achievement_food_lover", 5, "美食家"),
        Museum("achievement_ploy_expert", 7, "多边形专家"),
        Museum("achievement_rabbit_friends", 6, "兔子之友"),
        Moves("achievement_move_baby", 100, "拼图宝宝"),
        Moves("achievement_move_kid", 1000, "拼图小孩"),
        Moves("achievement_move_junior", 3000, "拼图少年"),
        Moves("achievement_move_senior", 5000, "拼图老手"),
        Moves("achievement_move_master", 10000, "拼图大师"),
        Keys("achievement_keys", 100, "钥匙收藏"),
        Keys("achievement_collector", 300, "收藏家"),
        Keys("achievement_master_key", 500, "万能钥匙"),
        new("achievement_maze", AchievementKind.Maze, MazeMoves, "迷宫行者", "一幅拼图用了 1000 步以上"),
    ];

    public static IEnumerable<Achievement> OfKind(AchievementKind kind) => All.Where(a => a.Kind == kind);

    /// <summary>The order the achievements view lists them in: by what they count, then by how much.</summary>
    public static IReadOnlyList<Achievement> Shown { get; } = All.OrderBy(a => a.Kind).ThenBy(a => a.Threshold).ToList();

    static Achievement Stars(string key, int stars, string title) => new(key, AchievementKind.Stars, stars, title, $"累计获得 {stars} 颗星");

    static Achievement Museum(string key, int museum, string title) =>
        new(key, AchievementKind.MuseumClear, museum, title, $"完成「{Catalogue.Museums.All[museum].Name}」的全部拼图");

    static Achievement Moves(string key, int moves, string title) => new(key, AchievementKind.Moves, moves, title, $"累计移动 {moves} 步");

    static Achievement Keys(string key, int keys, string title) => new(key, AchievementKind.Keys, keys, title, $"累计获得 {keys} 把钥匙");
}

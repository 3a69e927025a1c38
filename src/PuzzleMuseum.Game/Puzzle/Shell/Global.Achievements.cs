using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Shell;

// The achievement checks: each achievement is tested only while it is still unearned.
public sealed partial class Global
{
    /// <summary>Earns every star achievement whose threshold the total reaches.</summary>
    public void Achievement_Stars(int total) => EarnReached(AchievementKind.Stars, total);

    /// <summary>Earns every move achievement whose threshold the moves ever made reach.</summary>
    public void Achievement_Move(int move) => EarnReached(AchievementKind.Moves, move);

    /// <summary>Earns every key achievement whose threshold the keys ever gained reach.</summary>
    public void Achievement_Keys(int total) => EarnReached(AchievementKind.Keys, total);

    /// <summary>Earns the achievement of museum <paramref name="number"/> when every one of its pictures has a star.</summary>
    public void Achievement_Theme_Clear(int number)
    {
        if (!IsMuseumCleared(number)) return;
        foreach (var a in Achievements.OfKind(AchievementKind.MuseumClear))
            if (a.Threshold == number && Entity.Achievement(a.Key) == 0) Entity.Earn(a.Key);
    }

    /// <summary>Earns the maze: the caller has seen a solve of a thousand moves or more.</summary>
    public void Achievement_Maze()
    {
        foreach (var a in Achievements.OfKind(AchievementKind.Maze))
            if (Entity.Achievement(a.Key) == 0) Entity.Earn(a.Key);
    }

    /// <summary>Every picture of the museum has a star.</summary>
    public static bool IsMuseumCleared(int museum)
    {
        var info = GameInformation.instance;
        return info != null && (uint)museum < (uint)info.Game_Puzzle_Get_Star.Count && info.Game_Puzzle_Get_Star[museum].TrueForAll(s => s > 0);
    }

    static void EarnReached(AchievementKind kind, int count)
    {
        foreach (var a in Achievements.OfKind(kind))
            if (Entity.Achievement(a.Key) == 0 && count >= a.Threshold) Entity.Earn(a.Key);
    }
}

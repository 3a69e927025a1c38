/*
 * Maps a score to the share of players it beats by interpolating between table points, then
 * formats that share as a display line.
 */
using System.Globalization;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>The share of players a score beats: one piecewise-linear table, in single precision.</summary>
public static class PlayersBeaten
{
    static readonly float[] ScoredPeriod = [0, 100, 200, 500, 1000];
    static readonly float[] PeriodUpLimit = [0, 0.72f, 0.8f, 0.9f, 0.95f];
    static readonly float[] PeriodBasedScore = [0, 72, 80, 90, 99.2f];
    const float AboveTable = 99.2f;

    public static float Percent(int score)
    {
        if (score <= 0) return 0;
        if (score > ScoredPeriod[^1]) return AboveTable;
        // The two guards above leave 1 to 1000, so the search always finds a period.
        int i = 0;
        while (!(ScoredPeriod[i] < score && score <= ScoredPeriod[i + 1])) i++;
        // Limits are fractions, hence the 100. Score 350: slope 10 / 300, giving 80 + 5 = 85.
        float slope = (PeriodUpLimit[i + 1] - PeriodUpLimit[i]) * 100 / (ScoredPeriod[i + 1] - ScoredPeriod[i]);
        return PeriodBasedScore[i] + slope * (score - ScoredPeriod[i]);
    }

    public static string Line(int score) =>
        "超越了全国" + Math.Round(Percent(score), 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture) + "% 的玩家";
}

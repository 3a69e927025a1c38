using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// The game-over line that places a score among all players: a fixed piecewise-linear table from
/// 0 % at 0 points through 72 % at 100, 80 % at 200, 90 % at 500 to 95 % at 1000; above 1000, 99.2 %.
/// </summary>
public static class PlayersBeaten
{
    // The band bounds, the share at each bound, and the percent a band starts from.
    static readonly float[] ScoredPeriod = [0, 100, 200, 500, 1000];
    static readonly float[] PeriodUpLimit = [0, 0.72f, 0.8f, 0.9f, 0.95f];
    static readonly float[] PeriodBasedScore = [0, 72, 80, 90, 99.2f];

    /// <summary>Above the last bound every score shows this.</summary>
    const float Beyond = 99.2f;

    /// <summary>
    /// The percent for <paramref name="score"/>, in single precision and in the table's order of
    /// operations, so that the printed value is the same to the last digit; 0 for no score.
    /// </summary>
    public static float Percent(int score)
    {
        if (score <= 0) return 0f;
        if (score > ScoredPeriod[^1]) return Beyond;
        float s = score;
        int i = 0;
        while (!(ScoredPeriod[i] < s && s <= ScoredPeriod[i + 1])) i++;
        float slope = (PeriodUpLimit[i + 1] - PeriodUpLimit[i]) * 100f / (ScoredPeriod[i + 1] - ScoredPeriod[i]);
        return PeriodBasedScore[i] + slope * (s - ScoredPeriod[i]);
    }

    /// <summary>The percent rounded to one decimal place, halves to even, without trailing zeros ("36", "83.3").</summary>
    public static string Format(float percent) =>
        Math.Round((double)percent, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The line shown on the game-over panel: "超越了全国" + percent + "% 的玩家", in the language shown.</summary>
    public static string Line(int score) => Localization.Format("games.beaten", Format(Percent(score)));
}

/*
 * Checks the line that tells a player what share of players a score beats. PlayersBeaten.Percent
 * turns a score into a number, Format rounds it for display and Line puts it into a sentence from
 * the text tables, which the constructor installs before each case.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Locale;

namespace PuzzleMuseum.Game.Tests.Games.Common;

public class PlayersBeatenTests
{
    /// <summary>The line is read from the tables, in the app's own language unless a case chooses another.</summary>
    public PlayersBeatenTests() => TextTables.Install();

    [Theory, InlineData(AppLanguage.Korean), InlineData(AppLanguage.English)]
    public void The_line_is_worded_in_the_language_shown_with_the_same_percent(string language)
    {
        // The default wording has to be read before the language is switched, or there would be
        // nothing to compare with.
        var chinese = PlayersBeaten.Line(300);
        Localization.Use(language);
        var line = PlayersBeaten.Line(300);
        Assert.NotEqual(chinese, line);
        Assert.Contains("83.3%", line);
    }

    /// <summary>
    /// Between the table's bounds the percent rises in a straight line: 300 lies a third of the way
    /// from 200 (80%) to 500 (90%), giving 83.3. Scores at or below 0 give 0, and those above 1000
    /// stay at 99.2.
    /// </summary>
    [Theory]
    [InlineData(-3, "0")]
    [InlineData(0, "0")]
    [InlineData(1, "0.7")]
    [InlineData(50, "36")]
    [InlineData(99, "71.3")]
    [InlineData(100, "72")]
    [InlineData(101, "72.1")]
    [InlineData(150, "76")]
    [InlineData(200, "80")]
    [InlineData(201, "80")]
    [InlineData(300, "83.3")]
    [InlineData(350, "85")]
    [InlineData(500, "90")]
    [InlineData(750, "92.5")]
    [InlineData(999, "95")]
    [InlineData(1000, "95")]
    [InlineData(1001, "99.2")]
    [InlineData(int.MaxValue, "99.2")]
    public void The_line_places_the_score_on_the_table(int score, string percent) =>
        Assert.Equal("超越了全国" + percent + "% 的玩家", PlayersBeaten.Line(score));

    /// <summary>
    /// 0.25 and 0.75 are exact in binary, so they are true ties and go to the even digit: 0.2 and
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.2")]
    [InlineData(0.75f, "0.8")]
    [InlineData(36.125f, "36.1")]
    [InlineData(72f, "72")]
    [InlineData(99.2f, "99.2")]
    public void Percents_round_to_one_place_halves_to_even_without_trailing_zeros(float percent, string shown) =>
        Assert.Equal(shown, PlayersBeaten.Format(percent));

    [Fact]
    public void Percents_rise_with_the_score_up_to_the_last_bound()
    {
        float last = 0;
        // The unrounded value is compared because neighbouring scores can look alike once
        // formatted: 200 and 201 both show 80. The loop stops at 1000, since the percent no longer
        // rises above 1001.
        for (int s = 1; s <= 1000; s++)
        {
            float p = PlayersBeaten.Percent(s);
            Assert.True(p > last, $"score {s} gives {p}, not above {last}");
            last = p;
        }
    }
}

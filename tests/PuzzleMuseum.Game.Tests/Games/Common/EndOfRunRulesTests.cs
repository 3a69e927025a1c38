namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>
/// The rules every game shares at the end of a run, played through each game as a player ends a
/// run: what counts as a new record, which best the game-over panel shows, and when a revive is offered.
/// </summary>
public class EndOfRunRulesTests
{
    public static TheoryData<Game, int, int, bool, int> Records()
    {
        var rows = new TheoryData<Game, int, int, bool, int>();
        foreach (var game in Enum.GetValues<Game>())
        {
            // game, score, best before the run, new record, best shown and stored after it
            rows.Add(game, 5, 3, true, 5);
            rows.Add(game, 5, 5, false, 5);
            rows.Add(game, 5, 7, false, 7);
        }
        return rows;
    }

    [Theory, MemberData(nameof(Records))]
    public void Only_a_score_above_the_best_is_a_new_record_and_the_panel_shows_the_best_after_the_run(
        Game game, int score, int best, bool newRecord, int bestAfter)
    {
        using var run = GameRuns.Open(game);
        run.EndAt(score, best);
        var shown = run.GameOver();

        Assert.True(newRecord == shown.Badge, $"{game}: {shown}");
        Assert.EndsWith(bestAfter.ToString(), shown.Best);
        Assert.Equal(bestAfter, shown.Stored);
    }

    /// <summary>The snake's last ball scores as it is lost, and the stacking game offers no revive: neither ends a run at 0.</summary>
    [Theory]
    [InlineData(Game.Jump, 0, false)]
    [InlineData(Game.Jump, 3, true)]
    [InlineData(Game.Knife, 0, false)]
    [InlineData(Game.Knife, 3, true)]
    [InlineData(Game.Stick, 0, false)]
    [InlineData(Game.Stick, 3, true)]
    public void A_run_that_scored_nothing_is_offered_no_revive(Game game, int score, bool offered)
    {
        using var run = GameRuns.Open(game);
        run.EndAt(score, best: 10);
        Assert.Equal(offered, run.OffersRevive);
        run.GameOver();
    }
}

/*
 * Runs GreedyBot against the live snake game, first for one long run that may be continued with
 * coins, then for the opening of many seeded runs. In both, the predicate given to RunUntil also
 * drives play, calling Play once per check, and the bot's Meetings are the evidence judged
 * afterwards.
 */
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>A player that reads the live rows and takes the cheapest lane of each.</summary>
public class SnakeBotTests() : SnakeTest(seed: 21, coins: 1000)
{
    [Fact]
    public void A_bot_that_takes_the_cheapest_lane_of_each_row_passes_60_rows_and_scores()
    {
        Snake._StartGame();
        var bot = new GreedyBot(App, Snake);
        int deaths = 0;
        bool ok = App.RunUntil(() =>
        {
            // Each check that finds the panel open counts a death, so the purchase must close it
            // before the next one. The 1000 starting coins pay for it.
            if (Snake.revivePanel!.pop!.IsOpen)
            {
                deaths++;
                Snake.SpendCoinOrWatchAdToContinue();
                return false;
            }
            // Also ends the wait with true, so the row count is asserted separately below.
            if (Snake.gameOverPanel!.IsShown) return true;
            bot.Play();
            return bot.Meetings.Count >= 60;
        }, 240);

        Assert.True(ok, $"the bot met {bot.Meetings.Count} rows in the time");
        Assert.True(bot.Meetings.Count >= 60, $"the run ended after {bot.Meetings.Count} rows");
        Assert.True(deaths <= 1, $"the bot died {deaths} times");
        Assert.True(Snake._Score > 20, $"score {Snake._Score}");
        // Pairs each row with the one after it: n rows give n - 1 gaps.
        var spacings = Rows.Zip(Rows.Skip(1), (a, b) => b.Transform.Position.Z - a.Transform.Position.Z);
        Assert.All(spacings, d => Assert.InRange(d, SnakeTuning.RowSpacing - 0.01f, SnakeTuning.RowSpacing + 0.01f));
    }
}

/// <summary>The start of a run over many seeds: fair rows and a gentle half minute.</summary>
public class SnakeFairStartTests
{
    [Fact]
    public void Over_many_seeds_every_row_of_the_first_half_minute_holds_a_passable_lane_and_a_greedy_bot_lives_through_it()
    {
        var failures = new List<string>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = SnakeScene.Name, Seed = seed });
            app.Step(2);
            var snake = app.Component<PlayerMovment>()!;
            snake._StartGame();
            var bot = new GreedyBot(app, snake);
            app.RunUntil(() =>
            {
                bot.Play();
                return !snake._isPlay || snake.PlaySeconds >= SnakeTuning.GentleSeconds;
            }, SnakeTuning.GentleSeconds + 5);
            // A tie counts as impassable: a cheapest lane of 5 met with 5 balls fails, 4 against 5
            // passes.
            foreach (var m in bot.Meetings.Where(m => m.Cheapest >= m.Balls))
                failures.Add($"seed {seed}: a row at {m.Seconds:0.0} s whose cheapest lane costs {m.Cheapest} met with {m.Balls} balls");
            if (!snake._isPlay) failures.Add($"seed {seed}: the bot died at {snake.PlaySeconds:0.0} s after {bot.Meetings.Count} rows");
            else if (bot.Meetings.Count < 10) failures.Add($"seed {seed}: only {bot.Meetings.Count} rows met in the half minute");
        }
        // Failures are gathered over the seeds, so one run reports all of them.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    const int Seeds = 24;
}

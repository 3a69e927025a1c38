/*
 * Checks what the results panel shows and pays once a run is over and the revive offer is turned
 * down. EndRunWithScore brings the game there with a chosen score and stored best, and the tests
 * then read the panel's texts, the coin labels and the saved values. The scene opens with 10
 * coins, so payments show up as a difference from 10.
 */
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

public class SnakeResultsTests() : SnakeTest(coins: 10)
{
    /// <summary>
    /// The score equals the number of balls, since each ball paid into a block scores a point and a
    /// full row of 99s takes them all. It holds only for scores below 99. The best has to be stored
    /// before the run starts.
    /// </summary>
    void EndRunWithScore(int score, int best = 30)
    {
        App.SetInt(PlayerMovment.HighScoreKey, best);
        StartRun(score);
        FillNextRow(99, 99, 99, 99, 99);
        App.Until("the run ends", () => !Snake._isPlay, 20);
        App.Step(2);
        Snake.revivePanel!.Offer!.GiveUp();
        App.Until("the results", () => Snake._GameOver!.ActiveSelf, 2);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    public void The_results_pay_coins_from_score_6_on_and_show_the_best_before_the_run(int score, int earned)
    {
        EndRunWithScore(score);
        Assert.Equal(10 + earned, App.GetInt("Coin"));
        var panel = Snake.gameOverPanel!;
        Assert.Equal(score.ToString(), panel.score!.Value);
        Assert.Equal("获得金币：" + earned, panel.coins!.Value);
        // Both scores lie below the stored 30, so the best shown stays as it was.
        Assert.Equal("历史最高分：30", panel.best!.Value);
        Assert.Equal(PuzzleMuseum.Game.Games.Common.PlayersBeaten.Line(score), panel.beaten!.Value);
        Assert.Equal("金币：" + (10 + earned), Snake._CoinText[0]!.Value);
    }

    [Theory]
    [InlineData(8, 3, true)]
    [InlineData(3, 3, false)] // a tie is no new best
    [InlineData(2, 3, false)]
    public void Only_a_score_above_the_best_is_a_new_best_and_it_is_stored_at_once(int score, int best, bool isNew)
    {
        EndRunWithScore(score, best);
        Assert.Equal("历史最高分：" + Math.Max(score, best), Snake.gameOverPanel!.best!.Value);
        Assert.Equal(isNew, Snake.gameOverPanel.newBest!.ActiveSelf);
        Assert.Equal(Math.Max(score, best), App.GetInt(PlayerMovment.HighScoreKey));
    }

    [Fact]
    public void The_results_video_and_rating_buttons_follow_the_host_flags()
    {
        // The base class opens the scene with the video and comment flags at 0, which is what
        // hides both buttons.
        EndRunWithScore(2);
        Assert.False(Snake.gameOverPanel!.video!.GameObject.ActiveSelf);
        Assert.False(Snake.gameOverPanel.rating!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_video_and_a_rating_granted_in_the_game_refresh_its_coin_labels()
    {
        // A score of 2 earns nothing, so the balance is still 10: the video brings it to 510 and
        // the rating to 5510.
        EndRunWithScore(2);
        Snake.WatchVideoForCoins();
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        // The label counts up to a new balance, so its text is compared only after CountSeconds
        // have passed.
        App.Run(PuzzleMuseum.Game.Games.Common.CoinLabel.CountSeconds);
        Assert.Equal(510, App.GetInt("Coin"));
        Assert.Equal("金币：510", Snake._CoinText[0]!.Value);

        Snake.RateForCoins();
        App.HostAnswer(HostCallbacks.Comment, "true");
        App.Step();
        App.Run(PuzzleMuseum.Game.Games.Common.CoinLabel.CountSeconds);
        Assert.Equal(5510, App.GetInt("Coin"));
        Assert.All(Snake._CoinText, t => Assert.Equal("金币：5510", t!.Value));
    }
}

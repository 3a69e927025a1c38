/*
 * Covers the revive offer that follows a death: paying with coins or a video, letting the
 * countdown run out, and the record that allows one offer a run. The tests kill the snake on a
 * full row whose blocks count more than it has balls, then either tap the panel's button, call the
 * revive method directly, or give up. The first class opens with 250 coins and takes the coin
 * path, the second sets the video flag and answers the host's video callback itself. Rows must be
 * filled after StartRun, because that empties them.
 */
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

public class SnakeReviveTests() : SnakeTest(coins: 250)
{
    /// <summary>
    /// The count has to exceed the snake's balls. The whole row is filled, so no lane leads past
    /// it.
    /// </summary>
    void DieAgainst(int count)
    {
        FillNextRow(count, count, count, count, count);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Step(2);
    }

    [Fact]
    public void The_first_death_offers_a_revive_that_keeps_the_score_restores_the_balls_and_clears_the_block()
    {
        StartRun(3);
        var killer = FillNextRow(9, 9, 9, 9, 9)[2]!;
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Step(2);
        Assert.True(Snake._Relife!.ActiveSelf);
        Assert.Equal("得分：3", Snake.revivePanel!.lines[0].Value);
        // Both records read 1 while the offer is open. The revive record decides whether a later
        // death gets an offer.
        Assert.Equal(1, GlobalValue.TheRecordNumber[PlayerMovment.ReviveRecordSlot]);
        Assert.Equal(1, GlobalValue.TheRecordNumber[PlayerMovment.RevivePanelRecordSlot]);
        Assert.Contains("shared/countdown", Sounds.Names);

        App.Run(0.5);
        App.Tap("Canvas/RevivePanel/Inbox/Coins");
        App.Step();
        // The revive costs 200 of the 250 coins.
        Assert.Equal(50, App.GetInt("Coin"));
        Assert.True(Snake._isPlay);
        Assert.Equal(3, Snake._Score);
        Assert.Equal(Snake.beginsize, Snake.BodyPart.Count);
        Assert.False(Snake.revivePanel!.pop!.IsOpen);
        // The block that took the last ball is gone, so the revived snake runs on instead of dying at once.
        Assert.False(killer._TextCount!.ActiveSelf);
        App.Run(1);
        Assert.True(Snake._isPlay);
        Assert.Equal(Snake.beginsize, Snake.BodyPart.Count);
    }

    [Fact]
    public void A_revived_snake_touching_two_blocks_of_the_row_it_died_on_loses_no_ball()
    {
        StartRun(3);
        // Between two lanes the head presses on two blocks at once.
        float between = (SlotX(1) + SlotX(2)) / 2;
        App.Until("the head is between two lanes", () =>
        {
            // Steering happens while the rows are empty, so nothing is hit on the way. The 0.05
            // tolerance matches the one inside SteerTo, below which it holds no key.
            SteerTo(between);
            return Math.Abs(HeadPosition.X - between) <= 0.05f;
        }, 3);
        // Steering to the head's own position gives a distance of 0, which releases both arrow
        // keys and leaves the head between the lanes.
        SteerTo(HeadPosition.X);
        var row = FillNextRow(9, 9, 9, 9, 9);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Run(0.5);
        App.Tap("Canvas/RevivePanel/Inbox/Coins");
        App.Run(1.5);
        Assert.True(Snake._isPlay);
        Assert.Equal(Snake.beginsize, Snake.BodyPart.Count);
        Assert.All(row, b => Assert.False(b!.Standing, "the row the snake died on is cleared"));
    }

    [Fact]
    public void The_rows_ahead_of_a_revived_snake_are_drawn_anew_for_its_balls()
    {
        StartRun(3);
        FillNextRow(9, 9, 9, 9, 9);
        // Skip(1) leaves out the nearest row, the one filled with 9s that kills the snake.
        var beyond = Rows.Where(r => r.Transform.Position.Z > HeadPosition.Z + 1).Skip(1).ToList();
        // With 99 in each slot, a row that was not drawn again would fail the check below, as its
        // cheapest lane would cost far more than 3 balls.
        foreach (var row in beyond) FillAll(row, 99);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Run(0.5);
        App.Tap("Canvas/RevivePanel/Inbox/Coins");
        App.Step(2);
        int balls = Snake.beginsize;
        // The rows share one budget and are walked nearest first. With 3 balls, a row costing 2
        // leaves 1, so the rows after it need a free lane. The comparison is strict because a
        // snake that pays its last ball is dead.
        foreach (var row in beyond.OrderBy(r => r.Transform.Position.Z))
        {
            Assert.True(row.CheapestLane < balls, $"a row ahead costs at least {row.CheapestLane} against {balls} balls");
            balls -= row.CheapestLane;
        }
    }

    [Fact]
    public void A_second_death_in_the_run_skips_the_offer()
    {
        StartRun(3);
        DieAgainst(9);
        // The first offer is taken, paid from the 250 coins, so that the next death is the second
        // of the same run.
        Snake.SpendCoinOrWatchAdToContinue();
        App.Run(1);
        DieAgainst(9);
        Assert.False(Snake._Relife!.ActiveSelf);
        Assert.True(Snake._GameOver!.ActiveSelf);
        Assert.Equal(0, GlobalValue.TheRecordNumber[PlayerMovment.ReviveRecordSlot]);
    }

    [Fact]
    public void The_countdown_runs_out_into_the_results_showing_0_for_its_last_frame()
    {
        StartRun(3);
        DieAgainst(9);
        var seen = new List<string>();
        App.Until("the results", () =>
        {
            var shown = Snake.revivePanel!.number!.Value;
            // The text is noted before the results are tested, so the 0 of the last frame still
            // gets into the list.
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            return Snake._GameOver!.ActiveSelf;
        }, 7);
        Assert.Equal(["5", "4", "3", "2", "1", "0"], seen);
        Assert.False(Snake._Relife!.ActiveSelf);
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowInterAd);
    }

    [Fact]
    public void The_ring_and_the_number_run_on_one_clock()
    {
        StartRun(3);
        DieAgainst(9);
        var frames = new List<(int Number, float Fill)>();
        App.Until("the results", () =>
        {
            // Frames count only while the offer is unfinished, as its number and ring mean nothing
            // to this check afterwards.
            if (Snake.revivePanel!.Offer is { IsFinished: false } offer) frames.Add((offer.Number, offer.RingFill));
            return Snake._GameOver!.ActiveSelf;
        }, 7);
        // Each second the number shows, the ring stands within that second's fifth: it empties as the number reaches 0.
        float second = 1f / SnakeTuning.ReviveSeconds;
        // With five seconds the share is 0.2, so while the number reads 3 the ring must stand
        // between 0.4 and 0.6, give or take 0.02.
        Assert.All(frames, f => Assert.InRange(f.Fill, (f.Number - 1) * second - 0.02f, f.Number * second + 0.02f));
        // The last frame with a number of 1 or more is left out, since the ring may just have
        // emptied on it.
        Assert.All(frames.Where(f => f.Number >= 1).SkipLast(1), f => Assert.True(f.Fill > 0, $"the ring is empty while the number reads {f.Number}"));
    }

    [Fact]
    public void Too_few_coins_shows_the_toast_and_the_countdown_goes_on()
    {
        // 150 coins fall short of the price of 200, and replace the 250 the scene was opened with.
        App.SetInt("Coin", 150);
        StartRun(3);
        DieAgainst(9);
        Snake.SpendCoinOrWatchAdToContinue();
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowToast && c.Argument == PlayerMovment.ReviveShortText);
        Assert.Equal(150, App.GetInt("Coin"));
        Assert.False(Snake._isPlay);
        Assert.False(Snake.revivePanel!.Offer!.IsFinished);
    }

    [Fact]
    public void Reloading_the_scene_makes_the_offer_available_again()
    {
        StartRun(3);
        DieAgainst(9);
        Snake.revivePanel!.Offer!.GiveUp();
        App.Until("the results", () => Snake._GameOver!.ActiveSelf, 2);
        App.Run(0.5);
        App.Tap("Canvas/ResultsPanel/Inbox/Restart");
        App.Step(3);
        // Snake still refers to the manager of the scene before the reload, so the new one has to
        // be looked up.
        var fresh = App.Component<PlayerMovment>()!;
        Assert.NotSame(Snake, fresh);
        Assert.Equal(0, GlobalValue.TheRecordNumber[PlayerMovment.ReviveRecordSlot]);
        Assert.True(fresh._isPlay && !fresh._StartMainMenu!.ActiveSelf, "the restart goes straight into a new run");
    }
}

public class SnakeVideoReviveTests() : SnakeTest(videoFlag: 1)
{
    [Fact]
    public void A_granted_video_revives_and_the_countdown_holds_while_the_video_plays()
    {
        StartRun(3);
        FillNextRow(9, 9, 9, 9, 9);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Step(2);
        // With the video flag set, the same method asks the host for a video instead of taking
        // coins.
        Snake.SpendCoinOrWatchAdToContinue();
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowInterVideoAd && c.Argument == "5");
        string left = Snake.revivePanel!.number!.Value;
        // Six seconds are more than the whole five-second countdown, so a clock that kept running
        // would have ended the offer by now.
        App.Run(6);
        Assert.Equal(left, Snake.revivePanel.number.Value);
        Assert.False(Snake.revivePanel.Offer!.IsFinished);
        Assert.False(Snake._GameOver!.ActiveSelf);

        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Assert.True(Snake._isPlay);
        Assert.True(Snake.revivePanel.Offer.IsFinished);
        Assert.Equal(3, Snake._Score);
    }

    [Fact]
    public void A_declined_video_lets_the_countdown_run_out_into_the_results()
    {
        StartRun(3);
        FillNextRow(9, 9, 9, 9, 9);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Step(2);
        Snake.SpendCoinOrWatchAdToContinue();
        App.HostAnswer(HostCallbacks.Video, "false");
        // At most five seconds were left when the video was declined, so six are enough for the
        // countdown to finish.
        App.Until("the results", () => Snake._GameOver!.ActiveSelf, 6);
        Assert.False(Snake._isPlay);
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Tests.Games.Jump;
using PuzzleMuseum.Game.Tests.Games.Knife;
using PuzzleMuseum.Game.Tests.Games.Snake;
using PuzzleMuseum.Game.Tests.Games.Stack;
using PuzzleMuseum.Game.Tests.Games.Stick;
using PuzzleMuseum.Game.Ui;
using GameOverPanel = PuzzleMuseum.Game.Games.Common.GameOverPanel;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>
/// The rules every game shares at the end of a run, played through each game as a player ends a
/// run: what counts as a new record, which best the game-over panel shows, and when a revive is offered.
/// </summary>
public class EndOfRunRulesTests
{
    public enum Game { Jump, Knife, Stick, Snake, Stack }

    /// <summary>What the game-over panel of a game shows, however the game builds it.</summary>
    public sealed record Shown(string Best, bool Badge, int Stored);

    /// <summary>One game in the harness: a run ended at a chosen score, the offer declined if one came.</summary>
    interface IRun : IDisposable
    {
        /// <summary>Plays a run that ends with <paramref name="score"/>, the stored best being <paramref name="best"/> when it began.</summary>
        void EndAt(int score, int best);
        /// <summary>Whether the end of the run offers a revive (an offer on screen, or the panel's revive button).</summary>
        bool OffersRevive { get; }
        /// <summary>Declines the offer, when there is one, and waits for the game-over panel.</summary>
        Shown GameOver();
    }

    static IRun Open(Game game) => game switch
    {
        Game.Jump => new JumpRun(),
        Game.Knife => new KnifeRun(),
        Game.Stick => new StickRun(),
        Game.Snake => new SnakeRun(),
        _ => new StackRun(),
    };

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
        using var run = Open(game);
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
        using var run = Open(game);
        run.EndAt(score, best: 10);
        Assert.Equal(offered, run.OffersRevive);
        run.GameOver();
    }

    sealed class JumpRun : JumpTest, IRun
    {
        public void EndAt(int score, int best)
        {
            Open(before: app => app.SetInt(Player.BestScoreKey, best));
            Player._score = score;
            Fall();
            App.Until("the offer or the panel", () => Player.IsOfferingRevive || Player.gameOverPanel!.IsShown, 4);
        }

        public bool OffersRevive => Player.IsOfferingRevive;

        public Shown GameOver()
        {
            if (OffersRevive) Player.revivePanel!.Offer!.GiveUp();
            App.Until("the game-over panel", () => Player.gameOverPanel!.IsShown, 1);
            var panel = Player.gameOverPanel!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(Player.BestScoreKey));
        }
    }

    sealed class KnifeRun : KnifeTest, IRun
    {
        public void EndAt(int score, int best)
        {
            Open(KnifeScene.Name, seed: 3);
            App.SetInt(Game2Manager.HighScoreKey, best);
            PlayUntil("a knife in the target", () => Manager.currentCircle?.hitedKnife.Count > 0);
            Game2Manager.score = score;
            ThrowIntoKnife();
            Wait("the offer or the panel", () => Manager.adsShowView!.pop!.IsOpen || Manager.gameOverView!.IsShown, 2);
        }

        public bool OffersRevive => Manager.adsShowView!.pop!.IsOpen;

        public Shown GameOver()
        {
            if (OffersRevive) Manager.currentShowingAdsPopup!.GiveUp();
            Wait("the game-over panel", () => Manager.gameOverView!.IsShown, 1);
            var panel = Manager.gameOverView!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(Game2Manager.HighScoreKey));
        }
    }

    sealed class StickRun : StickTest, IRun
    {
        const string Inbox = GameOverPath + "/" + GameOverPanel.RootName + "/" + UiPopIn.InboxName + "/";

        public void EndAt(int score, int best)
        {
            Open();
            DataManager.hscore = best;
            Play();
            DataManager.score = score;
            // Too short a stick: the hero falls.
            Grow(0.3f);
            WaitForGameOver();
        }

        public bool OffersRevive => App.IsActive(Inbox + StickPanelsBuilder.ReviveButtonName);

        public Shown GameOver() =>
            new(App.Text(Inbox + GameOverPanel.BestName)!, App.IsActive(Inbox + GameOverPanel.NewBestName), App.GetInt(DataManager.HighScoreKey));
    }

    sealed class SnakeRun : SnakeTest, IRun
    {
        /// <summary>Each ball lost against a block scores one: <paramref name="score"/> balls into a row of 99s end the run at that score.</summary>
        public void EndAt(int score, int best)
        {
            App.SetInt(PlayerMovment.HighScoreKey, best);
            StartRun(score);
            FillNextRow(99, 99, 99, 99, 99);
            App.Until("the run ends", () => !Snake._isPlay, 20);
            App.Step(2);
        }

        public bool OffersRevive => Snake.revivePanel!.Offer is { IsFinished: false };

        public Shown GameOver()
        {
            if (OffersRevive) Snake.revivePanel!.Offer!.GiveUp();
            App.Until("the results", () => Snake.gameOverPanel!.IsShown, 2);
            var panel = Snake.gameOverPanel!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(PlayerMovment.HighScoreKey));
        }
    }

    sealed class StackRun : StackTest, IRun
    {
        public void EndAt(int score, int best)
        {
            App.SetInt(ScoreHandler.HighScoreKey, best);
            Scores.loadHighScoreFromPrefs();
            StartGame();
            DropPerfect(score);
            DropAt(1.2f);
            WaitForGameOver();
        }

        public bool OffersRevive => false;

        Shown IRun.GameOver()
        {
            var screen = App.Component<GameOverGUI>()!;
            return new Shown(screen.TotalRankScore!.GetComponentInChildren<Text>(includeInactive: true)!.Value,
                screen.NewBestBadge!.ActiveSelf, App.GetInt(ScoreHandler.HighScoreKey));
        }
    }
}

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
using PuzzleMuseum.Testing;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Common;

public enum Game { Jump, Knife, Stick, Snake, Stack }

/// <summary>What the game-over panel of a game shows, however the game builds it.</summary>
public sealed record Shown(string Best, bool Badge, int Stored);

/// <summary>
/// One game in the harness, driven as a player drives it, for the rules the five games share: a run
/// started, a run ended at a chosen score (the revive declined if one came), the game's home.
/// </summary>
public interface IGameRun : IDisposable
{
    HeadlessApp Harness { get; }
    /// <summary>Opens the game and starts a run, as from its title.</summary>
    void StartRun();
    /// <summary>Opens the game's title (or start menu) with <paramref name="best"/> as the stored best.</summary>
    void OpenTitle(int best);
    /// <summary>From the title open, starts a run as the player does.</summary>
    void StartFromTitle();
    /// <summary>A run is under way, from its start (score 0).</summary>
    bool InFreshRun { get; }
    /// <summary>The game's home (its title or start menu) is on screen.</summary>
    bool AtHome { get; }
    /// <summary>Plays a run that ends with <paramref name="score"/>, the stored best being <paramref name="best"/> when it began.</summary>
    void EndAt(int score, int best);
    /// <summary>Whether the end of the run offers a revive (an offer on screen, or the panel's revive button).</summary>
    bool OffersRevive { get; }
    /// <summary>Declines the offer, when there is one, and waits for the game-over panel (and for its keys).</summary>
    Shown GameOver();
}

public static class GameRuns
{
    public static IGameRun Open(Game game) => game switch
    {
        Game.Jump => new JumpRun(),
        Game.Knife => new KnifeRun(),
        Game.Stick => new StickRun(),
        Game.Snake => new SnakeRun(),
        _ => new StackRun(),
    };

    public static TheoryData<Game> All => [.. Enum.GetValues<Game>()];

    /// <summary>The game-over panel's pop-in is over: its keys and buttons take input.</summary>
    static void Settle(HeadlessApp app) => app.Run(UiPopIn.InboxInSeconds + 0.1);

    sealed class JumpRun : JumpTest, IGameRun
    {
        public HeadlessApp Harness => App;

        public void StartRun() => Open();

        public void OpenTitle(int best)
        {
            Open(scene: JumpScene.TitleName, before: app => app.SetInt(Player.BestScoreKey, best));
            App.Step(2);
        }

        public void StartFromTitle()
        {
            App.Tap("Canvas/" + JumpScene.StartName);
            App.Step(2);
        }

        public bool InFreshRun => App.SceneName == JumpScene.Name && App.Component<Player>() is { gameOver: false, _score: 0 };

        public bool AtHome => App.SceneName == JumpScene.TitleName;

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
            Settle(App);
            var panel = Player.gameOverPanel!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(Player.BestScoreKey));
        }
    }

    sealed class KnifeRun : KnifeTest, IGameRun
    {
        public HeadlessApp Harness => App;

        public void StartRun()
        {
            Open(KnifeScene.Name, seed: 3);
            App.Step(2);
        }

        public void OpenTitle(int best)
        {
            Open(KnifeScene.HomeName);
            App.SetInt(Game2Manager.HighScoreKey, best);
            App.Step();
        }

        public void StartFromTitle()
        {
            App.Tap(KnifeScene.CanvasName + "/" + KnifeHomeBuilder.PlayName);
            App.Step(2);
        }

        public bool InFreshRun => App.SceneName == KnifeScene.Name && !Game2Manager.isGameOver && Game2Manager.score == 0;

        public bool AtHome => App.SceneName == KnifeScene.HomeName;

        public void EndAt(int score, int best)
        {
            Open(KnifeScene.Name, seed: 3);
            App.SetInt(Game2Manager.HighScoreKey, best);
            PlayUntil("a knife in the target", () => Manager.currentCircle?.hitedKnife.Count > 0);
            Game2Manager.score = score;
            ThrowIntoKnife();
            App.Until("the offer or the panel", () => Manager.adsShowView!.pop!.IsOpen || Manager.gameOverView!.IsShown, 2);
        }

        public bool OffersRevive => Manager.adsShowView!.pop!.IsOpen;

        public Shown GameOver()
        {
            if (OffersRevive) Manager.currentShowingAdsPopup!.GiveUp();
            App.Until("the game-over panel", () => Manager.gameOverView!.IsShown, 1);
            Settle(App);
            var panel = Manager.gameOverView!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(Game2Manager.HighScoreKey));
        }
    }

    sealed class StickRun : StickTest, IGameRun
    {
        const string Inbox = GameOverPath + "/" + ResultsPanel.RootName + "/" + UiPopIn.InboxName + "/";

        public HeadlessApp Harness => App;

        public void StartRun()
        {
            Open();
            Play();
        }

        public void OpenTitle(int best)
        {
            Open();
            DataManager.hscore = best;
            App.Step();
        }

        public void StartFromTitle() => Play();

        public bool InFreshRun => Manager.InPlay && DataManager.score == 0 && Rig.canPlay;

        public bool AtHome => App.IsActive(HomePath);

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
            new(App.Text(Inbox + ResultsPanel.BestName)!, App.IsActive(Inbox + ResultsPanel.NewBestName), App.GetInt(DataManager.HighScoreKey));
    }

    sealed class SnakeRun : SnakeTest, IGameRun
    {
        public HeadlessApp Harness => App;

        PlayerMovment Live => App.Component<PlayerMovment>()!;

        public void StartRun() => StartRun(4);

        public void OpenTitle(int best)
        {
            App.SetInt(PlayerMovment.HighScoreKey, best);
            App.Step();
        }

        public void StartFromTitle()
        {
            App.Tap(SnakeScene.CanvasName + "/" + SnakeScene.MainMenuPath + "/" + SnakeHudBuilder.PlayButtonName);
            App.Step();
        }

        public bool InFreshRun => Live._isPlay && Live._Score == 0;

        public bool AtHome => Live._StartMainMenu!.ActiveSelf && !Live._isPlay;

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
            Settle(App);
            var panel = Snake.gameOverPanel!;
            return new Shown(panel.best!.Value, panel.newBest!.ActiveSelf, App.GetInt(PlayerMovment.HighScoreKey));
        }
    }

    sealed class StackRun : StackTest, IGameRun
    {
        public HeadlessApp Harness => App;

        public void StartRun() => StartGame();

        public void OpenTitle(int best)
        {
            App.SetInt(ScoreHandler.HighScoreKey, best);
            Scores.loadHighScoreFromPrefs();
            // The menu shows the best it finds as it opens.
            Manager.activateMainMenu();
            App.Run(1);
        }

        public void StartFromTitle() => StartGame();

        public bool InFreshRun => Player.InPlay && Scores.score == 0 && App.IsActive(InGame);

        public bool AtHome => App.IsActive(MainMenu) && !Player.InPlay;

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

        Shown IGameRun.GameOver()
        {
            // The screen takes its keys a little later than the shared panel.
            App.Run(1);
            var screen = App.Component<GameOverGUI>()!;
            return new Shown(screen.TotalRankScore!.GetComponentInChildren<Text>(includeInactive: true)!.Value,
                screen.NewBestBadge!.ActiveSelf, App.GetInt(ScoreHandler.HighScoreKey));
        }
    }
}

using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games;

/// <summary>
/// The games' bots play a 1920 x 1080 window as they play a phone's portrait: the same seed gives
/// the same best score and the same wallets, so the wide view changes what is seen, not the play.
/// </summary>
public class BotsInAnyWindowTests
{
    [Theory]
    [InlineData(JumpScene.DemoName, Player.BestScoreKey)]
    [InlineData(KnifeScene.DemoName, Game2Manager.HighScoreKey)]
    [InlineData(StackScene.DemoName, ScoreHandler.HighScoreKey)]
    public void A_bot_scores_the_same_in_a_landscape_window(string demo, string bestKey)
    {
        var portrait = Play(demo, bestKey, 540, 960);
        var landscape = Play(demo, bestKey, 1920, 1080);
        Assert.True(portrait.Best + portrait.Coins + portrait.Apples > 0, $"{demo}: the bot earned nothing in portrait");
        Assert.Equal(portrait, landscape);
    }

    /// <summary>The stick demo plays on without a fall and keeps no best, and a wider view scrolls further: it is judged after as many sticks.</summary>
    [Fact]
    public void The_stick_bot_scores_the_same_in_a_landscape_window()
    {
        var portrait = PlayStick(540, 960);
        var landscape = PlayStick(1920, 1080);
        Assert.True(portrait.Score > 0, "the stick bot scored nothing in portrait");
        Assert.Equal(portrait, landscape);
    }

    static (int Score, int Apples) PlayStick(int width, int height)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = StickScene.DemoName, Seed = 11, ScreenWidth = width, ScreenHeight = height });
        var bot = app.Component<StickAutopilot>()!;
        app.Until("twelve sticks", () => bot.Sticks >= Sticks, PlaySeconds);
        return (DataManager.score, GlobalValue.Apple);
    }

    const int Sticks = 12;

    static (int Best, int Coins, int Apples) Play(string demo, string bestKey, int width, int height)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = demo, Seed = 11, ScreenWidth = width, ScreenHeight = height });
        app.Run(PlaySeconds);
        return (app.GetInt(bestKey), GlobalValue.Coin, GlobalValue.Apple);
    }

    /// <summary>Long enough for every bot to play a run to its end.</summary>
    const double PlaySeconds = 60;
}

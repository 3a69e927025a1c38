/*
 * Walks one snake session through menu, shop, play, revive offer and results, noting layout faults
 * at each. The order matters, since each screen is reached from the one before, and only the last
 * call asserts, so one failure lists every screen's faults.
 */
namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>Every screen of the snake game holds its layout in each language, in a phone's window and a wide one.</summary>
public class SnakeLanguageLayoutTests : SnakeTest
{
    [Theory, MemberData(nameof(ScreensInEveryLanguage.Cases), MemberType = typeof(ScreensInEveryLanguage))]
    public void Every_screen_is_laid_out_in_the_language(string language, int width, int height, int video)
    {
        Open(videoFlag: video, commentFlag: 1, coins: 250, language: language, width: width, height: height);
        var screens = new ScreensInEveryLanguage();

        screens.Look("menu");
        App.Tap("Canvas/MainMenu/ShopButton");
        App.Run(0.8);
        screens.Look("shop");
        Snake.ExitShop();
        App.Run(0.8);
        StartRun(3);
        screens.Look("play");
        // Blocks in all five lanes leave no free way through, so the run ends without steering.
        FillNextRow(9, 9, 9, 9, 9);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Run(0.6);
        screens.Look("revive");
        Snake.revivePanel!.Offer!.GiveUp();
        App.Until("the results", () => Snake.gameOverPanel!.IsShown, 2);
        App.Run(0.6);
        screens.Look("results");

        screens.AssertNone(language, width, height);
    }
}

using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>Every screen of the snake game holds its layout in each language, in a phone's window and a wide one.</summary>
public class SnakeLanguageLayoutTests : SnakeTest
{
    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var language in AppLanguage.All)
            foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
                foreach (int video in new[] { 0, 1 }) data.Add(language, width, height, video);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_screen_is_laid_out_in_the_language(string language, int width, int height, int video)
    {
        Open(videoFlag: video, commentFlag: 1, coins: 250, language: language, width: width, height: height);
        var faults = new List<string>();
        void Look(string screen) => faults.AddRange(LayoutAudit.Faults().Select(f => $"{screen}: {f}"));

        Look("menu");
        App.Tap("Canvas/MainMenu/ShopButton");
        App.Run(0.8);
        Look("shop");
        Snake.ExitShop();
        App.Run(0.8);
        StartRun(3);
        Look("play");
        FillNextRow(9, 9, 9, 9, 9);
        App.Until("the run ends", () => !Snake._isPlay, 15);
        App.Run(0.6);
        Look("revive");
        Snake.revivePanel!.Offer!.GiveUp();
        App.Until("the results", () => Snake.gameOverPanel!.IsShown, 2);
        App.Run(0.6);
        Look("results");

        Assert.True(faults.Count == 0, $"in {language} at {width} x {height}:\n" + string.Join("\n", faults));
    }
}

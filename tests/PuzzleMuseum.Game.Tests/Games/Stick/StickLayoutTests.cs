using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

/// <summary>Every screen of the stick game holds its layout in each language, in a phone's window and a wide one.</summary>
public class StickLayoutTests : StickTest
{
    const string HeroCard = AnchorPath + "/" + StickScene.HeroPanelName + "/Card/";
    const string GameOverInbox = GameOverPath + "/" + ResultsPanel.RootName + "/Inbox/";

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
        Open(videoFlag: video, commentFlag: 1, language: language, width: width, height: height);
        var faults = new List<string>();
        void Look(string screen) => faults.AddRange(LayoutAudit.Faults().Select(f => $"{screen}: {f}"));

        Look("home");
        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        App.Tap(HeroCard + StickPanelsBuilder.RightArrowName);
        Look("hero choice");
        App.Tap(HeroCard + StickPanelsBuilder.BackButtonName);
        App.Tap(HomePath + "/" + StickHudBuilder.LanguageButtonName);
        Look("languages");
        App.Tap(AnchorPath + "/" + StickScene.LanguagePanelName + "/Card/" + StickPanelsBuilder.BackButtonName);
        Play();
        Look("play");
        Assert.True(Turn());
        Look("after a landing");
        Grow(0.3f);
        WaitForGameOver();
        Look("game over");
        App.Tap(GameOverInbox + StickPanelsBuilder.ReviveButtonName);
        App.Run(0.6);
        Look("revive");

        Assert.True(faults.Count == 0, $"in {language} at {width} x {height}:\n" + string.Join("\n", faults));
    }
}

/*
 * Leads one run of the stick game through its screens, from home by way of the hero and language
 * panels to play, game over and revive, and has ScreensInEveryLanguage look at each. The screens
 * must come in this order, since each tap relies on the panel opened or closed before it.
 * AssertNone comes last, so one case covers the whole tour.
 */
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Stick;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

/// <summary>Every screen of the stick game holds its layout in each language, in a phone's window and a wide one.</summary>
public class StickLayoutTests : StickTest
{
    const string HeroCard = AnchorPath + "/" + StickScene.HeroPanelName + "/Card/";
    const string GameOverInbox = GameOverPath + "/" + ResultsPanel.RootName + "/Inbox/";

    [Theory, MemberData(nameof(ScreensInEveryLanguage.Cases), MemberType = typeof(ScreensInEveryLanguage))]
    public void Every_screen_is_laid_out_in_the_language(string language, int width, int height, int video)
    {
        Open(videoFlag: video, commentFlag: 1, language: language, width: width, height: height);
        var screens = new ScreensInEveryLanguage();

        screens.Look("home");
        App.Tap(HomePath + "/" + StickHudBuilder.HeroButtonName);
        App.Tap(HeroCard + StickPanelsBuilder.RightArrowName);
        screens.Look("hero choice");
        App.Tap(HeroCard + StickPanelsBuilder.BackButtonName);
        App.Tap(HomePath + "/" + StickHudBuilder.LanguageButtonName);
        screens.Look("languages");
        App.Tap(AnchorPath + "/" + StickScene.LanguagePanelName + "/Card/" + StickPanelsBuilder.BackButtonName);
        Play();
        screens.Look("play");
        // The landing must succeed, or the next look would see a fall.
        Assert.True(Turn());
        screens.Look("after a landing");
        // A stick of length 0.3 is too short for the gap, which brings on the game over.
        Grow(0.3f);
        WaitForGameOver();
        screens.Look("game over");
        App.Tap(GameOverInbox + StickPanelsBuilder.ReviveButtonName);
        App.Run(0.6);
        screens.Look("revive");

        screens.AssertNone(language, width, height);
    }
}

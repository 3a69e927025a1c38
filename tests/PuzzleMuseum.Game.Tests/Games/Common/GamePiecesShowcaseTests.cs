/*
 * Plays the showcase scene with no input, so each panel must give way to the next by itself within
 * its time limit.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Common;

public class GamePiecesShowcaseTests
{
    [Fact]
    public void The_showcase_runs_from_the_revive_offer_through_game_over_to_the_shop()
    {
        using var app = HeadlessApp.Start();
        // Registered before the load, which finds the scene by its name.
        GamePiecesShowcase.Register();
        SceneManager.LoadScene(GamePiecesShowcase.SceneName);
        app.Step(2);

        app.Until("the revive offer", () => app.IsActive("Canvas/" + RevivePanel.RootName), 1);
        app.Until("the offer to run out into game over", () => app.IsActive("Canvas/" + ResultsPanel.RootName), 7);
        Assert.False(app.IsActive("Canvas/" + RevivePanel.RootName));
        Assert.Equal("超越了全国73.8% 的玩家", app.Text($"Canvas/{ResultsPanel.RootName}/Inbox/{ResultsPanel.BeatenName}"));
        app.Until("the shop", () => app.IsActive("Canvas/" + ShopPanel.RootName), 6);
        // Gives the results panel a further second to leave, as the shop may appear before it has
        // gone.
        app.Run(1);
        Assert.False(app.IsActive("Canvas/" + ResultsPanel.RootName));
    }
}

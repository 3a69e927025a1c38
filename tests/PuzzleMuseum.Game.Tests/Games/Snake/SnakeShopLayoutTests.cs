/*
 * Opens the shop from the start menu and compares the boxes of its controls, so that the item
 * cards, the video button and the close button stand one below the other without overlap. The
 * video flag is set because the test needs the video button to be there.
 */
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

public class SnakeShopLayoutTests() : SnakeTest(videoFlag: 1)
{
    [Fact]
    public void The_shops_video_button_and_close_button_stand_apart()
    {
        App.Tap("Canvas/MainMenu/ShopButton");
        App.Run(0.8);

        var controls = LayoutAudit.Controls().Where(c => c.Path.Contains("/" + ShopPanel.RootName + "/")).ToList();
        var video = Assert.Single(controls, c => c.Path.EndsWith("/" + ShopPanel.VideoName));
        var close = Assert.Single(controls, c => c.Path.EndsWith("/" + ShopPanel.CloseName));
        // Boxes run up the window: a box under another ends below the other's lower edge.
        Assert.True(close.Box.YMax <= video.Box.Y, $"the close button ({close.Box}) ends under the video button ({video.Box})");
        var cards = controls.Where(c => c.Path.Contains("/" + ShopPanel.ItemsName + "/")).ToList();
        // Assert.All passes on an empty list, so the cards must be shown to exist first.
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.True(c.Box.Y >= video.Box.YMax, $"{c.Path} ({c.Box}) stands over the video button ({video.Box})"));
    }
}

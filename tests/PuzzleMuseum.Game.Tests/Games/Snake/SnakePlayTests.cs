using PuzzleMuseum.Game.Games.Snake;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

public class SnakePlayTests : SnakeTest
{
    [Fact]
    public void A_block_of_3_against_10_balls_costs_three_balls_and_breaks_at_the_fourth_touch()
    {
        StartRun(10);
        var block = FillNextRow(null, null, 3, null, null)[2]!;
        var shown = new List<int>();
        App.Until("the block breaks", () =>
        {
            if (shown.Count == 0 || shown[^1] != block._Count) shown.Add(block._Count);
            return !block._TextCount!.ActiveSelf;
        }, 10);
        Assert.Equal([3, 2, 1, 0], shown);
        Assert.Equal(7, Snake.BodyPart.Count);
        Assert.Equal(3, Snake._Score);
        Assert.True(Snake._isPlay);
    }
}

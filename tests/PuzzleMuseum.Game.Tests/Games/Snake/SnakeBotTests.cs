using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Snake;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>A player that reads the live rows: for each row ahead it takes the pickup or the free slot, else the weakest block.</summary>
public class SnakeBotTests() : SnakeTest(seed: 21, coins: 1000)
{
    /// <summary>What a slot costs in balls: a block its number, a pickup its gift back, a free slot nothing.</summary>
    static float Cost(GameObject slot)
    {
        foreach (var child in slot.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            if (child.GameObject.GetComponent<NormalBlock>() is { } b && b._TextCount!.ActiveSelf) return b._Count;
            if (child.GameObject.GetComponent<IncreseBlock>() is { } p) return -p._Count;
        }
        return 0;
    }

    [Fact]
    public void A_bot_that_takes_the_weakest_block_of_each_row_passes_60_rows_and_scores()
    {
        Snake._StartGame();
        var passed = new HashSet<(BlockScript Row, float Z)>();
        int deaths = 0;
        float targetX = 0;
        BlockScript? aimed = null;
        bool ok = App.RunUntil(() =>
        {
            if (Snake.revivePanel!.pop!.IsOpen)
            {
                deaths++;
                Snake.SpendCoinOrWatchAdToContinue();
                return false;
            }
            if (Snake.gameOverPanel!.IsShown) return true;
            float headZ = HeadPosition.Z;
            foreach (var row in Rows)
                if (row.Transform.Position.Z < headZ - 0.5f) passed.Add((row, row.Transform.Position.Z));
            // A row counts as cleared once the head is past its back face.
            var next = Rows.FirstOrDefault(r => r.Transform.Position.Z > headZ - SnakeTuning.SlotWidth);
            if (next != null && next != aimed)
            {
                aimed = next;
                int best = Enumerable.Range(0, next._SpwanPoint.Length).MinBy(s => (Cost(next._SpwanPoint[s]!), Math.Abs(SlotX(s) - HeadPosition.X)));
                targetX = SlotX(best);
            }
            SteerTo(targetX);
            return passed.Count >= 60;
        }, 240);

        Assert.True(ok, $"the bot passed {passed.Count} rows in the time");
        Assert.True(passed.Count >= 60, $"the run ended after {passed.Count} rows");
        Assert.True(deaths <= 1, $"the bot died {deaths} times");
        Assert.True(Snake._Score > 20, $"score {Snake._Score}");
        var spacings = Rows.Zip(Rows.Skip(1), (a, b) => b.Transform.Position.Z - a.Transform.Position.Z);
        Assert.All(spacings, d => Assert.InRange(d, SnakeTuning.RowSpacing - 0.01f, SnakeTuning.RowSpacing + 0.01f));
    }
}

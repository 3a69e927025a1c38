/*
 * Checks the snake game's rules through direct calls, with no scene loaded. The random tests seed
 * `Rng` first, then draw thousands of times, so that the smallest and largest values seen can be
 * compared with the exact ends of each range. The colour tests need a `NormalBlock` on a bare game
 * object, while the slot, coin and percentage rules are plain static calls.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Snake;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>The draw tables, the colour rule and the score tables, without a scene.</summary>
public class SnakeRulesTests
{
    [Theory]
    [InlineData(0f, 1, 14, 2, 5)]
    [InlineData(20f, 1, 14, 2, 5)]
    [InlineData(20.01f, 10, 49, 1, 9)]
    [InlineData(30f, 10, 49, 1, 9)]
    [InlineData(30.01f, 10, 149, 1, 9)]
    [InlineData(40f, 10, 149, 1, 9)]
    public void Numbers_are_drawn_by_the_pace(float pace, int blockMin, int blockMax, int pickupMin, int pickupMax)
    {
        // A fixed seed makes the draws the same on each run. The pace limits belong to the lower
        // band: 20 still draws blocks from 1 to 14, and 20.01 already draws from 10 to 49.
        Rng.Seed(3);
        var blocks = Enumerable.Range(0, 4000).Select(_ => NormalBlock.DrawCount(pace)).ToList();
        var pickups = Enumerable.Range(0, 2000).Select(_ => IncreseBlock.DrawCount(pace)).ToList();
        Assert.Equal(blockMin, blocks.Min());
        Assert.Equal(blockMax, blocks.Max());
        Assert.Equal(pickupMin, pickups.Min());
        Assert.Equal(pickupMax, pickups.Max());
    }

    [Theory]
    [InlineData(20f, 10, 2, 1)]
    [InlineData(20.5f, 11, 1, 1)]
    public void Row_slots_mix_blocks_walls_and_pickups_by_the_pace(float pace, int blocks, int walls, int pickups)
    {
        // Walks through every draw value once instead of drawing at random, so the counts are
        // exact shares. Both paces add up to 13 slots: past 20, one wall slot turns into a block
        // slot.
        var kinds = Enumerable.Range(0, BlockScript.Draws).Select(d => BlockScript.KindOf(d, pace)).ToList();
        Assert.Equal(blocks, kinds.Count(k => k == BlockScript.SlotKind.Block));
        Assert.Equal(walls, kinds.Count(k => k == BlockScript.SlotKind.Wall));
        Assert.Equal(pickups, kinds.Count(k => k == BlockScript.SlotKind.Pickup));
    }

    [Fact]
    public void A_colour_draw_never_repeats_the_index_it_avoids_and_a_repeat_keeps_that_index()
    {
        Rng.Seed(11);
        var block = new GameObject("Block").AddComponent<NormalBlock>();
        bool sawRepeat = false;
        for (int n = 0; n < 3000; n++)
        {
            // Read before the call, because the call may replace `pre_random` with the index of
            // the colour it returns.
            int avoided = block.pre_random;
            var color = block.getTargetColorBasedOnLife();
            int k = Array.IndexOf(NormalBlock.Colors, color);
            Assert.NotEqual(avoided, k);
            if (block.pre_random == avoided)
            {
                // A repeated first draw: the avoided index stays, so the next draw may give the colour just shown.
                sawRepeat = true;
            }
            else Assert.Equal(k, block.pre_random);
        }
        // Without this, the test could pass while the repeat branch above had never run.
        Assert.True(sawRepeat);
    }

    [Fact]
    public void A_touch_fades_the_colour_a_further_share_towards_white()
    {
        // Each channel covers 1/4 of its distance to 1, as `_MaxCount` is 4: red goes 0.2 + 0.8/4
        // = 0.4, green 0.4 + 0.6/4 = 0.55, blue 0.8 + 0.2/4 = 0.85.
        var block = new GameObject("Block").AddComponent<NormalBlock>();
        block._MaxCount = 4;
        block.colorMedium = new Color(0.2f, 0.4f, 0.8f);
        var faded = block.getTargetColorFadedOnLife();
        Assert.Equal(0.4f, faded.R, 3);
        Assert.Equal(0.55f, faded.G, 3);
        Assert.Equal(0.85f, faded.B, 3);
    }

    /// <summary>
    /// Up to 100 the rows fit 0.72 per point, rounded to one decimal: 99 gives 71.28, shown as
    /// 71.3. From there on the steps get smaller, and 1001 jumps to 99.2.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(50, "36")]
    [InlineData(99, "71.3")]
    [InlineData(100, "72")]
    [InlineData(150, "76")]
    [InlineData(300, "83.3")]
    [InlineData(350, "85")]
    [InlineData(750, "92.5")]
    [InlineData(1000, "95")]
    [InlineData(1001, "99.2")]
    public void The_players_beaten_line_follows_the_table(int score, string percent) =>
        Assert.Equal("超越了全国" + percent + "% 的玩家", PlayersBeaten.Line(score));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(120, 120)]
    public void Coins_come_from_score_6_on(int score, int coins) => Assert.Equal(coins, PlayerMovment.CoinsFor(score));
}

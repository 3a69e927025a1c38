/*
 * Checks the rules behind the snake game directly on their functions, with no scene open: which
 * numbers and rows RowPlanner draws, how NormalBlock picks and fades its colour, and what a score
 * is worth in rank and coins. Random draws are seeded first, so a failure repeats on the next run.
 * The tests that involve chance draw many samples and check ranges or limits, the others compare
 * exact values.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Snake;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>The draw tables, the colour rule and the score tables, without a scene.</summary>
public class SnakeRulesTests
{
    /// <summary>The players-beaten line is read from the tables, in the app's own language.</summary>
    public SnakeRulesTests() => Game.Locale.TextTables.Install();

    [Theory]
    [InlineData(0f, 1, 4, 2, 5)]
    [InlineData(15f, 1, 7, 2, 5)]
    [InlineData(30f, 1, 10, 2, 5)]
    [InlineData(60f, 2, 14, 2, 6)]
    [InlineData(80f, 4, 19, 2, 7)]
    [InlineData(100f, 5, 24, 2, 7)]
    [InlineData(125f, 8, 37, 2, 8)]
    [InlineData(150f, 10, 49, 1, 9)]
    [InlineData(175f, 10, 99, 1, 9)]
    [InlineData(200f, 10, 149, 1, 9)]
    [InlineData(400f, 10, 149, 1, 9)]
    public void Numbers_are_drawn_by_the_seconds_of_play(float seconds, int blockMin, int blockMax, int giftMin, int giftMax)
    {
        Rng.Seed(3);
        var blocks = Enumerable.Range(0, 6000).Select(_ => RowPlanner.DrawBlock(seconds)).ToList();
        var gifts = Enumerable.Range(0, 2000).Select(_ => RowPlanner.DrawGift(seconds)).ToList();
        // Both ends of the range must turn up, not just stay unbroken, so the samples are many:
        // 6000 draws for at most 140 different block numbers.
        Assert.Equal((blockMin, blockMax), (blocks.Min(), blocks.Max()));
        Assert.Equal((giftMin, giftMax), (gifts.Min(), gifts.Max()));
    }

    [Fact]
    public void The_block_numbers_rise_second_by_second_without_a_jump()
    {
        var ranges = Enumerable.Range(0, 250).Select(t => RowPlanner.StageAt(t)).Select(s => (s.BlockMin, s.BlockMax)).ToList();
        for (int t = 1; t < ranges.Count; t++)
        {
            var (before, now) = (ranges[t - 1], ranges[t]);
            // The lower limit of 0 also forbids a fall: the smallest number may stay or rise by 1
            // from one second to the next, the largest by up to 2.
            Assert.InRange(now.BlockMin - before.BlockMin, 0, 1);
            Assert.InRange(now.BlockMax - before.BlockMax, 0, 2);
        }
    }

    [Fact]
    public void The_gentle_start_has_more_pickups_and_open_lanes_than_the_classic_mix()
    {
        // The share of slots that cost nothing to enter, taken from the stage's weights. Weights
        // of 5 blocks, 1 wall, 2 pickups and 2 gaps would give 4 / 10 = 0.4.
        static float FreeShare(SnakeTuning.SpawnStage s) => (s.Pickups + s.Gaps) / (s.Blocks + s.Walls + s.Pickups + s.Gaps);
        var classic = RowPlanner.StageAt(60);
        Assert.All(Enumerable.Range(0, (int)SnakeTuning.GentleSeconds), t => Assert.True(FreeShare(RowPlanner.StageAt(t)) > FreeShare(classic)));
    }

    [Fact]
    public void A_planned_row_always_holds_a_lane_the_snake_can_pass_with_the_balls_it_can_spare()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            Rng.Seed(seed);
            float seconds = Rng.Range(0f, 260f);
            // The spare count may be negative, for a snake with no ball to give away. The limit
            // below then becomes 0 and the row needs a free lane.
            int spare = Rng.Range(-2, 40);
            var row = RowPlanner.Plan(SnakeTuning.Slots, seconds, spare);
            Assert.True(row.Min(s => s.Cost) <= Math.Max(spare, 0), $"seed {seed}: {string.Join(",", row)} at {seconds:0} s with {spare} to spare");
            var stage = RowPlanner.StageAt(seconds);
            // The lower limit is 1 and not the stage's BlockMin, so a planned row may hold a
            // smaller number than the draw table gives. The upper limit is still the stage's.
            Assert.All(row.Where(s => s.Kind == SlotKind.Block), s => Assert.InRange(s.Count, 1, stage.BlockMax));
        }
    }

    [Fact]
    public void A_colour_draw_never_repeats_the_index_it_avoids_and_a_repeat_keeps_that_index()
    {
        Rng.Seed(11);
        var block = new GameObject("Block").AddComponent<NormalBlock>();
        bool sawRepeat = false;
        for (int n = 0; n < 3000; n++)
        {
            // The index has to be read before the draw, because the draw may replace it.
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
        Assert.True(sawRepeat);
    }

    [Fact]
    public void A_touch_fades_the_colour_a_further_share_towards_white()
    {
        var block = new GameObject("Block").AddComponent<NormalBlock>();
        block._MaxCount = 4;
        block.colorMedium = new Color(0.2f, 0.4f, 0.8f);
        var faded = block.getTargetColorFadedOnLife();
        // Each channel goes a quarter of its way to 1, with _MaxCount at 4: 0.2 + 0.8 / 4 = 0.4,
        // 0.4 + 0.6 / 4 = 0.55 and 0.8 + 0.2 / 4 = 0.85.
        Assert.Equal(0.4f, faded.R, 3);
        Assert.Equal(0.55f, faded.G, 3);
        Assert.Equal(0.85f, faded.B, 3);
    }

    /// <summary>
    /// Up to 100 points these rows fit 0.72 percent a point: 50 gives 36, and 99 gives 71.28, shown
    /// as 71.3. Scores of 1000 and 1001 stand on either side of a step in the table.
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

/*
 * These tests play the knife game in the headless harness, frame by frame, and check stages,
 * banners, labels and scores against live game state. A scene test calls Open first, because
 * Manager throws while no play scene exists, and then PlayUntil, which throws only when the
 * autopilot judges it safe and fails the test on a struck knife. State is read from Manager and
 * from the static Game2Manager, which tests also write to set up a long best score or a later
 * stage. The tests of tuning tables and stage rules open no scene. The demo test sends no input
 * and only waits for what the scene does by itself.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Tests.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

public class KnifePlayTests : KnifeTest
{
    [Fact]
    public void The_last_knife_of_a_stage_scores_though_the_target_bursts()
    {
        Open(KnifeScene.Name);
        // Read before play, since currentCircle no longer refers to this target once the stage is
        // won. A last knife left uncounted would make the score knives - 1.
        int knives = Manager.currentCircle!.totalKnife;

        PlayUntil("stage 2", () => Stage == 2);

        Assert.Equal(knives, Game2Manager.score);
    }

    [Fact]
    public void A_boss_banner_shows_for_two_seconds_after_stage_four_then_the_boss_target_turns()
    {
        Open(KnifeScene.Name);
        PlayUntil("the boss stage", () => Stage == 5);

        Assert.True(Manager.bossFightStart!.ActiveSelf);
        Assert.Null(Manager.currentCircle);
        // PlayUntil returns in the frame the stage becomes 5, so the count starts there: the
        // banner must still show at 1.9 s and the target must arrive by about 2.2 s, which
        // brackets two seconds.
        App.Run(1.9);
        Assert.True(Manager.bossFightStart.ActiveSelf);
        App.Until("the boss target", () => Manager.currentCircle != null, 0.3);
        Assert.False(Manager.bossFightStart.ActiveSelf);
        Assert.True(Manager.currentCircle!.isBoss);
        Assert.StartsWith("首领：", Manager.lblStage!.Value);
        Assert.Contains(KnifeTuning.Bosses, b => Manager.lblStage.Value == "首领：" + b.Name);
    }

    [Theory]
    [InlineData("en", "Stage 4", "Boss: ")]
    [InlineData("ko", "스테이지 4", "보스: ")]
    public void The_stage_line_and_the_boss_are_named_in_the_language_shown(string language, string fourth, string bossPrefix)
    {
        Open(KnifeScene.Name, language: language);
        PlayUntil("stage 4", () => Stage == 4);
        // PlayUntil returns as soon as the stage number changes, without another step; this frame
        // gives the label time to follow.
        App.Step();
        Assert.Equal(fourth, Manager.lblStage!.Value);

        PlayUntil("the boss stage", () => Stage == 5);
        App.Step();
        var named = Manager.lblStage.Value;
        Assert.StartsWith(bossPrefix, named);
        Assert.Contains(KnifeTuning.Bosses, b => named == bossPrefix + b.Name);
    }

    /// <summary>The best shares its height with the stage dots: a long one, in the widest wording, shrinks before it reaches them.</summary>
    [Theory]
    [InlineData("zh")]
    [InlineData("ko")]
    [InlineData("en")]
    public void A_long_best_in_play_stays_clear_of_the_stage_dots(string language)
    {
        Open(KnifeScene.Name, language: language);
        // Set after the scene is open, so the label has to pick up a six-digit best while in play;
        // the two frames below let text and layout settle.
        Game2Manager.HighScore = 123456;
        App.Step(2);

        var best = LayoutAudit.Texts().Single(t => t.Path.EndsWith("/" + BestScoreLabel.ObjectName, StringComparison.Ordinal));
        var dot = LayoutAuditTests.ScreenBox(Manager.stageIcons[0].RectTransform!);
        Assert.Equal(Localization.Format("games.best", 123456), best.Value);
        Assert.True(best.Box.X + best.Box.Width <= dot.X, $"the best ends at {best.Box.X + best.Box.Width:0}, the first dot starts at {dot.X:0}");
        // Without this floor the text could pass the check above by shrinking until nobody could
        // read it.
        Assert.True(best.Pixels >= LayoutAudit.MinTextPixels, $"the best is {best.Pixels:0.#} px");
    }

    [Fact]
    public void The_bot_clears_five_stages_the_boss_included_and_stage_six_is_blue_wood()
    {
        Open(KnifeScene.Name, seed: 7);

        // Five stages need more than the default 120 s: 240 s allows 14400 passes of the loop in
        // PlayUntil.
        PlayUntil("the end of the boss", () => Stage == 6, seconds: 240);

        Assert.True(Manager.bossFightEnd!.ActiveSelf, "the boss-end banner shows");
        App.Until("stage 6's target", () => Manager.currentCircle != null, 2.5);
        var circle = Manager.currentCircle!;
        App.Step();
        Assert.Same(circle.blueWoodSprite, circle.sprite!.Sprite);
        Assert.Equal("关卡 6", Manager.lblStage!.Value);
    }

    [Fact]
    public void Each_boss_is_named_from_its_banner_on_and_its_stage_shows_the_whole_row_lit()
    {
        Open(KnifeScene.Name, seed: 7);
        foreach (int bossStage in new[] { 5, 10 })
        {
            PlayUntil($"boss stage {bossStage}", () => Stage == bossStage, seconds: 240);
            Assert.True(Manager.bossFightStart!.ActiveSelf);
            App.Step();
            // The name is taken while the banner is up and compared again once the target exists,
            // so a boss chosen anew at the target's arrival would fail.
            string named = Manager.lblStage!.Value;
            App.Until("the boss target", () => Manager.currentCircle != null, 2.5);
            App.Step();
            Assert.Equal(named, Manager.lblStage.Value);
            Assert.Contains(KnifeTuning.Bosses, b => named == "首领：" + b.Name);

            // The four stage dots and the star, all lit, in the row centred under the stage line.
            Assert.All(Manager.stageIcons, icon =>
            {
                Assert.True(icon.GameObject.ActiveInHierarchy);
                Assert.Equal(Manager.stageIconActiveColor, icon.Color);
            });
            Assert.Equal(0f, Manager.stageIcons.Average(i => i.RectTransform!.AnchoredPosition.X), 3);

            // On to the stage before the next boss.
            PlayUntil("the stage after the boss", () => Stage == bossStage + 1, seconds: 240);
            // Skips ahead to save play: after the boss of stage 5 the run stands at 6 and is moved
            // to 9, so the next pass has one stage to win before 10.
            Game2Manager.Stage = bossStage + 4;
        }
    }

    /// <summary>
    /// The cases are the edges of the runs between boss stages: 6 to 9 and 16 to 19 are blue, while
    /// 1, 4, 11 and 21 are not. Multiples of five are not among them.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(9, true)]
    [InlineData(16, true)]
    [InlineData(19, true)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(11, false)]
    [InlineData(21, false)]
    public void Blue_wood_belongs_to_the_second_half_of_every_ten_stages(int stage, bool blue) =>
        Assert.Equal(blue, Circle.IsBlueStage(stage));

    [Fact]
    public void Stages_up_to_fifty_take_their_own_template_and_later_ones_never_the_last()
    {
        int count = KnifeTuning.Targets.Count;
        Assert.True(count >= 50);
        Assert.Equal(0, GamePlayManager.TemplateIndex(1, count));
        Assert.Equal(48, GamePlayManager.TemplateIndex(49, count));
        // The draws below are random, so the seed is fixed before ToHashSet runs the lazy query.
        Rng.Seed(5);
        var drawn = Enumerable.Range(51, 2000).Select(s => GamePlayManager.TemplateIndex(s, count)).ToHashSet();
        // The range runs from 11 to count - 2: with 50 templates, 11 to 48. Set equality asks two
        // things of the 2000 draws, that none falls outside and that each index inside turns up at
        // least once.
        Assert.Equal(Enumerable.Range(11, count - 12).ToHashSet(), drawn);
    }

    [Fact]
    public void Every_template_can_be_won_a_knife_gap_is_always_left_and_the_table_grows_harder()
    {
        foreach (var plan in KnifeTuning.Targets.Concat(KnifeTuning.Bosses.Select(b => b.Target)))
        {
            Assert.NotEmpty(plan.Levels);
            Assert.NotEmpty(plan.Rotation);
            Assert.All(plan.Rotation, r => Assert.True(r.time > 0));
            foreach (var level in plan.Levels)
            {
                // Knives and apples share the rim, so they are checked as one list. With j
                // starting at i + 1 each pair is measured once and no angle against itself: three
                // items give three pairs.
                var rim = level.KnifeAngles.Concat(level.AppleAngles).ToList();
                for (int i = 0; i < rim.Count; i++)
                    for (int j = i + 1; j < rim.Count; j++)
                        Assert.True(KnifeTuning.Gap(rim[i], rim[j]) >= 30, $"rim angles {rim[i]} and {rim[j]} too close");
            }
        }
        // Growth is judged by the first and the forty-first entries alone; those between may rise
        // and fall.
        Assert.True(KnifeTuning.Targets[40].TotalKnife > KnifeTuning.Targets[0].TotalKnife);
        Assert.True(KnifeTuning.Bosses.Count >= 5 && KnifeTuning.Knives.Count >= 12);
    }
}

public class KnifeDemoTests : KnifeTest
{
    [Fact]
    public void The_demo_autopilot_clears_the_boss_misses_on_purpose_gives_up_the_offer_and_starts_again()
    {
        Open(KnifeScene.DemoName, seed: 2);

        App.Until("the miss after the boss", () => Game2Manager.isGameOver, 240);
        // The wait above ends at any game over, so this is what proves that the miss came after
        // the boss of stage 5 and not before it.
        Assert.Equal(6, Stage);
        App.Until("the game-over panel", () => Manager.gameOverView!.IsShown, 4);
        App.Until("a fresh run", () => Stage == 1 && !Game2Manager.isGameOver && Manager.gameOverView is { IsShown: false }, 6);
        Assert.Equal(KnifeScene.DemoName, App.SceneName);
    }
}

/*
 * Plays runs of the stick game headlessly and checks scoring, falls, flips, cherries, the tutorial
 * and the keys. A turn goes through fixed stages: Grow lays a stick of the length LengthTo works
 * out for an offset from the next pillar's middle, WaitForWalk sees the hero set off,
 * WaitForLanding reports whether he arrived, and WaitForTurn waits until the next stick can be
 * grown. Tests that look between stages call these one by one; the others use Turn for a whole
 * successful turn. Seeds are fixed where a test needs certain gaps to turn up.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

public class StickPlayTests : StickTest
{
    /// <summary>The middle of a great mark, in pillar widths from the middle of the pillar.</summary>
    const float GreatOffset = (StickTuning.PerfectZoneWidth + StickTuning.GreatZoneWidth) / 2 / StickSprites.PillarWidth;

    /// <summary>
    /// Offsets are in pillar widths from the middle, so the edges lie at -0.5 and 0.5. A tip at 0.4
    /// is still on the pillar but outside both marks and earns 1 point.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, StickHudBuilder.PerfectName)]
    [InlineData(GreatOffset, 2, StickHudBuilder.GreatName)]
    [InlineData(-GreatOffset, 2, StickHudBuilder.GreatName)]
    [InlineData(0.4f, 1, StickHudBuilder.GoodName)]
    [InlineData(-0.4f, 1, StickHudBuilder.GoodName)]
    public void A_tip_scores_by_where_it_lands_on_the_next_pillar(float offset, int points, string effect)
    {
        Open();
        Play();
        // Kept now, because Target moves on to the following pillar once the turn is over.
        var target = Target;

        Grow(LengthTo(offset));
        WaitForWalk();

        // The points are already counted when the walk begins, before the hero has landed.
        Assert.Equal(points, DataManager.score);
        Assert.Equal(points.ToString(), App.Text(AnchorPath + "/" + StickScene.InGamePanelName + "/ScoreGroup/" + StickHudBuilder.ScoreName));
        Assert.True(App.IsActive(AnchorPath + "/" + StickScene.InGamePanelName + "/" + effect), $"the {effect} effect shows");
        Assert.True(WaitForLanding(), "the hero landed");
        Assert.Equal(target.GetComponent<Stand>()!.playerPosition!.Position.X - StickTuning.StandOffset, Rig.player!.Position.X, 3);
        WaitForTurn();
        // After the turn the hero is back at his starting X, so every turn begins from the same
        // place on the screen.
        Assert.Equal(Rig.playerOriginPosition.X, Rig.player!.Position.X, 2);
    }

    /// <summary>
    /// With the edges at -0.5 and 0.5, the tips fall 1.2 widths short of the pillar, 0.6 past it
    /// and 6 past it. The last is long enough to bring the right side of the view into play.
    /// </summary>
    [Theory]
    [InlineData(-0.5f - 1.2f)]
    [InlineData(0.5f + 0.6f)]
    [InlineData(0.5f + 6f)]
    public void A_stick_too_short_or_too_long_walks_the_hero_to_its_tip_and_into_the_fall(float offset)
    {
        Open();
        Play();
        // One landing first, so that the score saved at the fall is not just zero.
        Turn();
        int score = DataManager.score;

        Grow(LengthTo(offset));
        WaitForWalk();
        // The run is lost as soon as the walk begins, yet the hero still walks on to the end of
        // the stick.
        Assert.True(Manager.isGameOver);
        App.Until("the hero stops", () => !Rig.canMovePlayer, 5);
        float tip = Rig.stickEndPosition!.Position.X;
        // The furthest X the hero can reach before his trigger meets the collider at the right
        // side. He stops at this edge or at the stick's tip, whichever comes first.
        float edge = StickView.RightSideX - StickTuning.RightSideSize.X / 2 - StickTuning.HeroTriggerSize.X;
        Assert.InRange(Rig.player!.Position.X, Math.Min(tip, edge) - 0.15f, Math.Min(tip, edge) + 0.15f);
        Assert.Equal(score, App.GetInt(Movement.LastSavedScoreKey));
        // Only a dynamic body is moved by gravity; without the switch the hero would stay in the
        // air.
        Assert.Equal(RigidbodyType2D.Dynamic, Rig.player.GameObject.GetComponent<Rigidbody2D>()!.BodyType);

        // The panel is looked for 0.1 seconds before the delay is up and, after another 0.2, 0.1
        // seconds past it, which leaves room for frame rounding on both sides.
        App.Run(Movement.GameOverDelay - 0.1f);
        Assert.False(App.IsActive(GameOverPath), "no game over before half a second");
        App.Run(0.2f);
        Assert.True(App.IsActive(GameOverPath), "the game-over panel half a second after the fall began");
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowInterAd);
        Assert.True(Rig.player.Position.Y < StickTuning.UprightY - 0.3f, "the hero falls under gravity");
    }

    [Fact]
    public void A_tap_flips_the_hero_only_over_the_gap()
    {
        Open();
        Play();
        Grow(LengthTo(0));
        WaitForWalk();

        // The hero has set off but still has the old pillar beneath him, so this tap must change
        // nothing.
        Tap();
        Assert.True(Rig.canRotate, "no flip over the pillar the hero leaves");

        // CheckForBase turns false once no pillar is below the hero; from then on a tap flips him.
        App.Until("over the gap", () => !Rig.CheckForBase(), 3);
        Tap();
        Assert.False(Rig.canRotate, "the hero hangs under the stick");
        Assert.Equal(StickTuning.HangingY, Rig.player!.Position.Y, 3);
        // He has to be upright again before the next pillar, or the landing below would fail.
        Tap();
        Assert.True(Rig.canRotate, "and back up");
        Assert.True(WaitForLanding());
    }

    [Fact]
    public void A_hero_still_hanging_at_the_next_pillar_runs_into_it_and_falls()
    {
        Open();
        Play();
        var target = Target;
        Grow(LengthTo(0));
        WaitForWalk();
        App.Until("over the gap", () => !Rig.CheckForBase(), 3);
        Tap();

        App.Until("the walk ends", () => !Rig.canMovePlayer, 5);

        Assert.True(Manager.isGameOver && Manager.stopMovement);
        // The pillar's left side is its middle less half its width in the world, which is the
        // sprite's width times the pillar's scale.
        float left = target.Position.X - StickSprites.PillarWidth * target.LossyScale.X / 2;
        Assert.True(Rig.player!.Position.X < left, "stopped at the pillar's side");
        WaitForGameOver();
    }

    [Fact]
    public void Cherries_hang_only_in_gaps_longer_than_five_and_pay_only_after_a_safe_landing()
    {
        Open(seed: 11);
        Play();
        var seen = new HashSet<int>();
        float last = Manager.lastStandXPosition;
        bool paid = false;
        // Ends early once a cherry has been paid and four different steps have been seen; 40 turns
        // is the limit if the seed is slow to bring them.
        for (int i = 0; i < 40 && !(paid && seen.Count == 4); i++)
        {
            bool cherry = CherryAhead() != null;
            int step = (int)MathF.Round(Manager.lastStandXPosition - last);
            last = Manager.lastStandXPosition;
            // On the first pass the position was only just read, so the step comes out as 0 and
            // says nothing about the gap ahead.
            if (i > 0)
            {
                seen.Add(step);
                // The rule holds both ways: steps of 6 and 7 must carry a cherry, 4 and 5 must
                // not.
                Assert.Equal(step > 5, cherry);
            }
            int apples = GlobalValue.Apple;
            Grow(LengthTo(0));
            WaitForWalk();
            var waiting = WalkPickingCherry();
            // The count seen when the cherry is picked must still be the old one; the apples
            // arrive only with the landing.
            if (cherry) Assert.Equal(apples, waiting);
            Assert.True(WaitForLanding());
            Assert.Equal(apples + (cherry ? GameManager.CherryApples : 0), GlobalValue.Apple);
            paid |= cherry;
            WaitForTurn();
        }
        Assert.True(paid, "a cherry was paid");
        Assert.Equal([4, 5, 6, 7], seen.Order());
    }

    [Fact]
    public void Over_twenty_two_pillars_the_steps_and_widths_vary_within_their_ranges()
    {
        // The seed matters: the last two checks need every step and every width to turn up within
        // 22 pillars.
        Open(seed: 7);
        Play();
        var steps = new List<int>();
        var widths = new List<int>();
        float last = Manager.lastStandXPosition;
        for (int i = 0; i < 22; i++)
        {
            Assert.True(Turn(), $"fell at pillar {i + 1}");
            steps.Add((int)MathF.Round(Manager.lastStandXPosition - last));
            widths.Add((int)MathF.Round(Target.LocalScale.X));
            last = Manager.lastStandXPosition;
        }

        // The upper limits are exclusive, so the largest value allowed is one less.
        Assert.All(steps, step => Assert.InRange(step, StickTuning.MinStep, StickTuning.MaxStepExclusive - 1));
        Assert.All(widths, width => Assert.InRange(width, StickTuning.MinWidth, StickTuning.MaxWidthExclusive - 1));
        // Staying in range is not enough. The distinct values must fill the whole range, which a
        // generator stuck on a few values would fail.
        Assert.Equal(Enumerable.Range(StickTuning.MinStep, StickTuning.MaxStepExclusive - StickTuning.MinStep), steps.Distinct().Order());
        Assert.Equal(Enumerable.Range(StickTuning.MinWidth, StickTuning.MaxWidthExclusive - StickTuning.MinWidth), widths.Distinct().Order());
    }

    [Fact]
    public void A_cherry_picked_before_a_fall_pays_nothing()
    {
        Open(seed: 11);
        Play();
        // Lands safely until a gap with a cherry comes up, for at most 30 turns; the check after
        // the loop fails if none did.
        for (int i = 0; i < 30 && CherryAhead() == null; i++) Assert.True(Turn());
        Assert.NotNull(CherryAhead());
        int apples = GlobalValue.Apple;

        // Two widths past the middle is 1.5 beyond the pillar's far edge. The stick spans the
        // whole gap, so the hero reaches the cherry and still falls.
        Grow(LengthTo(2f));
        WaitForWalk();
        Assert.NotNull(WalkPickingCherry());
        App.Until("the fall", () => Manager.isGameOver && !Rig.canMovePlayer, 5);
        WaitForGameOver();

        Assert.Equal(apples, GlobalValue.Apple);
    }

    [Fact]
    public void The_tutorial_plays_by_itself_over_steps_of_twelve_and_ignores_the_press()
    {
        Open(seed: 3);
        App.Tap(HomePath + "/" + StickHudBuilder.TutorialButtonName);
        var widths = Manager.pillars.Select(p => p.LocalScale.X).ToArray();
        // The press is held through the whole demonstration; if the tutorial listened to it, the
        // stick would grow to a wrong length.
        App.PointerDown(360, 640);
        var placed = new List<float> { Manager.lastStandXPosition };
        App.Until("three pillars of the tutorial", () =>
        {
            if (Manager.lastStandXPosition != placed[^1]) placed.Add(Manager.lastStandXPosition);
            // Four positions, the starting one included, make three steps. A fall also ends the
            // wait, so the check below can report it directly.
            return placed.Count == 4 || Manager.isGameOver;
        }, 30);
        App.PointerUp(360, 640);

        Assert.False(Manager.isGameOver, "the demonstration never falls");
        // Pairs each position with the one after it, so the distance between neighbours is what
        // must equal the tutorial's step.
        Assert.All(placed.Zip(placed.Skip(1), (a, b) => b - a), step => Assert.Equal(StickTuning.TutorialStep, step, 3));
        Assert.Equal(widths, Manager.pillars.Select(p => p.LocalScale.X));
        Assert.False(Rig.canPlay);
        Assert.True(App.IsActive(AnchorPath + "/" + StickScene.InGamePanelName + "/" + StickHudBuilder.HandName));
        Assert.Equal(0, GlobalValue.Apple);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_tutorial_left_alone_always_lands_and_counts_nothing(int seed)
    {
        Open(seed: seed);
        App.Tap(HomePath + "/" + StickHudBuilder.TutorialButtonName);
        float last = Manager.lastStandXPosition;
        int pillars = 0;
        App.Until("eight pillars of the tutorial", () =>
        {
            // The last stand's position changes once for each new pillar, so counting the changes
            // counts the turns.
            if (Manager.lastStandXPosition != last) (pillars, last) = (pillars + 1, Manager.lastStandXPosition);
            return pillars == 8 || Manager.isGameOver;
        }, 60);

        Assert.False(Manager.isGameOver, $"the demonstration fell after {pillars} pillars");
        Assert.Equal(0, DataManager.score);
        Assert.Equal(0, App.GetInt(DataManager.HighScoreKey));
        // The key must be absent altogether: a saved 0 would also count as the tutorial leaving a
        // trace.
        Assert.False(App.HasKey(Movement.LastSavedScoreKey));
        Assert.False(App.IsActive(GameOverPath));
    }

    [Theory]
    [InlineData(PressInput.SpaceKey)]
    [InlineData(PressInput.EnterKey)]
    public void Space_or_enter_on_the_title_starts_a_run_as_the_play_button_does(string key)
    {
        Open();
        App.Key(key);
        App.Step();

        Assert.True(UIManager.instance!.panelInGame!.GameObject.ActiveSelf, "the run's view is up");
        Assert.False(UIManager.instance.panelHome!.ActiveSelf, "the title is gone");
        WaitForTurn();
    }

    [Theory]
    [InlineData(PressInput.SpaceKey)]
    [InlineData(PressInput.EnterKey)]
    public void Space_and_enter_hold_the_stick_as_the_mouse_does(string key)
    {
        Open();
        Play();
        App.KeyDown(key);
        App.Run(0.5);
        App.KeyUp(key);
        App.Step();

        // Half a second of holding grows the stick by half the speed per second. One decimal place
        // is compared, as growth goes by whole frames.
        Assert.Equal(StickTuning.ScalingSpeed * 0.5f, Rig.stick!.LocalScale.Y, 1);
        WaitForWalk();
    }

    [Fact]
    public void A_key_tapped_between_two_frames_grows_and_lays_down_a_stub()
    {
        Open();
        Play();
        App.KeyTap(PressInput.SpaceKey);
        // Press and release fall between the same two frames, so the key is never seen held over
        // time. The tap must still count for one frame's growth and then lay the stick down.
        App.Step(2);

        Assert.True(Rig.stick!.LocalScale.Y > 0, "the stick grew for the tap's frame");
        WaitForWalk();
    }
}

/*
 * Checks the stacking game one drop at a time: perfect and cut drops, misses, regrowth after a
 * streak, rings and pitch, camera, slide speed and colours. The constructor starts a game, so a
 * test begins with the first slab already sliding. DropAt places the current slab at a chosen
 * offset from the top one, DropPerfect does so without a cut, and a drop moves Current on to the
 * next slab, so tests keep a reference to a slab or position they need later. Effects that take
 * time are checked after App.Run has moved the frames on.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stack;

namespace PuzzleMuseum.Game.Tests.Games.Stack;

public class StackPlayTests : StackTest
{
    public StackPlayTests() => StartGame();

    /// <summary>
    /// The query runs anew on each use. The flag marks cut pieces, but a slab that missed carries
    /// it as well.
    /// </summary>
    IEnumerable<Block> FallingPieces => App.Components(nameof(Block)).Cast<Block>().Where(b => b.autoDestroyOnOutOfScreen);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(-0.05f)]
    public void A_drop_within_the_tolerance_is_perfect_and_snaps_onto_the_top(float offset)
    {
        // Top and Current both change with the drop, so the old top's position and the slab in
        // play are kept beforehand.
        var top = Top.Transform.Position;
        var placed = Current;

        DropAt(offset);

        Assert.Equal(1, Placed.perfectPlacement);
        Near(top + new Vector3(0, StackTuning.SlabHeight, 0), placed.Transform.Position);
        Near(StackTuning.SlabScale, placed.Transform.LocalScale);
        Assert.Empty(FallingPieces);
        Assert.Same(placed, Top);
        Assert.Equal(1, Scores.score);
    }

    [Theory]
    // offset, axis: the slab keeps a − d, centred d/2 towards the overhang; the piece is d wide, a/2 + d/2 out.
    [InlineData(0.3f, false)]
    [InlineData(-0.3f, false)]
    [InlineData(0.051f, false)]
    [InlineData(0.999f, false)]
    [InlineData(0.4f, true)]
    [InlineData(-0.6f, true)]
    public void A_partial_drop_cuts_the_overhang_into_a_falling_piece(float offset, bool secondSlab)
    {
        // The first slab slides along x and the next along z, so one perfect drop brings up a slab
        // for the other axis.
        if (secondSlab) DropPerfect();
        var cur = Current;
        bool alongX = cur.direction == Direction.left;
        Assert.Equal(secondSlab, !alongX);
        var top = Top.Transform.Position;
        // With an offset of 0.3 the slab spans -0.2 to 0.8 over a top from -0.5 to 0.5. It keeps
        // 0.7, centred at 0.15, and the piece is 0.3 wide, centred at 0.65. An offset of 0.999
        // still leaves a sliver of 0.001.
        float a = 1f, d = MathF.Abs(offset), sign = MathF.Sign(offset);

        DropAt(offset);

        var piece = Assert.Single(FallingPieces);
        Vector3 Along(float value) => alongX ? new Vector3(value, 0, 0) : new Vector3(0, 0, value);
        var y = new Vector3(0, cur.Transform.Position.Y, 0);
        // The top's height is taken out because both parts are expected at the height of the
        // dropped slab.
        var flat = top with { Y = 0 };
        Near(flat + y + Along(sign * d / 2), cur.Transform.Position);
        Near(flat + y + Along(sign * (a / 2 + d / 2)), piece.Transform.Position);
        Near(alongX ? new Vector3(a - d, StackTuning.SlabHeight, 1) : new Vector3(1, StackTuning.SlabHeight, a - d), cur.Transform.LocalScale);
        Near(alongX ? new Vector3(d, StackTuning.SlabHeight, 1) : new Vector3(1, StackTuning.SlabHeight, d), piece.Transform.LocalScale);
        Assert.False(piece.rigid!.IsKinematic);
        Assert.Equal(0, Placed.perfectPlacement);
        // The next slab is cut to the same size and slides on the other axis.
        Near(cur.Transform.LocalScale, Current.Transform.LocalScale);
        Assert.Equal(alongX ? Direction.right : Direction.left, Current.direction);
    }

    [Fact]
    public void A_cut_piece_falls_away_and_is_destroyed_once_out_of_view()
    {
        DropAt(0.4f);
        var piece = Assert.Single(FallingPieces);
        float start = piece.Transform.Position.Y;

        App.Run(0.5);
        Assert.True(piece.Transform.Position.Y < start - 0.5f, "the piece did not fall");
        // An engine object reads as false once it is destroyed, which is what ends the wait.
        App.Until("the piece to leave the view and go", () => !piece, 6);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_drop_off_by_the_top_s_full_size_or_more_misses_and_ends_the_game(float offset)
    {
        DropPerfect(2);
        var cur = Current;

        DropAt(offset);

        Assert.True(Player.dead);
        // On a miss nothing is cut: the whole slab gets the flag that cut pieces carry.
        Assert.True(cur.autoDestroyOnOutOfScreen);
        Assert.Equal(2, Scores.score);
        // The view widens by a fixed amount for each placed slab. Two slabs make the 0.2 checked
        // at the end, so the amount is 0.1.
        Near(StackTuning.View.OrthographicSize + 2 * PlacedBlockScore.FullViewZoomPerSlab, Placed.targetIncrement);
        WaitForGameOver();
        Near(StackTuning.View.OrthographicSize + 0.2f, Camera.OrthographicSize);
    }

    [Fact]
    public void After_a_miss_the_camera_pulls_back_over_the_whole_tower_before_the_game_over_screen()
    {
        DropPerfect(12);
        DropAt(1.2f);
        float start = StackTuning.View.OrthographicSize, target = start + 12 * PlacedBlockScore.FullViewZoomPerSlab;

        App.Run(PlacedBlockScore.FullViewSeconds / 2);
        // Halfway through the pull-back the camera must be between 30 and 70 percent of the way,
        // so neither a jump at the start nor one at the end passes.
        Assert.InRange(Camera.OrthographicSize, start + 0.3f * (target - start), start + 0.7f * (target - start));
        Assert.False(GameOverShown, "the panel came before the tower was seen");
        // This stops 0.1 s short of the full pull-back, the latest moment at which the panel must
        // still be missing.
        App.Run(PlacedBlockScore.FullViewSeconds / 2 - 0.1);
        Assert.False(GameOverShown, "the panel came before the tower was seen");

        App.Until("the game-over screen", () => GameOverShown, 0.5);
        Near(target, Camera.OrthographicSize);
    }

    [Theory]
    // offset, second slab (sliding along z): the cut piece drifts off and tips over away from the tower.
    [InlineData(0.4f, false)]
    [InlineData(-0.4f, false)]
    [InlineData(0.3f, true)]
    [InlineData(-0.3f, true)]
    public void A_cut_piece_tips_over_away_from_the_tower_as_it_falls(float offset, bool secondSlab)
    {
        if (secondSlab) DropPerfect();
        bool alongX = Current.direction == Direction.left;
        var away = (alongX ? Vector3.UnitX : Vector3.UnitZ) * MathF.Sign(offset);
        DropAt(offset);
        var piece = Assert.Single(FallingPieces);
        var start = piece.Transform.Position;

        App.Run(0.25);

        var up = Vector3.Transform(Vector3.UnitY, piece.Transform.Rotation);
        // The part of a unit up vector that points away from the tower is the sine of the lean, so
        // it must exceed sin 30° = 0.5.
        Assert.True(Vector3.Dot(up, away) > MathF.Sin(30 * Mathf.Deg2Rad), $"the piece's top leans {up} (away is {away})");
        Assert.True(Vector3.Dot(piece.Transform.Position - start, away) > 0.1f, "the piece stays on the tower's face");
    }

    [Fact]
    public void A_perfect_ring_spreads_in_the_proportions_of_the_slab_it_frames()
    {
        // Two cuts on different axes leave a slab of 0.5 by 0.6. On a square slab, a ring that
        // ignored the proportions would go unnoticed.
        DropAt(0.5f);
        DropAt(0.4f);
        var slab = Current.Transform.LocalScale;
        Near(new Vector3(0.5f, StackTuning.SlabHeight, 0.6f), slab);
        DropPerfect();

        App.Run(0.3);

        var ring = App.Components(nameof(PerfectPlacementEffect)).Cast<PerfectPlacementEffect>().Single(r => r.GameObject.ActiveInHierarchy);
        // The ring starts at the slab's size and grows by scaleSpeed a second, with one factor for
        // both axes, so its sides keep the ratio 0.5 to 0.6.
        float grown = 1 + ring.scaleSpeed * 0.3f;
        Near(new Vector3(slab.X * grown, 0, slab.Z * grown), ring.Transform.LocalScale, 0.02f);
    }

    [Fact]
    public void Three_perfect_drops_in_a_row_grow_the_slabs_back_and_never_beyond_the_start_size()
    {
        DropAt(0.3f);
        Near(0.7f, Current.Transform.LocalScale.X);
        DropAt(0.2f);
        Near(0.8f, Current.Transform.LocalScale.Z);
        DropPerfect(2);
        Near(new Vector3(0.7f, StackTuning.SlabHeight, 0.8f), Current.Transform.LocalScale);

        // The third slab is kept because both it and the one after it must grow: by 0.1 on each
        // axis, from 0.7 by 0.8 to 0.8 by 0.9.
        var third = Current;
        DropPerfect();
        var next = Current;
        App.Run(1);

        Near(new Vector3(0.8f, StackTuning.SlabHeight, 0.9f), third.Transform.LocalScale);
        Near(new Vector3(0.8f, StackTuning.SlabHeight, 0.9f), next.Transform.LocalScale);

        // Two more perfect drops take x from 0.8 to 1.0. z reaches 1.0 on the first of them and
        // would pass the start size on the second if growth had no limit.
        for (int i = 0; i < 2; i++)
        {
            DropPerfect();
            App.Run(0.5);
        }
        Near(new Vector3(1f, StackTuning.SlabHeight, 1f), Current.Transform.LocalScale);
    }

    [Fact]
    public void A_perfect_streak_shows_one_more_ring_each_drop_up_to_five_and_climbs_the_drop_pitch()
    {
        var seen = new HashSet<object>();
        var rings = new List<int>();
        var pitches = new List<float>();
        var praise = new List<string?>();
        for (int drop = 0; drop < 7; drop++)
        {
            DropPerfect();
            App.Step();
            praise.Add(App.Text(InGame + "/" + StackHudBuilder.PerfectName));
            pitches.Add(Placed.audioController!.dropSound!.Pitch);
            App.Run(0.8);
            // HashSet.Add returns false for a ring met before, so only rings new since the last
            // drop are counted, even if older ones are still active.
            rings.Add(App.Components(nameof(PerfectPlacementEffect)).Cast<PerfectPlacementEffect>()
                .Where(r => r.GameObject.ActiveInHierarchy).Count(seen.Add));
        }

        Assert.Equal([1, 2, 3, 4, 5, 5, 5], rings);
        Assert.Equal(["完美", "完美 ×2", "完美 ×3"], praise.Take(3));
        // The pitch starts at 0.8 and climbs 0.1 a drop until the fifth, then stays at 1.2.
        float[] ladder = [0.8f, 0.9f, 1.0f, 1.1f, 1.2f, 1.2f, 1.2f];
        for (int i = 0; i < ladder.Length; i++) Near(ladder[i], pitches[i], 1e-5f);

        // A cut ends the streak, and the next perfect drop sounds at the lowest pitch again.
        DropAt(0.2f);
        Assert.Equal(0, Placed.perfectPlacement);
        Near(0.8f, Placed.pitchValue);
        DropPerfect();
        Near(0.8f, Placed.audioController!.dropSound!.Pitch);
    }

    [Fact]
    public void The_camera_starts_rising_with_the_third_placed_slab()
    {
        float start = Camera.Transform.Position.Y;
        DropPerfect(2);
        App.Run(1);
        Near(start, Camera.Transform.Position.Y);

        DropPerfect();
        // The target moves at once while the camera takes time to follow, hence the run before its
        // position is compared. From the third slab on it rises one slab height each: three slabs
        // give one height, four give two.
        Near(start + StackTuning.SlabHeight, Placed.targetRaiseValue);
        App.Run(3);
        Near(start + StackTuning.SlabHeight, Camera.Transform.Position.Y, 1e-3f);

        DropPerfect();
        App.Run(3);
        Near(start + 2 * StackTuning.SlabHeight, Camera.Transform.Position.Y, 1e-3f);
    }

    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(60, 0.7f)]
    [InlineData(119, 0.995f)]
    [InlineData(120, 1f)]
    [InlineData(300, 1f)]
    public void The_slide_speeds_up_with_each_placed_slab_until_120(int placed, float speed)
    {
        // Setting the counter directly stands in for that many drops. The expected speed is 0.4 +
        // 0.005 a slab, so 60 gives 0.7 and 119 gives 0.995, with a limit of 1. The step lets the
        // sliding slab take up the new speed.
        Placed.placedBlocks = placed;
        App.Step();
        Near(speed, Current.movementSpeed, 1e-5f);
    }

    [Fact]
    public void The_slab_slides_from_the_far_end_and_turns_at_each_end()
    {
        var cur = Current;
        Near(StackTuning.SlabHeight, cur.Transform.Position.Y);
        App.Run(1);
        Assert.True(cur.Transform.Position.X < 1.75f - 1f, $"after a second at 0.4 it slid 1.4 units in, at {cur.Transform.Position.X}");
        // At 1.4 units a second the 3.5 units from 1.75 to -1.75 take 2.5 s, so after 3 s the slab
        // has turned and is on its way back.
        App.Run(2);
        Assert.Equal(Movement.forward, cur.movement);
        Assert.True(cur.Transform.Position.X >= -1.75f);
    }

    [Fact]
    public void The_colour_reaches_its_target_on_every_eighth_slab_and_then_heads_for_another()
    {
        // The second round proves that the newly chosen target is reached in eight slabs too, and
        // not only the first one.
        for (int round = 0; round < 2; round++)
        {
            var target = Colors.targetColor;
            DropPerfect(7);
            Assert.NotEqual(target, Colors.currentColor);
            Assert.Equal(target, Colors.targetColor);

            DropPerfect();
            Assert.Equal(target, Colors.currentColor);
            Assert.NotEqual(Colors.currentColor, Colors.targetColor);
            // The slab now in play wears the colour that has just been reached.
            Assert.Equal(Colors.currentColor, Current.renderer!.Material!.Color);
            Assert.Contains(Colors.targetColor, StackTuning.Palette);
        }
    }

    [Fact]
    public void The_background_takes_new_colours_every_twenty_seconds_and_fades_to_them()
    {
        var bg = Colors.bgSprite!;
        var shown = bg.Color;
        App.Run(19.5);
        Assert.Equal(shown, bg.Color);
        // This brings the time to 20.1 s, just past the change, so the restarted timer reads about
        // 0.1.
        App.Run(0.6);
        Assert.True(Colors.bgColorChangeTimer < 0.2f, "the timer did not start over at 20 s");
        Assert.Contains(Colors.targetBGColor, StackTuning.Palette);
        Assert.Contains(Colors.targetBGLayerColor, StackTuning.Palette);

        // Fifteen more seconds end before the next change at 40 s, so the target read below is
        // still the one being faded to.
        App.Run(15);
        var target = Colors.targetBGColor;
        Near(new Vector3(target.R, target.G, target.B), new Vector3(bg.Color.R, bg.Color.G, bg.Color.B), 0.01f);
    }

    [Fact]
    public void A_steady_frame_of_play_allocates_next_to_nothing()
    {
        // The cut leaves a falling piece and the perfect drop sets off a ring, so the measured
        // frames have both to update.
        DropAt(0.3f);
        DropPerfect();
        App.Run(0.2);
        // The counter covers this thread only and is read around 60 steps, so single larger
        // allocations are averaged over the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        App.Step(60);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;
        Assert.True(perFrame <= 1024, $"{perFrame} bytes a frame while a slab slides, a piece falls and rings spread");
    }
}

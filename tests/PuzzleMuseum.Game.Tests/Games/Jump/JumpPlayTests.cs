/*
 * Plays the jump scene headless and checks the leap, the landings, the scoring, the choice of
 * platforms, the ground colour and the sounds. A scene test calls the inherited Open, which
 * returns once the piece rests on the first platform, then either holds an input for a number of
 * frames or puts the piece down with DropAt and its relatives. The app moves only when it is
 * stepped, at sixty frames a second, so a hold of 30 frames is half a second. The checks then read
 * the live Player, whose CurrentStage and TargetStage move on with a landing. Tests that play
 * several runs call Dispose before the next Open, and those that record sounds must put the silent
 * device back.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

public class JumpPlayTests : JumpTest
{
    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void Releasing_after_half_a_second_gives_the_charge_impulse(string key)
    {
        Open();
        var direction = Player.Direction;

        // Thirty frames are the 0.5 s in the expected impulse below. Press steps one more frame
        // after the key goes up, so the leap has been applied by the time the velocity is read.
        Press(30, key);

        // Velocity change is impulse over mass; gravity has acted for at most one physics step since.
        var expected = JumpTuning.JumpUp + direction * 0.5f * Player.Factor;
        // Multiplying by the mass turns the velocity back into an impulse. Gravity leaves X and Z
        // alone, so they match to three decimals, while Y needs a range.
        var velocity = Player._rigidbody!.Velocity * JumpTuning.Mass;
        Assert.Equal(expected.X, velocity.X, 3);
        Assert.Equal(expected.Z, velocity.Z, 3);
        Assert.InRange(velocity.Y, expected.Y - 9.81f * Time.FixedDeltaTime - 1e-3f, expected.Y + 1e-3f);
        Assert.False(Player._enableInput);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_leaps_a_short_hop()
    {
        Open();
        // Down and up both arrive before a frame runs, so no frame ever sees the key held; the
        // leap has to come from the press and release themselves.
        App.KeyTap("Space");
        App.Step(2);

        Assert.True(Player._rigidbody!.Velocity.Y > 0, "the piece leapt");
        Assert.False(Player._enableInput);
    }

    [Fact]
    public void The_mouse_button_charges_and_leaps_like_the_keys()
    {
        Open();
        App.PointerDown(360, 640);
        App.Step(30);
        App.PointerUp(360, 640);
        App.Step();

        Assert.True(Player._rigidbody!.Velocity.Y > 5.5f);
    }

    [Fact]
    public void Holding_three_seconds_squashes_the_platform_only_to_its_limit_but_charges_in_full()
    {
        Open();
        // Kept from before the leap, so that the last checks look at the platform that was
        // squashed whatever CurrentStage has become by then.
        var stage = Player.CurrentStage!.Transform;

        App.KeyDown("Space");
        App.Step(180);
        Assert.True(Player.Particle!.ActiveSelf, "the charge sparks show");
        Assert.InRange(stage.LocalScale.Y, 0.345f, 0.355f);
        Assert.True(Player.Body!.LocalScale.Y < JumpTuning.BodyRestScale - 0.02f, "the body squashed");
        App.KeyUp("Space");
        App.Step();

        // The dot product keeps only the forward part of the velocity. It equals the full 3 s
        // times Factor, so the platform's squash limit does not cap the charge.
        Assert.Equal(3f * Player.Factor, Vector3.Dot(Player._rigidbody!.Velocity, Player.Direction), 3);
        Assert.False(Player.Particle.ActiveSelf);
        // A third of a second is enough for the platform to spring back. Height and position are
        // both checked, because a platform restored in only one of them would sit at the wrong
        // level.
        App.Step(20);
        Assert.Equal(JumpTuning.StageHeight, stage.LocalScale.Y, 3);
        Assert.Equal(JumpTuning.StageRestY, stage.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_piece_crouches_deeper_the_longer_the_hold_to_nearly_half_its_height()
    {
        Open();
        // Frames held, and the least and most share of its height the body has lost by then.
        (int Frames, float Least, float Most)[] crouch = [(6, 0.03f, 0.08f), (15, 0.1f, 0.2f), (30, 0.2f, 0.32f), (60, 0.33f, 0.42f), (100, 0.449f, 0.451f), (180, 0.449f, 0.451f)];
        App.KeyDown("Space");
        int held = 0;
        foreach (var (frames, least, most) in crouch)
        {
            // The key stays down through the whole table, so only the difference is stepped: the
            // entry for 15 frames comes after 6 and adds 9.
            App.Step(frames - held);
            held = frames;
            // The share of the height lost, from 0 at rest. A body at 0.55 of its rest scale has
            // lost 0.45, the figure expected at both 100 and 180 frames, so the crouch has reached
            // its limit by the hundredth frame.
            float lost = 1 - Player.Body!.LocalScale.Y / JumpTuning.BodyRestScale;
            Assert.InRange(lost, least, most);
            Assert.True(Player.Body.LocalScale.X > JumpTuning.BodyRestScale, "the body widens as it lowers");
            // The head rides on the body's top.
            Assert.Equal(JumpTuning.HeadRestY - JumpTuning.BodyHeight * lost, Player.Head!.LocalPosition.Y, 3);
        }
        App.KeyUp("Space");
        App.Step(20);
        Assert.Equal(JumpTuning.BodyRestScale, Player.Body!.LocalScale.Y, 3);
    }

    [Fact]
    public void Every_hold_launches_with_the_whole_upward_impulse_however_far_the_top_has_sunk()
    {
        var rises = new List<float>();
        // Twenty-one neighbouring hold lengths, so that a launch which loses height only at
        // certain frames of the squash is caught too.
        for (int frames = 20; frames <= 40; frames++)
        {
            Open();
            App.KeyDown("Space");
            App.Step(frames);
            App.KeyUp("Space");
            App.Step();
            rises.Add(Player._rigidbody!.Velocity.Y);
            // The piece is in flight and takes no input, so this run ends here and the next Open
            // starts a fresh one.
            Dispose();
        }

        // At most one physics step of gravity has acted since the release.
        Assert.All(rises, rise => Assert.InRange(rise, JumpTuning.JumpUp.Y - 9.81f * Time.FixedDeltaTime - 1e-3f, JumpTuning.JumpUp.Y + 1e-3f));
    }

    [Fact]
    public void A_press_after_the_piece_has_rested_a_while_still_leaps_on_release()
    {
        Open();
        Leap();
        // Long enough for the resting piece to fall asleep in the physics world.
        App.Run(1);

        // Thirty frames are not aimed at the target, so the piece may land or miss. That is why
        // the wait below accepts either end of the leap.
        Press(30);

        Assert.True(Player._rigidbody!.Velocity.Y > 5.5f, "the release was lost");
        App.Until("the leap ends", () => Player.gameOver || (Player.IsWaiting && Resting), 4);
    }

    [Fact]
    public void A_short_hop_back_onto_the_same_platform_scores_nothing_and_rearms()
    {
        Open();
        var stage = Player.CurrentStage;

        // One frame charges for only a sixtieth of a second, too little forward speed to leave the
        // platform.
        Press(1);
        App.Until("the hop ends", () => Player.IsWaiting && Resting, 4);

        Assert.Equal(0, Player._score);
        Assert.Same(stage, Player.CurrentStage);
        Assert.False(Player.gameOver);
        // In flight the time scale is JumpTuning.FlightTimeScale, as the bot's test checks; once
        // the piece rests it must read 1 again.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Centre_landings_double_the_reward_and_an_ordinary_one_resets_it()
    {
        Open();
        var rewards = new List<int>();
        foreach (var offset in new[] { 0.05f, 0.05f, 0.15f })
        {
            // Returns once the target has become CurrentStage, so the next pass drops onto a new
            // target.
            DropOntoTarget(new Vector2(offset, 0));
            rewards.Add(Player._lastReward);
        }

        // The two landings 0.05 from the centre double the reward from 1 to 2 and then 4; the one
        // at 0.15 is ordinary and puts it back to 1. The score is their sum, 2 + 4 + 1 = 7.
        Assert.Equal([2, 4, 1], rewards);
        Assert.Equal(7, Player._score);
        Assert.Equal("7", Player.TotalScoreText!.Value);
        Assert.Equal("+1", Player.SingleScoreText!.Value);
        // One more than the three landings, just as the bot's run has 21 after 20 jumps.
        Assert.Equal(4, Player.stageList.Count);
    }

    [Fact]
    public void The_first_platforms_are_wide_and_near_and_the_full_ranges_open_by_the_seventh()
    {
        // Entry n gathers the figures of platform n + 1 over the thirty seeds, so the checks below
        // speak of a platform's place in the run and not of one lucky layout.
        var widths = new List<float>[9];
        var distances = new List<float>[9];
        for (int n = 0; n < widths.Length; n++) (widths[n], distances[n]) = ([], []);
        for (int seed = 1; seed <= 30; seed++)
        {
            Open(seed);
            for (int n = 0; n < widths.Length; n++)
            {
                // Measured before the drop, because landing makes the target the current platform
                // and brings up another target.
                var from = Player.CurrentStage!.Transform.Position;
                var next = Player.TargetStage!.Transform;
                widths[n].Add(next.LocalScale.X);
                distances[n].Add(Vector3.Distance(from, next.Position));
                DropOntoTarget(Vector2.Zero);
            }
            Dispose();
        }

        for (int n = 0; n < 3; n++)
        {
            Assert.True(widths[n].Min() >= 0.7f, $"platform {n + 1} is {widths[n].Min():F2} wide");
            Assert.True(distances[n].Max() <= 3.3f, $"platform {n + 1} is {distances[n].Max():F2} away");
        }
        // From the seventh on, the full ranges: narrow and far platforms come up again.
        var late = Enumerable.Range(6, 3).SelectMany(n => widths[n]).ToList();
        // Indices 6 to 8 are the seventh to ninth platforms, which over thirty seeds gives 90
        // samples for each range.
        var far = Enumerable.Range(6, 3).SelectMany(n => distances[n]).ToList();
        // Two-sided on purpose: nothing may be narrower than MinWidth, yet something of at most
        // 0.6, below the 0.7 floor of the first three, must have turned up.
        Assert.InRange(late.Min(), JumpTuning.MinWidth, 0.6f);
        // Likewise the farthest must pass 4.3, well beyond the early limit of 3.3, without
        // exceeding MaxDistance.
        Assert.InRange(far.Max(), 4.3f, JumpTuning.MaxDistance);
    }

    /// <summary>
    /// Whole-number halving sends a reward of 1 to clip 0 and 8 to clip 4. For 32 it would give 16,
    /// so the index stops at 11, the last of twelve clips. ComboIndex is called on the type, so no
    /// scene is opened.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 0)]
    [InlineData(2, 12, 1)]
    [InlineData(4, 12, 2)]
    [InlineData(8, 12, 4)]
    [InlineData(32, 12, 11)]
    public void The_combo_clip_is_half_the_reward_capped_at_the_last(int reward, int clips, int clip) =>
        Assert.Equal(clip, Player.ComboIndex(reward, clips));

    [Fact]
    public void Touching_a_platform_side_ends_the_run()
    {
        Open();
        var target = Player.TargetStage!.Transform;
        float half = target.LocalScale.X / 2;
        // Level with the platform's side, moving into it.
        Player.Transform.Position = target.Position - Player.Direction * (half + 0.3f) + new Vector3(0, -0.3f, 0);
        // Without gravity the piece stays level until it meets the side. Otherwise it could drop
        // to the ground first, which ends a run as well and would hide what is tested.
        Player._rigidbody!.UseGravity = false;
        Player._rigidbody.Velocity = Player.Direction * 2;

        App.Until("the run ends", () => Player.gameOver, 2);
        Assert.Equal(0, Player._score);
    }

    [Theory]
    [InlineData(0.03f, false)]
    [InlineData(0.12f, true)]
    public void A_landing_on_the_very_edge_counts_only_while_the_foot_is_over_the_top(float beyondEdge, bool ends)
    {
        Open();
        var target = Player.TargetStage!.Transform;
        float half = target.LocalScale.X / 2;
        // With 0.03 the piece comes down 0.02 inside the edge and scores an ordinary 1; with 0.12
        // it comes down 0.07 outside and the run ends.
        var edge = target.Position + Player.Direction * (half + beyondEdge - 0.05f);

        DropAt(new Vector3(edge.X, 0.3f, edge.Z));

        Assert.Equal(ends, Player.gameOver);
        Assert.Equal(ends ? 0 : 1, Player._score);
    }

    [Fact]
    public void The_ground_red_walks_up_by_three_to_the_top_then_down()
    {
        Open();
        var ground = Player.groundMaterial!;
        // Red starts at 251 of 255, near enough to the top for four calls to show the turn.
        ground.Color = ground.Color with { R = 1 - 4 / 255f };
        var reds = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Player.ChangeGround();
            // Rounded before the cast, since a colour share times 255 can fall just under the
            // whole number and would lose one.
            reds.Add((int)MathF.Round(ground.Color.R * 255));
        }

        // 251 + 3 is 254, the next step stops at 255 instead of 257, and then the walk goes down
        // to 252 and 249. Status is 2 on the way down.
        Assert.Equal([254, 255, 252, 249], reds);
        Assert.Equal(2, Player.Status);
        Assert.Equal(1f, ground.Color.A);

        // From 2, a step of three down would pass zero: red stops at 0 and Status turns to 1,
        // upward, within the same call.
        ground.Color = ground.Color with { R = 2 / 255f };
        Player.ChangeGround();
        Assert.Equal(0f, ground.Color.R);
        Assert.Equal(1, Player.Status);
    }

    [Fact]
    public void The_start_and_the_charge_have_their_sounds()
    {
        // Recording starts before Open because the start sound plays while the scene comes up.
        var sounds = Record();
        try
        {
            Open();
            Assert.Contains("jump/start", sounds.Names);
            // Longer than the charge's rising start, so its hold sound follows.
            App.KeyDown("Space");
            App.Step(60);
            // Distinct lets a clip be started more than once; what counts is that both are heard,
            // the rising start first.
            Assert.Equal(["jump/charge_start", "jump/charge_loop"], sounds.Names.Where(n => n.StartsWith("jump/charge")).Distinct());
            App.KeyUp("Space");
            App.Step();
            Assert.False(Player.CameraAudioSource!.IsPlaying, "the charge sound stops at the release");
        }
        finally
        {
            Audio.Use(new SilentAudioDevice());
        }
    }

    [Fact]
    public void Landings_and_the_fall_have_their_sounds()
    {
        var sounds = Record();
        try
        {
            Open();
            DropOntoTarget(new(0.05f, 0));
            DropOntoTarget(new(0.15f, 0));
            // The reward of 2 from the centre landing plays clip 1, and the ordinary reward of 1
            // plays clip 0.
            Assert.Equal(["jump/combo_1", "jump/combo_0"], sounds.Names.Where(n => n.StartsWith("jump/combo")));
            Fall();
            Assert.Contains("jump/fail", sounds.Names);
        }
        finally
        {
            Audio.Use(new SilentAudioDevice());
        }
    }

    /// <summary>
    /// Puts a recorder in place of the audio device shared by the whole process. The caller has to
    /// set a silent one again in a finally, or later tests would go on playing into this recorder.
    /// </summary>
    static RecordingAudioDevice Record()
    {
        var sounds = new RecordingAudioDevice();
        Audio.Use(sounds);
        return sounds;
    }

    [Fact]
    public void A_bot_aiming_from_the_live_platforms_makes_twenty_jumps()
    {
        Open(seed: 7);
        for (int i = 0; i < 20; i++)
        {
            // The first jump is taken apart instead of using Leap, which returns only after the
            // landing, so that the time scale can be read ten frames into the flight.
            if (i == 0)
            {
                Press(AimFrames());
                App.Step(10);
                Assert.Equal(JumpTuning.FlightTimeScale, Time.TimeScale);
                App.Until("the first landing", () => Player.IsWaiting && Resting, 4);
                continue;
            }
            Leap();
            Assert.False(Player.gameOver, $"jump {i + 1} missed (score {Player._score})");
        }

        // A landing on a new platform pays at least 1, so twenty of them give 20 or more; centre
        // landings add to it.
        Assert.True(Player._score >= 20, $"score {Player._score}");
        Assert.Equal(21, Player.stageList.Count);
        // Only the last platforms stay out; those behind are put away.
        Assert.Equal(JumpTuning.ShownStages, Player.stageList.Count(s => s.ActiveSelf));
        // Counting from the end, this is the oldest platform still out. With the count above, it
        // shows that the last ones are kept and not just any.
        Assert.True(Player.stageList[^JumpTuning.ShownStages].ActiveSelf && !Player.Stage!.ActiveSelf);
        Assert.Equal(Player._score.ToString(), Player.TotalScoreText!.Value);
        // The camera is still gliding after the landing; the framing holds only once the glide is
        // over.
        App.Run(JumpTuning.CameraGlideSeconds);
        AssertFramed("after the twentieth jump");
    }
}

/*
 * Plays short runs of the snake game in the harness and checks what blocks, pickups, time and
 * input do to the snake. A test starts a run with a known number of balls through StartRun, which
 * also empties the rows, then fills the next row ahead or places a pickup by hand so that the
 * outcome can be counted. App then moves the frames on, either for a set time or until a condition
 * holds, and the state is read from the Snake component the base class found when it opened the
 * scene.
 */
using PuzzleMuseum.Engine;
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
        // The condition runs on each poll, so it doubles as a recorder: it notes the count
        // whenever it changes, and does so before it tests the label, which gets the final 0 into
        // the list.
        App.Until("the block breaks", () =>
        {
            if (shown.Count == 0 || shown[^1] != block._Count) shown.Add(block._Count);
            return !block._TextCount!.ActiveSelf;
        }, 10);

        Assert.Equal([3, 2, 1, 0], shown);
        // Three of the ten balls are paid, one for each point of the block: 10 - 3 = 7 left and a
        // score of 3.
        Assert.Equal(7, Snake.BodyPart.Count);
        Assert.Equal(3, Snake._Score);
        Assert.True(Snake._isPlay);
        Assert.Contains("snake/sound_1", Sounds.Names);
        App.Step();
        var burst = App.Components(nameof(ParticleBurst)).Cast<ParticleBurst>().Single(p => p.HasParticles && p.Color == block.targetColor);
        Assert.True(burst.Particles.Count >= SnakeTuning.BreakSparks / 2);
        App.Run(0.5);
        Assert.True(HeadPosition.Z > block.Transform.Position.Z, "the snake runs on through the broken block");
    }

    [Fact]
    public void A_block_of_5_against_3_balls_ends_the_run_with_3_points_and_keeps_2()
    {
        StartRun(3);
        var block = FillNextRow(5, 5, 5, 5, 5)[2]!;
        App.Until("the run ends", () => !Snake._isPlay, 10);

        Assert.Equal(3, Snake._Score);
        Assert.Equal(2, block._Count);
        // The third ball is paid too, yet one entry stays in BodyPart while the head's object is
        // switched off.
        Assert.Single(Snake.BodyPart);
        Assert.False(Snake.Head!.GameObject.ActiveSelf);
        Assert.True(Snake.CameraFollow!._isStop);
    }

    [Fact]
    public void A_paid_block_stops_the_camera_until_a_tenth_of_a_second_after_the_last_loss()
    {
        StartRun(20);
        var block = FillNextRow(4, 4, 4, 4, 4)[2]!;
        App.Until("the first ball is paid", () => block._Count < 4, 10);
        var camera = Snake.CameraFollow!;
        Assert.True(camera._isStop);
        App.Until("the block is paid off", () => block._Count == 0, 5);
        // A tenth of a second after the last loss the camera follows again, while the block still stands.
        App.Run(PlayerMovment.CameraResumeDelay + 0.05);
        Assert.False(camera._isStop);
    }

    [Fact]
    public void A_second_pickup_replaces_what_is_left_of_the_first()
    {
        StartRun(3);
        Snake.AddBodyPartByInt(5);
        App.Step(2);
        // The size is read in mid-growth. If two of the five balls were on by then, the end size
        // is 5 + 2 = 7, not 5 + 3 + 2 = 10.
        int grown = Snake.BodyPart.Count;
        Snake.AddBodyPartByInt(2);
        App.Run(0.5);
        Assert.Equal(grown + 2, Snake.BodyPart.Count);
        Assert.Equal(0, Snake._increseCount);
    }

    [Fact]
    public void Pickups_grow_the_snake_one_ball_a_step_and_the_growth_follows_the_head()
    {
        StartRun(3);
        var row = Rows.First(r => r.Transform.Position.Z > HeadPosition.Z + 1);
        Clear(row);
        var pickup = EngineObject.Instantiate(row._CapBlock_Prefab!, row._SpwanPoint[2]!.Transform);
        pickup.Transform.LocalScale = SnakeTuning.PickupScale;
        pickup.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        App.Step();
        var gift = pickup.GetComponent<IncreseBlock>()!;
        // The pickup's number is not set here, so it is read after a step and the expected size is
        // built from it.
        int count = gift._Count;
        App.Until("the pickup is taken", () => pickup.IsDestroyed, 10);
        App.Run(0.3);
        Assert.Equal(3 + count, Snake.BodyPart.Count);
        Assert.Equal((3 + count).ToString(), Snake._Text!.GetComponent<TextMesh>()!.Text);
        Assert.Contains("snake/sound_3", Sounds.Names);
    }

    [Fact]
    public void The_pace_rises_a_fifth_a_second_and_sets_the_speed()
    {
        StartRun(3);
        App.Run(5);
        // Five seconds at 0.2 a second make a pace of 1.0, and the velocity then stands 0.2 above
        // the base speed.
        Assert.InRange(Snake._TimeCountSpeed, 0.98f, 1.02f);
        Assert.InRange(Snake.Velocity, SnakeTuning.Speed + 0.19f, SnakeTuning.Speed + 0.21f);
    }

    [Fact]
    public void Holding_Q_adds_no_balls_in_a_players_build()
    {
        StartRun(3);
        App.KeyDown("Q");
        App.Step(10);
        App.KeyUp("Q");
        App.Step();
        Assert.Equal(3, Snake.BodyPart.Count);
    }

    [Fact]
    public void Dragging_keeps_the_sideways_offset_of_touch_down_and_walls_of_the_lane_hold()
    {
        StartRun(3);
        App.PointerDown(360, 300);
        App.Step(3);
        float start = HeadPosition.X;
        // 144 canvas units are 144 × 6.4 / 720 = 1.28 world units, the middle of the range checked
        // below.
        App.PointerMove(360 + 144, 300);
        App.Run(0.3);
        // 720 canvas units are 6.4 world units wide.
        Assert.InRange(HeadPosition.X - start, 1.2f, 1.36f);
        // The full drag now asks for 360 × 6.4 / 720 = 3.2 units, and the lane's half width has to
        // cap it.
        App.PointerMove(720, 300);
        App.Run(0.3);
        Assert.InRange(HeadPosition.X, 0, SnakeTuning.LaneHalfWidth + 0.01f);
        App.PointerUp(720, 300);
        App.Step(2);
        Assert.False(Snake._Touch);
    }
}

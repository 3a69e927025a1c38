using PuzzleMuseum.Game.Games.Jump;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

public class JumpCameraTests : JumpTest
{
    [Theory]
    // Seed 2 opens with a plain 0.70 s hold, wherever on the platform that lands; the others aim from the first leap.
    [InlineData(1, 0)]
    [InlineData(2, 42)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    public void After_every_landing_the_camera_frames_the_piece_and_the_next_platform(int seed, int firstHold)
    {
        Open(seed);
        AssertFramed("at the start");
        if (firstHold > 0) LeapHolding(firstHold);
        else Leap();
        int landings = 0;
        while (!Player.gameOver && landings < 14)
        {
            App.Run(JumpTuning.CameraGlideSeconds);
            AssertFramed($"after landing {++landings} (score {Player._score})");
            // Past and short of the centres in turn: the piece stands off the platform's middle.
            Leap(landings % 2 == 0 ? 0.35f : -0.35f);
        }
        Assert.True(landings >= 8, $"only {landings} landings to look at");
    }
}

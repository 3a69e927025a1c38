using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

/// <summary>The play scene in the harness, with a bot's aim and a few ways to set up a landing.</summary>
public abstract class JumpTest : HarnessTest
{
    protected Player Player { get; private set; } = null!;

    /// <summary>Opens the play scene and waits for the piece to stand on the first platform.</summary>
    protected Player Open(int seed = 1, int videoFlag = 0, int coins = 0, int commentFlag = 0, Action<HeadlessApp>? before = null, string scene = JumpScene.Name)
    {
        Start(new HeadlessOptions { FirstScene = scene, Seed = seed, VideoFlag = videoFlag, CommentFlag = commentFlag });
        App.SetInt("Coin", coins);
        before?.Invoke(App);
        if (scene != JumpScene.Name) return null!;
        App.Step();
        Player = App.Component<Player>()!;
        App.Until("the piece stands on the first platform", () => Player.IsWaiting && Resting, 3);
        return Player;
    }

    protected bool Resting => Player._rigidbody!.Velocity.Length() < 0.05f;

    /// <summary>Holds the main button for that many frames, then lets go.</summary>
    protected void Press(int frames, string key = "Space")
    {
        App.KeyDown(key);
        App.Step(frames);
        App.KeyUp(key);
        App.Step();
    }

    /// <summary>
    /// The frames to hold so that the piece lands on the target's centre, from where it stands now,
    /// or that share of the target's half width beyond it (negative: short of it).
    /// </summary>
    protected int AimFrames(float beyondCentre = 0)
    {
        float extra = beyondCentre * Player.TargetStage!.Transform.LocalScale.X / 2 * JumpTuning.Mass / (Player.Factor * _flight);
        return Math.Max(1, (int)MathF.Round((JumpAutopilot.PressSeconds(Player, _flight) + extra) * 60));
    }

    /// <summary>The bot's sense of a flight's length, learnt from each leap as a player learns the feel.</summary>
    float _flight = JumpAutopilot.FirstFlightGuess;

    /// <summary>Aims (at the centre, or that share of the half width beyond it) and leaps, then waits for the landing or the end of the run.</summary>
    protected void Leap(float beyondCentre = 0) => LeapHolding(AimFrames(beyondCentre));

    /// <summary>Holds for that many frames and leaps, then waits for the landing or the end of the run.</summary>
    protected void LeapHolding(int frames)
    {
        var from = Player.Transform.Position;
        var direction = Player.Direction;
        Press(frames);
        App.Until("the piece lands or the run ends", () => Player.gameOver || Player.IsWaiting, 6);
        // Where it touched down tells the flight; the slide after it does not.
        float travelled = Vector3.Dot(Player.Transform.Position - from, direction);
        if (!Player.gameOver) _flight = JumpAutopilot.FlightOf(Player, travelled, frames / 60f);
        App.Until("the piece comes to rest", () => Player.gameOver || (Player.IsWaiting && Resting), 3);
    }

    /// <summary>Puts the piece just over the target at that offset from its centre, to drop straight down onto it.</summary>
    protected void DropOntoTarget(Vector2 offset)
    {
        var c = Player.TargetStage!.Transform.Position;
        DropAt(new Vector3(c.X + offset.X, 0.3f, c.Z + offset.Y));
    }

    /// <summary>Drops the piece from there and waits until it has landed on the target or the run has ended.</summary>
    protected void DropAt(Vector3 at)
    {
        var target = Player.TargetStage;
        Player.Transform.Position = at;
        Player._rigidbody!.Velocity = Vector3.Zero;
        App.Until("the drop ends", () => Player.gameOver || (Player.CurrentStage == target && Player.IsWaiting), 3);
    }

    /// <summary>The score's lower edge, as a share of the window's height from its bottom.</summary>
    const float BelowTheScore = 0.8f;
    const float FrameMargin = 0.05f;

    /// <summary>The piece, head to feet, and the top of the next platform show inside the window, below the score.</summary>
    protected void AssertFramed(string when)
    {
        var camera = Camera.Main!;
        var stage = Player.TargetStage!.Transform;
        var half = stage.LossyScale / 2;
        var points = new List<(string What, Vector3 At)>
        {
            ("the piece's feet", Player.Transform.Position),
            ("the piece's head", Player.Transform.Position + new Vector3(0, JumpTuning.ColliderHeight, 0)),
        };
        foreach (var sx in new[] { -1, 1 })
        foreach (var sz in new[] { -1, 1 })
            points.Add(("a corner of the next platform", stage.Position + new Vector3(sx * half.X, half.Y, sz * half.Z)));
        foreach (var (what, at) in points)
        {
            var screen = camera.WorldToScreenPoint(at);
            float x = screen.X / SystemInfo.ScreenWidth, y = screen.Y / SystemInfo.ScreenHeight;
            Assert.True(x >= FrameMargin && x <= 1 - FrameMargin && y >= FrameMargin && y <= BelowTheScore,
                $"{when}: {what} shows at ({x:F2}, {y:F2}) of the window");
        }
    }

    protected void WaitForOffer() => App.Until("the revive offer", () => Player.IsOfferingRevive, 4);

    /// <summary>
    /// Drops the piece onto the ground beside the platforms: the run ends. The spot is behind the
    /// current platform along x and ahead of it along z, where no platform of the run can be.
    /// </summary>
    protected void Fall()
    {
        var c = Player.CurrentStage!.Transform.Position;
        DropAt(new Vector3(c.X - 2.5f, 2, c.Z + 2.5f));
        Assert.True(Player.gameOver);
    }

    /// <summary>A fall after a point scored: only such a run is offered a revive.</summary>
    protected void FallHavingScored()
    {
        Player._score = Math.Max(Player._score, 1);
        Fall();
    }
}

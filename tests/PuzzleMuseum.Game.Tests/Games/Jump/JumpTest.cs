using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

/// <summary>The play scene in the harness, with a bot's aim and a few ways to set up a landing.</summary>
public abstract class JumpTest : IDisposable
{
    HeadlessApp? _app;

    protected HeadlessApp App => _app ?? throw new InvalidOperationException("no jump game is open");
    protected Player Player { get; private set; } = null!;

    /// <summary>Opens the play scene and waits for the piece to stand on the first platform.</summary>
    protected Player Open(int seed = 1, int videoFlag = 0, int coins = 0, int commentFlag = 0, Action<HeadlessApp>? before = null, string scene = JumpScene.Name)
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = seed, VideoFlag = videoFlag, CommentFlag = commentFlag });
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

    /// <summary>The frames to hold so that the piece lands on the target's centre, from where it stands now.</summary>
    protected int AimFrames() => Math.Max(1, (int)MathF.Round(JumpAutopilot.PressSeconds(Player, _flight) * 60));

    /// <summary>The bot's sense of a flight's length, learnt from each leap as a player learns the feel.</summary>
    float _flight = JumpAutopilot.FirstFlightGuess;

    /// <summary>Aims and leaps, then waits for the landing or the end of the run.</summary>
    protected void Leap()
    {
        var from = Player.Transform.Position;
        var direction = Player.Direction;
        int frames = AimFrames();
        Press(frames);
        App.Until("the piece lands or the run ends", () => Player.gameOver || (Player.IsWaiting && Resting), 6);
        float travelled = Vector3.Dot(Player.Transform.Position - from, direction);
        if (!Player.gameOver) _flight = JumpAutopilot.FlightOf(Player, travelled, frames / 60f);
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

    public void Dispose() => _app?.Dispose();
}

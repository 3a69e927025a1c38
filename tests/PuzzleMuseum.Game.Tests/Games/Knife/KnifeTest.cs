using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

/// <summary>
/// The knife game in the harness, with a bot that plays as a careful player: it reads the
/// target's turn and the knives in it, and throws only when none will be at the bottom as the knife arrives.
/// </summary>
public abstract class KnifeTest : IDisposable
{
    /// <summary>The bot keeps the rim this far clear of every stuck knife, each way: two knife widths and a margin.</summary>
    const float SafeDegrees = 16f;
    /// <summary>From the key to the knife in the wood: a frame to throw, then about 3 units at the throw's speed.</summary>
    static readonly float[] FlightWindow = [0.06f, 0.08f, 0.1f, 0.12f, 0.14f];

    HeadlessApp? _app;
    Circle? _lastCircle;
    double _circleSince;

    protected HeadlessApp App => _app ?? throw new InvalidOperationException("no scene is open");
    protected GamePlayManager Manager => GamePlayManager.instance ?? throw new InvalidOperationException("no play scene");

    protected void Open(string scene, int seed = 1, int video = 0, int comment = 0)
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = seed, VideoFlag = video, CommentFlag = comment });
        App.Step(2);
    }

    protected int Stage => Game2Manager.Stage;

    static float Wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    /// <summary>Where each knife stuck in the target stands, in degrees from the bottom (counter-clockwise positive).</summary>
    static IEnumerable<float> StuckAngles(Circle circle)
    {
        var centre = circle.Transform.Position;
        foreach (var child in circle.Transform.Children)
        {
            if (!child.GameObject.CompareTag(Game.Games.Knife.Knife.TagName)) continue;
            var d = child.Position - centre;
            yield return MathF.Atan2(d.X, -d.Y) * Mathf.Rad2Deg;
        }
    }

    /// <summary>
    /// How many degrees the target will have turned <paramref name="ahead"/> seconds from now,
    /// read from its segment under way and the next one.
    /// </summary>
    static float TurnAhead(Circle circle, float ahead)
    {
        var turn = circle.Turn;
        if (turn == null || circle.RandomRotation.Count == 0) return 0;
        var segment = circle.RandomRotation[circle.currentRoationIndex];
        float elapsed = turn.Elapsed, now = segment.z * Easing.Evaluate(segment.curve, elapsed / segment.time);
        float t = elapsed + ahead;
        if (t <= segment.time) return segment.z * Easing.Evaluate(segment.curve, t / segment.time) - now;
        var next = circle.RandomRotation[(circle.currentRoationIndex + 1) % circle.RandomRotation.Count];
        return segment.z - now + next.z * Easing.Evaluate(next.curve, Math.Min(1, (t - segment.time) / next.time));
    }

    /// <summary>Steps one frame; when the knife is ready and <paramref name="wanted"/> says the moment is right, throws with Space.</summary>
    bool StepAndMaybeThrow(Func<float[], bool> wanted)
    {
        var circle = Manager.currentCircle;
        var knife = Manager.currentKnife;
        if (circle == null || circle != _lastCircle)
        {
            _lastCircle = circle;
            _circleSince = Time.ElapsedPrecise;
            App.Step();
            return false;
        }
        bool grown = Time.ElapsedPrecise - _circleSince > 0.45;
        bool ready = knife != null && !knife.isFire && knife.Transform.LocalPosition.Y > -0.01f && !Game2Manager.isGameOver;
        if (grown && ready)
        {
            var now = StuckAngles(circle).ToArray();
            // Every moment of the knife's arrival window, so a late or early hit is covered too.
            var arrivals = FlightWindow.SelectMany(t => now.Select(a => Wrap(a + TurnAhead(circle, t)))).ToArray();
            if (wanted(arrivals))
            {
                App.Key("Space");
                return true;
            }
        }
        App.Step();
        return false;
    }

    static bool Clear(float[] arrivals) => arrivals.All(a => MathF.Abs(a) > SafeDegrees);

    /// <summary>Plays carefully until <paramref name="done"/> holds; fails the test if the run fails or time runs out.</summary>
    protected void PlayUntil(string what, Func<bool> done, double seconds = 120)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            Assert.False(Game2Manager.isGameOver, $"the bot struck a knife at stage {Stage} before {what}");
            StepAndMaybeThrow(Clear);
        }
        Assert.Fail($"{what}: not reached within {seconds} s (stage {Stage})");
    }

    /// <summary>Throws one knife on purpose into a stuck one; plays carefully until there is one to hit.</summary>
    protected void ThrowIntoKnife()
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (Game2Manager.isGameOver) return;
            // Every moment of the window on the knife: it cannot pass it.
            if (Manager.currentCircle?.hitedKnife.Count > 0) StepAndMaybeThrow(a => a.Length > 0 && a.All(x => MathF.Abs(x) < 4f) && a.Length % FlightWindow.Length == 0 && a.Length == FlightWindow.Length);
            else StepAndMaybeThrow(Clear);
        }
        Assert.Fail("no knife was struck");
    }

    protected void Wait(string what, Func<bool> condition, double seconds = 10) =>
        Assert.True(App.RunUntil(condition, seconds), $"{what}: not within {seconds} s");

    protected static Vector3 Near(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), 0);

    public void Dispose() => _app?.Dispose();
}

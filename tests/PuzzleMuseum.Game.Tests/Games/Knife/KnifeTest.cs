using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

/// <summary>
/// The knife game in the harness, played frame by frame with the autopilot's judgement: a throw
/// only when no stuck knife will be at the bottom as the knife arrives, or, on purpose, when one will.
/// </summary>
public abstract class KnifeTest : HarnessTest
{
    Circle? _lastCircle;
    double _circleSince;

    protected GamePlayManager Manager => GamePlayManager.instance ?? throw new InvalidOperationException("no play scene");

    protected void Open(string scene, int seed = 1, int video = 0, int comment = 0, string? language = null)
    {
        Start(new HeadlessOptions { FirstScene = scene, Seed = seed, VideoFlag = video, CommentFlag = comment, Language = language });
        App.Step(2);
    }

    protected int Stage => Game2Manager.Stage;

    /// <summary>Steps one frame; when a knife is ready on a settled target and <paramref name="wanted"/> says now, throws with Space.</summary>
    bool StepAndMaybeThrow(Func<Circle, bool> wanted)
    {
        var circle = Manager.currentCircle;
        if (circle == null || circle != _lastCircle)
        {
            _lastCircle = circle;
            _circleSince = Time.ElapsedPrecise;
            App.Step();
            return false;
        }
        bool settled = Time.ElapsedPrecise - _circleSince > KnifeAutopilot.SettleSeconds;
        if (settled && KnifeAutopilot.IsReady(Manager) && wanted(circle))
        {
            App.Key("Space");
            return true;
        }
        App.Step();
        return false;
    }

    /// <summary>Plays carefully until <paramref name="done"/> holds; fails the test if the run fails or time runs out.</summary>
    protected void PlayUntil(string what, Func<bool> done, double seconds = 120)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            Assert.False(Game2Manager.isGameOver, $"the bot struck a knife at stage {Stage} before {what}");
            StepAndMaybeThrow(KnifeAutopilot.IsSafe);
        }
        Assert.Fail($"{what}: not reached within {seconds} s (stage {Stage})");
    }

    /// <summary>Throws one knife on purpose into a stuck one; plays carefully until there is one to hit.</summary>
    protected void ThrowIntoKnife()
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (Game2Manager.isGameOver) return;
            if (Manager.currentCircle?.hitedKnife.Count > 0) StepAndMaybeThrow(KnifeAutopilot.WillStrike);
            else StepAndMaybeThrow(KnifeAutopilot.IsSafe);
        }
        Assert.Fail("no knife was struck");
    }
}

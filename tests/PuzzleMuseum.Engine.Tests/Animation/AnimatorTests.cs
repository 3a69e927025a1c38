/*
 * Checks that an Animator plays named clips, each made by a function that receives the object to
 * animate. The tests play a state, advance the engine with Step at 60 frames per second, and read
 * the scale that the tween left. Log.Sink is static, so the class swaps in its own sink to collect
 * messages and puts the previous one back in Dispose.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    readonly List<string> _logged = new();
    /// <summary>
    /// A field initialiser runs before the base constructor, so this holds the sink from before the
    /// engine was set up for the test.
    /// </summary>
    readonly Action<LogLevel, string> _sink = Log.Sink;

    public AnimatorTests() => Log.Sink = (_, m) => _logged.Add(m);

    public override void Dispose()
    {
        Log.Sink = _sink;
        base.Dispose();
    }

    /// <summary>
    /// Half a second is 30 frames, so after 15 the scale is halfway from 1 to 2, at 1.5.
    /// </summary>
    static Tween Grow(GameObject go) => go.Transform.TweenScale(2f, 0.5f);

    [Fact]
    public void Play_runs_the_state_clip_on_the_object_and_reports_it()
    {
        var go = new GameObject("box");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Grow", Grow);

        animator.Play("Grow");
        Assert.Equal("Grow", animator.CurrentState);
        Assert.True(animator.IsPlaying);
        Step(15);
        Assert.Equal(1.5f, go.Transform.LocalScale.X, 2);
        Step(15);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Playing_again_finishes_the_running_clip_first_so_the_next_starts_from_rest()
    {
        var go = new GameObject("box");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Pulse", g =>
        {
            // The clip takes the current scale as its rest. Nine frames are 0.15 s, still inside
            // the first 0.2 s leg, so a replay that did not finish the running clip would read an
            // enlarged scale and end there instead of at 1.
            var rest = g.Transform.LocalScale;
            return Tweens.Sequence().Append(g.Transform.TweenScale(rest * 2, 0.2f)).Append(g.Transform.TweenScale(rest, 0.2f)).SetTarget(g.Transform);
        });

        animator.Play("Pulse");
        Step(9);
        animator.Play("Pulse");
        Step(30);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var animator = new GameObject("box").AddComponent<Animator>();
        animator.AddState("Grow", Grow);

        animator.Play("Shrink");

        Assert.Null(animator.CurrentState);
        Assert.Contains(_logged, m => m.Contains("'Shrink'"));
    }

    [Fact]
    public void A_copy_keeps_the_states_and_plays_on_itself()
    {
        var original = new GameObject("box");
        original.AddComponent<Animator>().AddState("Grow", Grow);

        var copy = EngineObject.Instantiate(original);
        // The state function gets the object it is played on, so the copied state must scale the
        // copy and leave the original at 1.
        copy.GetComponent<Animator>()!.Play("Grow");
        Step(30);

        Assert.Equal(new Vector3(2f), copy.Transform.LocalScale);
        Assert.Equal(Vector3.One, original.Transform.LocalScale);
        Assert.Equal(["Grow"], original.GetComponent<Animator>()!.StateNames);
    }
}

/*
 * Checks the easing formulas and the keyed curves that shape a tween's motion, as plain functions
 * with no engine frames. The easing tests look at the ends, the middle and the overshoot; the
 * curve test looks at keys, tangents and times outside the keys.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_0_to_1_without_a_jump_at_either_end(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Close to the ends the formula itself must agree with the ends.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    [Fact]
    public void Back_curves_swing_past_their_ends_and_in_out_curves_cross_the_middle_at_half()
    {
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1.05f);
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < -0.05f);
        foreach (var ease in new[] { Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutExpo, Ease.InOutBack, Ease.InOutBounce, Ease.InOutElastic })
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 3);
        // Quadratic easing gives 0.75 for Out and 0.25 for In at half time.
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.5f) > 0.5f && Easing.Evaluate(Ease.InQuad, 0.5f) < 0.5f);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_follows_its_tangents_and_stays_flat_beyond_its_ends()
    {
        // The arguments are start time, start value, end time and end value: the slope is 2, so
        // time 1 gives 2, and times outside 0 to 2 hold the end values.
        var line = AnimationCurve.Linear(0, 0, 2, 4);
        Assert.Equal(2f, line.Evaluate(1f), 5);
        Assert.Equal(0f, line.Evaluate(-1f));
        Assert.Equal(4f, line.Evaluate(3f));

        var smooth = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);

        // The keys are given out of order on purpose; the curve has to sort them by time.
        var bump = new AnimationCurve(new Keyframe(1, 0), new Keyframe(0, 0), new Keyframe(0.5f, 1));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, bump.Keys.Select(k => k.Time));
        Assert.Equal(1f, bump.Evaluate(0.5f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Throws<ArgumentException>(() => bump.AddKey(float.NaN, 1));
    }
}

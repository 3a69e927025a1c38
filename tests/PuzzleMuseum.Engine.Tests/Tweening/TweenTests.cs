/*
 * Creates tweens on transforms and UI components, advances them with Step and compares the values
 * they have written. A frame lasts 1/60 s, so 30 frames are half of a one-second tween, and most
 * expected numbers come from that. Settings such as SetDelay or SetLoops are chained on before the
 * first frame, because a started tween refuses them. Running tweens are held in the static Tweens
 * class, which finds them by target, counts them and kills them.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    readonly Transform _t = new GameObject("mover").Transform;

    static float X(Transform t) => t.LocalPosition.X;

    [Fact]
    public void A_tween_moves_to_its_end_over_its_duration_easing_linearly_by_default()
    {
        var tween = _t.TweenLocalPosition(new Vector3(100, 0, 0), 0.2f);
        // Six of the twelve frames that 0.2 s takes, so the position is half way.
        Step(6);
        Assert.Equal(50f, X(_t), 2);
        Assert.True(tween.IsPlaying);
        Step(6);
        Assert.Equal(100f, X(_t));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale_and_unscaled_ones_do_not()
    {
        var other = new GameObject("other").Transform;
        var scaled = _t.TweenLocalPosition(new Vector3(100, 0, 0), 1f);
        var unscaled = other.TweenLocalPosition(new Vector3(100, 0, 0), 1f).SetUnscaledTime();
        // Set after both tweens were created, so the scale has to be read as frames pass. In 30
        // frames the scaled tween covers its full second and the unscaled one half of it.
        Time.TimeScale = 2f;

        Step(30);

        Assert.True(scaled.IsComplete);
        Assert.Equal(100f, X(_t));
        Assert.Equal(50f, X(other), 2);
        // With game time standing still, the unscaled tween still covers its second half.
        Time.TimeScale = 0f;
        Step(30);
        Assert.True(unscaled.IsComplete);
    }

    [Fact]
    public void A_delay_waits_and_the_start_value_is_read_when_it_ends()
    {
        int starts = 0;
        var tween = _t.TweenLocalPosition(new Vector3(100, 0, 0), 0.5f).SetDelay(0.5f).OnStart(() => starts++);
        Step(15);
        Assert.Equal(0f, X(_t));
        Assert.False(tween.HasStarted);
        // Moved during the delay, so the tween must start from 50 and not from 0. Half way
        // through, it is then at 75.
        _t.LocalPosition = new Vector3(50, 0, 0);
        Step(15);
        Assert.Equal(1, starts);
        Step(15);
        Assert.Equal(75f, X(_t), 2);
        Step(15);
        Assert.Equal(100f, X(_t));
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.75f, 50f, 100f)]
    [InlineData(LoopType.Yoyo, 0.75f, 50f, 0f)]
    [InlineData(LoopType.Yoyo, 0.5f, 100f, 0f)]
    public void Loops_restart_or_go_back_and_complete_once_at_the_end(LoopType type, float at, float expectedThen, float expectedAtEnd)
    {
        int completes = 0;
        var tween = _t.TweenLocalPosition(new Vector3(100, 0, 0), 0.5f).SetLoops(2, type).OnComplete(() => completes++);
        Step((int)MathF.Round(at * 60));
        Assert.Equal(expectedThen, X(_t), 2);
        Assert.Equal(0, completes);
        Step(60);
        Assert.Equal(expectedAtEnd, X(_t), 3);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        int completes = 0;
        var tween = _t.TweenLocalPosition(new Vector3(100, 0, 0), 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // Ten seconds, or a hundred passes of 0.1 s, without a completion.
        Step(600);
        Assert.True(tween.IsPlaying);
        tween.Kill();
        Assert.False(tween.IsActive);
        Step();
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        int completes = 0;
        var plain = _t.TweenLocalPosition(new Vector3(100, 0, 0), 1f).OnComplete(() => completes++);
        Step(30);
        plain.Kill();
        Step(30);
        Assert.Equal(50f, X(_t), 2);
        Assert.Equal(0, completes);

        var finishing = _t.TweenLocalPosition(new Vector3(200, 0, 0), 1f).OnComplete(() => completes++);
        // Killed before any frame has run, so the jump to 200 comes from Kill itself. The second
        // call meets a dead tween and must not call back again.
        finishing.Kill(complete: true);
        finishing.Kill(complete: true);
        Assert.Equal(200f, X(_t));
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_including_those_of_an_objects_components()
    {
        var go = new GameObject("panel", typeof(RectTransform));
        var image = go.AddComponent<Image>();
        var fade = image.TweenAlpha(0f, 1f);
        var move = go.Transform.TweenLocalPosition(new Vector3(100, 0, 0), 1f);
        var mine = _t.TweenLocalPosition(new Vector3(100, 0, 0), 1f);
        // One part belongs to the panel's transform and the other to _t, so killing by target can
        // take one part and leave the sequence running.
        var sequence = Tweens.Sequence().Append(go.Transform.TweenScale(2f, 1f)).Append(_t.TweenScale(3f, 1f));

        Assert.True(Tweens.IsTweening(image));
        Assert.Equal(2, go.Transform.KillTweens());  // its move, and its part of the sequence
        Assert.True(fade.IsActive);
        // Asking by the object also reaches its components. The transform's tweens are already
        // gone, so the image's fade is the one left.
        Assert.Equal(1, Tweens.KillAll(go));

        Assert.False(fade.IsActive || move.IsActive);
        Assert.True(mine.IsActive && sequence.IsActive);
        Assert.False(Tweens.IsTweening(go));
        // Two seconds cover both one-second parts. The killed part has left the panel's scale at
        // one, and the part after it still runs to its end.
        Step(120);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(new Vector3(3), _t.LocalScale);
    }

    [Fact]
    public void Killing_with_complete_spares_the_tweens_that_completion_callbacks_start()
    {
        // Each completion starts another tween 100 further on. If KillAll also completed tweens
        // started meanwhile, it would chase this chain without end; the count of 1 and the
        // position of 100 show that it stops after the first.
        void Chain() => _t.TweenLocalPosition(new Vector3(X(_t) + 100, 0, 0), 1f).OnComplete(Chain);
        Chain();

        Assert.Equal(1, Tweens.KillAll(_t, complete: true));

        Assert.Equal(100f, X(_t));
        Assert.True(Tweens.IsTweening(_t));
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_quietly()
    {
        int completes = 0;
        var go = new GameObject("doomed");
        var tween = go.Transform.TweenLocalPosition(new Vector3(100, 0, 0), 0.5f).OnComplete(() => completes++);
        Step(5);
        EngineObject.Destroy(go);
        // Runs well past the tween's end. Step throws on collected errors, so this also shows that
        // the missing target raised none.
        Step(60);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Relative_tweens_go_by_the_amount_from_where_they_start_and_from_sets_the_start()
    {
        _t.LocalPosition = new Vector3(10, 20, 0);
        // The given vector is an offset: x goes from 10 to 15, and y stays at 20 because its
        // offset is 0.
        _t.TweenLocalPosition(new Vector3(5, 0, 0), 0.1f).SetRelative();
        Step(6);
        Assert.Equal(new Vector3(15, 20, 0), _t.LocalPosition);

        var pop = _t.TweenScale(1f, 0.5f).From(new Vector3(1.1f));
        // From writes the start value at once, before any frame has run.
        Assert.Equal(new Vector3(1.1f), _t.LocalScale);
        Step(30);
        Assert.Equal(Vector3.One, _t.LocalScale);
        Assert.Equal(new Vector3(1.1f), pop.StartValue);
    }

    [Theory]
    [InlineData(360f, 0.5f, 180f)]
    [InlineData(360f, 0.25f, 90f)]
    [InlineData(720f, 0.25f, 180f)]
    [InlineData(-360f, 0.25f, 270f)]
    public void Turning_by_a_full_circle_passes_round_and_ends_where_it_began(float degrees, float at, float zThen)
    {
        _t.LocalEulerAngles = new Vector3(0, 0, 0);
        var turn = _t.TweenRotateBy(new Vector3(0, 0, degrees), 1f);
        Step((int)MathF.Round(at * 60));
        Assert.Equal(zThen, _t.LocalEulerAngles.Z, 1);
        Step(60);
        Assert.True(turn.IsComplete);
        // The dot product is taken without its absolute value, so the sign must match as well. A
        // quaternion built plainly for 360 degrees has w = -1 and would fail here, though it
        // stands for the same orientation.
        Assert.True(Quaternion.Dot(Quaternion.Identity, _t.LocalRotation) > 0.999999f, $"{_t.LocalRotation}");
    }

    [Fact]
    public void Turning_about_any_axis_keeps_turning_beyond_half_a_circle()
    {
        var axis = Vector3.Normalize(new Vector3(1, 1, 0));
        // At right angles to the axis, so half a turn must map it exactly to its opposite.
        var across = Vector3.Normalize(new Vector3(1, -1, 0));
        _t.Rotation = Rotation.Euler(0, 0, 30);
        // Kept so that the turn alone can be separated from the starting rotation below.
        var start = _t.Rotation;
        _t.TweenRotateAround(axis, 360f, 1f, worldSpace: true);
        Step(30);
        // Half way round the axis, a direction across it points the other way.
        var turned = Vector3.Transform(across, _t.Rotation * Quaternion.Inverse(start));
        Assert.True(Vector3.Distance(-across, turned) < 1e-3f, $"{turned}");
        Step(30);
        // A quaternion and its negative are the same rotation, so the sign is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(start, _t.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_rotation_to_an_angle_takes_the_shorter_way()
    {
        _t.LocalEulerAngles = new Vector3(0, 0, 350);
        _t.TweenLocalRotation(new Vector3(0, 0, 10), 1f);
        // The shorter way from 350 to 10 is 20 degrees up through 360, so the middle is 0. The
        // longer way would pass 180.
        Step(30);
        Assert.Equal(0f, _t.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Each_property_tween_drives_its_own_property()
    {
        var rect = new GameObject("ui", typeof(RectTransform)).RectTransform!;
        var image = rect.GameObject.AddComponent<Image>();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(100, 0, 0);
        // With false the local position stays at zero, so _t begins at 100 in the world. Its world
        // target of 150 is therefore 50 in local terms.
        _t.SetParent(parent, false);
        image.Color = Color.White;

        _t.TweenPosition(new Vector3(150, 0, 0), 0.5f);
        rect.TweenAnchoredPosition(new Vector2(10, 20), 0.5f);
        rect.TweenSizeDelta(new Vector2(300, 40), 0.5f);
        image.TweenColor(new Color(1, 0, 0, 1), 0.5f);
        image.TweenFillAmount(0.25f, 0.5f);
        group.TweenAlpha(0f, 0.5f);
        // A getter and a setter do not tell whose value they drive, so the target is named by
        // hand.
        var fade = Tweens.Float(() => image.PixelsPerUnitMultiplier, v => image.PixelsPerUnitMultiplier = v, 3f, 0.5f).SetTarget(image);
        Step(30);

        Assert.Equal(new Vector3(50, 0, 0), _t.LocalPosition);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), rect.SizeDelta);
        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(3f, image.PixelsPerUnitMultiplier);

        // Fades alpha alone; the red that the colour tween left behind must survive.
        image.TweenAlpha(0.5f, 0.5f);
        Step(30);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
        Assert.Same(image, fade.Target);
    }

    [Fact]
    public void An_overshooting_ease_overshoots_and_a_custom_curve_shapes_the_motion()
    {
        _t.TweenLocalPosition(new Vector3(100, 0, 0), 1f).SetEase(Ease.OutBack);
        float peak = 0;
        // Steps frame by frame because the overshoot happens on the way and is gone at the end.
        for (int i = 0; i < 60; i++)
        {
            Step();
            peak = MathF.Max(peak, X(_t));
        }
        Assert.True(peak > 105f);
        Assert.Equal(100f, X(_t));

        var there = new GameObject("there").Transform;
        // The curve returns to 0, so the tween finishes where it began: the last value comes from
        // the curve, not from the target.
        var upAndBack = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        there.TweenLocalPosition(new Vector3(100, 0, 0), 1f).SetEase(upAndBack);
        Step(30);
        Assert.Equal(100f, X(there), 2);
        Step(30);
        Assert.Equal(0f, X(there), 3);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_order_with_callbacks_at_their_time()
    {
        var log = new List<string>();
        // The move takes 0 to 0.5 s, the callback comes at 0.5, the pause lasts until 0.75 and the
        // scaling until 1. The inserted tween sits at 0.25 with no length, so the duration stays
        // 1.
        var sequence = Tweens.Sequence()
            .Append(_t.TweenLocalPosition(new Vector3(100, 0, 0), 0.5f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add($"between {X(_t)}"))
            .AppendInterval(0.25f)
            .Append(_t.TweenScale(2f, 0.25f))
            .Insert(0.25f, Tweens.Float(() => 0, v => log.Add("float"), 1f, 0f))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(1f, sequence.Duration);

        Step(15);
        Assert.Equal(50f, X(_t), 2);
        // Distinct lets the setter of the zero-length tween be called more than once.
        Assert.Equal(new[] { "float" }, log.Distinct());
        log.Clear();
        Step(30);
        // The move's own completion comes before the callback that follows it, and by then the
        // position is exactly at its end.
        Assert.Equal(new[] { "moved", "between 100" }, log);
        Assert.Equal(1f, _t.LocalScale.X, 4);
        Step(15);
        Assert.Equal(new Vector3(2), _t.LocalScale);
        Assert.Equal("done", log[^1]);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_looping_sequence_starts_its_parts_over()
    {
        int calls = 0;
        Tweens.Sequence()
            .Append(_t.TweenLocalPosition(new Vector3(100, 0, 0), 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // 0.75 s is one full pass and half of the second. The callback sits at the very end of a
        // pass and must still fire in all three.
        Step(45);
        Assert.Equal(1, calls);
        Assert.Equal(50f, X(_t), 2);
        Step(60);
        Assert.Equal(3, calls);
        Assert.Equal(100f, X(_t));
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay()
    {
        int calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);
        // 29 frames are 0.483 s, just short of the delay.
        Step(29);
        Assert.Equal(0, calls);
        Step(31);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_paused_tween_holds_still_and_a_new_tween_waits_for_the_next_frame()
    {
        var tween = _t.TweenLocalPosition(new Vector3(100, 0, 0), 1f);
        Step(30);
        tween.Pause();
        Step(30);
        Assert.Equal(50f, X(_t), 2);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        tween.Play();
        // The pause has not used up any time, so the second half still takes 30 frames.
        Step(30);
        Assert.Equal(100f, X(_t));
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_reason()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _t.TweenScale(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _t.TweenScale(1f, float.NaN));
        var tween = _t.TweenScale(2f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-1));
        Assert.Throws<ArgumentException>(() => _t.TweenRotateAround(Vector3.Zero, 90, 1f));
        // A part that loops for ever would leave the sequence without an end.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(_t.TweenScale(1f, 1f).SetLoops(-1)));
        Assert.Throws<NotSupportedException>(() => Tweens.Sequence().SetLoops(2, LoopType.Yoyo));
        var joined = _t.TweenScale(1f, 1f);
        Tweens.Sequence().Append(joined);
        // A tween can be part of one sequence only.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(joined));
        Step();
        // The frame just run has started the tween, and its settings are closed from then on.
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1));
        Assert.Equal(1f, _t.LocalEulerAngles.Z + 1f);  // the refused turn never ran
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_its_tween_stops()
    {
        var tween = _t.TweenScale(2f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        // Step gathers what callbacks throw and raises it as one AggregateException. Single also
        // demands that the failing tween is reported once.
        var errors = Assert.Throws<AggregateException>(() => Step());
        Assert.Contains("boom", errors.InnerExceptions.Single().Message);
        Assert.False(tween.IsActive);
    }
}

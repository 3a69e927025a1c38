namespace PuzzleMuseum.Engine;

/// <summary>
/// The fluent settings of a tween. Each returns the same tween, typed as it was, so chains can
/// go on: <c>transform.TweenLocalPosition(to, 0.2f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done)</c>.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown easing curve");
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by a custom curve, evaluated from 0 to 1 of each loop's time.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (before the start value is read).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay is a finite number of seconds, 0 or more");
        tween.EnsureNotStarted("the delay");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: for ever), each loop restarting or going back (yoyo).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "loops are -1 (for ever) or a count of 1 or more");
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "unknown loop type");
        if (count < 0 && tween.Owner != null)
            throw new InvalidOperationException("a tween inside a sequence cannot loop for ever");
        if (tween is Sequence && type == LoopType.Yoyo)
            throw new NotSupportedException("a sequence loops by restarting only");
        tween.Loops = count;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>The given end value is added to the start value ("move by" instead of "move to").</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.EnsureNotStarted("relativity");
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Runs on real time, so a paused or slowed game (time scale) does not hold it.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to an object: killed with it by target, stopped when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once, when the delay has passed and the start value is read. Replaces an earlier one.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every step that changed the value. Replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called once, when the last loop ends (or on Kill(complete: true)); not when killed otherwise. Replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }
}

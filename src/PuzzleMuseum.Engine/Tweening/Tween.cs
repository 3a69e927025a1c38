namespace PuzzleMuseum.Engine;

/// <summary>How a looping tween begins each next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Plays backwards every second loop (ping-pong).</summary>
    Yoyo,
}

/// <summary>
/// A value animated over time. Made by the Tween... extension methods of transforms and graphics
/// or by <see cref="Tweens"/>; configured by the fluent methods of <see cref="TweenOptions"/>;
/// advanced once per frame by the <see cref="TweenSystem"/> after Update. The start value is read
/// when the delay has passed. A tween whose target is destroyed stops quietly, without its
/// completion callback; one whose step or callback throws is reported and stopped.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack on the end time, so float frame steps that add up to the duration finish it.</summary>
    const double Epsilon = 1e-6;

    double _elapsed;
    long _loop;
    bool _killed;

    private protected Tween(object? target, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts a finite number of seconds, 0 or more");
        Target = target;
        Duration = duration;
        CreatedFrame = Time.FrameCount;
        TweenRegistry.Add(this);
    }

    /// <summary>The object animated; killing by target and the destroyed check use it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>A custom easing; when set it replaces <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve { get; internal set; }

    /// <summary>The end value is the start value plus the given one.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Runs on real time, ignoring <see cref="Time.TimeScale"/>.</summary>
    public bool IsUnscaled { get; internal set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }

    /// <summary>Not yet finished and not killed.</summary>
    public bool IsActive => !_killed && !IsComplete;

    /// <summary>Active and not paused (a tween still waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Reached its end (and called its completion callback).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The delay has passed and the start value was taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, _elapsed - Delay);

    /// <summary>The delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal int CreatedFrame { get; }

    /// <summary>The sequence that plays this tween, if any; such a tween is not advanced on its own.</summary>
    internal Sequence? Owner { get; set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !TargetIsGone)
            Guarded(static t =>
            {
                if (!t.HasStarted) t.Begin();
                if (t.IsActive) t.Finish();
            });
        _killed = true;
    }

    /// <summary>Jumps to the end, calls the completion callback and stops.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Reads the start value and works out the end value.</summary>
    protected abstract void Capture();

    /// <summary>Sets the target to the value at this eased progress (0 start, 1 end, beyond for overshooting curves).</summary>
    protected abstract void Render(float eased);

    /// <summary>Called when a Restart loop begins again, after the end of the last loop was rendered.</summary>
    private protected virtual void OnLoopRestarted() { }

    internal void Advance(float delta) => GoTo(_elapsed + delta);

    /// <summary>Plays to a point of the tween's own clock (delay included).</summary>
    internal void GoTo(double elapsed)
    {
        if (!IsActive) return;
        if (TargetIsGone)
        {
            _killed = true;
            return;
        }
        _elapsed = elapsed;
        if (elapsed - Delay < -Epsilon) return;
        Guarded(static t => t.Step());
    }

    /// <summary>Back to the start of the first loop, keeping the captured values (a sequence looping again).</summary>
    internal void Rewind()
    {
        if (_killed) return;
        IsComplete = false;
        _elapsed = 0;
        _loop = 0;
        if (HasStarted && !TargetIsGone) Guarded(static t => t.Render(t.Eased(0f, 0)));
    }

    /// <summary>The target is <paramref name="target"/>, or a component of that object.</summary>
    internal bool TargetMatches(object target) =>
        ReferenceEquals(Target, target) || (target is GameObject go && Target is Component c && ReferenceEquals(c.GameObject, go));

    internal bool Involves(object target) => TargetMatches(target) || InvolvesChild(target);

    private protected virtual bool InvolvesChild(object target) => false;

    /// <summary>Kills this tween, or the parts of it, that animate <paramref name="target"/>. Returns how many were killed.</summary>
    internal virtual int KillInvolving(object target, bool complete)
    {
        if (!IsActive || !TargetMatches(target)) return 0;
        Kill(complete);
        return 1;
    }

    void Step()
    {
        if (!HasStarted)
        {
            Begin();
            if (!IsActive) return;
        }
        double played = Math.Max(0, _elapsed - Delay);
        if (Duration <= 0 || (Loops > 0 && played >= (double)Duration * Loops - Epsilon))
        {
            Finish();
            return;
        }
        long loop = (long)Math.Floor(played / Duration);
        if (loop > _loop)
        {
            // Show the end of the loop just left, so nothing placed at its end is skipped.
            Render(Eased(1f, _loop));
            _loop = loop;
            if (LoopType == LoopType.Restart) OnLoopRestarted();
        }
        Render(Eased((float)((played - loop * (double)Duration) / Duration), loop));
        UpdateCallback?.Invoke();
    }

    void Begin()
    {
        HasStarted = true;
        Capture();
        StartCallback?.Invoke();
    }

    void Finish()
    {
        long last = Loops > 0 ? Loops - 1 : _loop;
        Render(Eased(1f, last));
        IsComplete = true;
        UpdateCallback?.Invoke();
        CompleteCallback?.Invoke();
    }

    float Eased(float progress, long loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        return Curve?.Evaluate(progress) ?? Easing.Evaluate(Ease, progress);
    }

    bool TargetIsGone => Target is EngineObject o && o.IsDestroyed;

    void Guarded(Action<Tween> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            _killed = true;
            Runtime.Report(e, $"tween of {Describe(Target)}");
        }
    }

    static string Describe(object? target) => target switch
    {
        null => "no target",
        Component c => $"{c.GetType().Name} on '{c.Name}'",
        EngineObject o => $"'{o.Name}'",
        _ => target.GetType().Name,
    };

    internal void EnsureNotStarted(string what)
    {
        if (HasStarted) throw new InvalidOperationException($"{what} cannot change once the tween has started");
    }
}

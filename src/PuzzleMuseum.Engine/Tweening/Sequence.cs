namespace PuzzleMuseum.Engine;

/// <summary>
/// Tweens and callbacks placed on one time line and played as one tween. Its parts run on the
/// sequence's clock (their own delays and loops included); it can loop by restarting.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> _entries = new();
    double _head = -1;

    readonly record struct Entry(double At, Tween? Tween, Action? Callback);

    internal Sequence() : base(null, 0f) { }

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> from <paramref name="at"/> seconds into the sequence, alongside the rest.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckPlace(at);
        if (tween.Owner != null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("only a tween that has not started and belongs to no sequence can join one");
        if (tween.Loops < 0)
            throw new ArgumentException("a tween that loops for ever cannot be part of a sequence", nameof(tween));
        for (var s = this; s != null; s = s.Owner)
            if (ReferenceEquals(s, tween)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        tween.Owner = this;
        _entries.Add(new Entry(at, tween, null));
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an interval is a finite number of seconds, 0 or more");
        EnsureNotStarted("a sequence");
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckPlace(at);
        _entries.Add(new Entry(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void Capture()
    {
        // Parts may have been configured after they were added.
        foreach (var e in _entries)
            if (e.Tween != null) Duration = Math.Max(Duration, (float)e.At + e.Tween.FullDuration);
    }

    protected override void Render(float eased)
    {
        double head = Math.Clamp(eased, 0f, 1f) * (double)Duration;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween != null) e.Tween.GoTo(head - e.At);
            else if (_head < e.At && e.At <= head) e.Callback!();
        }
        _head = Math.Max(_head, head);
    }

    private protected override void OnLoopRestarted()
    {
        // Back to front, so the earliest part's start value wins where parts share a property.
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Rewind();
        _head = -1;
    }

    private protected override bool InvolvesChild(object target)
    {
        foreach (var e in _entries)
            if (e.Tween is { IsActive: true } t && t.Involves(target)) return true;
        return false;
    }

    internal override int KillInvolving(object target, bool complete)
    {
        if (!IsActive) return 0;
        if (TargetMatches(target)) return base.KillInvolving(target, complete);
        int killed = 0;
        foreach (var e in _entries)
            if (e.Tween != null) killed += e.Tween.KillInvolving(target, complete);
        return killed;
    }

    void CheckPlace(float at)
    {
        if (!float.IsFinite(at) || at < 0)
            throw new ArgumentOutOfRangeException(nameof(at), at, "a place in a sequence is a finite number of seconds, 0 or more");
        EnsureNotStarted("a sequence");
    }
}

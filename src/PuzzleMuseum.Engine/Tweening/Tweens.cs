namespace PuzzleMuseum.Engine;

/// <summary>Tweens that belong to no particular component, and control of tweens by target.</summary>
public static class Tweens
{
    /// <summary>Animates any float through a getter and a setter; link it to an owner with SetTarget so it dies with it.</summary>
    public static Tween<float> Float(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tween<float>(null, getter, setter, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat);
    }

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (game time unless set unscaled).</summary>
    public static Sequence DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new Sequence().AppendInterval(delay).OnComplete(callback);
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/> (for an object: also those of its
    /// components), inside sequences too. Returns how many were killed.
    /// </summary>
    public static int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        var all = TweenRegistry.All;
        // Tweens that completion callbacks start meanwhile are not this call's to kill.
        int count = all.Count;
        for (int i = 0; i < count; i++) killed += all[i].KillInvolving(target, complete);
        return killed;
    }

    /// <summary>Kills every tween there is. (Not an overload of KillAll: engine objects convert to bool.)</summary>
    public static void KillEverything(bool complete = false)
    {
        var all = TweenRegistry.All;
        int count = all.Count;
        for (int i = 0; i < count; i++) all[i].Kill(complete);
    }

    /// <summary>Whether an active tween animates <paramref name="target"/> (or a component of that object).</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in TweenRegistry.All)
            if (t.IsActive && t.Involves(target)) return true;
        return false;
    }

    /// <summary>Whether a tween that will end (not one looping for ever) animates <paramref name="target"/>: it is on its way somewhere, an entrance or a slide.</summary>
    public static bool IsSettling(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in TweenRegistry.All)
            if (t.IsActive && t.Loops >= 0 && t.Involves(target)) return true;
        return false;
    }

    /// <summary>How many tweens are active (parts of sequences not counted).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in TweenRegistry.All)
                if (t.IsActive) n++;
            return n;
        }
    }
}

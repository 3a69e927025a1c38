namespace PuzzleMuseum.Engine;

/// <summary>The tweens that play on their own (not inside a sequence), in creation order.</summary>
internal static class TweenRegistry
{
    static readonly List<Tween> _tweens = new();

    public static IReadOnlyList<Tween> All => _tweens;

    public static void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>
    /// Advances every playing tween by one frame. Tweens made during this frame wait for the
    /// next one: the frame's time had passed before they existed.
    /// </summary>
    public static void Advance(float scaledDelta, float unscaledDelta)
    {
        int frame = Time.FrameCount;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Owner == null && t.IsPlaying && t.CreatedFrame != frame)
                t.Advance(t.IsUnscaled ? unscaledDelta : scaledDelta);
        }
        RemoveFinished();
    }

    static void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Owner == null) _tweens[kept++] = t;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    public static void Clear() => _tweens.Clear();
}

namespace PuzzleMuseum.Engine;

/// <summary>The clock of the frame loop. Game time follows <see cref="TimeScale"/>; unscaled time does not.</summary>
public static class Time
{
    /// <summary>A longer frame (a hitch, a breakpoint) counts as this long, so motion never jumps far.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    static float _timeScale = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static double ElapsedPrecise { get; private set; }
    public static double UnscaledElapsedPrecise { get; private set; }
    public static float Elapsed => (float)ElapsedPrecise;
    public static float UnscaledElapsed => (float)UnscaledElapsedPrecise;
    public static int FrameCount { get; private set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game seconds per real second; 0 pauses game time, physics and scaled tweens.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "time scale cannot be negative") : value;
    }

    /// <summary>Seconds of game time not yet consumed by fixed steps.</summary>
    internal static double FixedAccumulator { get; set; }

    internal static void Advance(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        ElapsedPrecise += DeltaTime;
        UnscaledElapsedPrecise += unscaledDelta;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        ElapsedPrecise = UnscaledElapsedPrecise = 0;
        FixedAccumulator = 0;
        FrameCount = 0;
        FixedDeltaTime = 0.02f;
    }
}

using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A short shake of the whole window content (the phone's vibration, seen). The renderer shifts
/// everything it draws by <see cref="Offset"/>, in window pixels. Runs on unscaled time, so it
/// also shakes a paused game.
/// </summary>
public static class ScreenShake
{
    // Two unrelated frequencies, so the motion reads as a rattle rather than a sway.
    const float FrequencyX = 23f, FrequencyY = 17f;

    static float _duration, _remaining, _amplitude;

    /// <summary>The shift to apply this frame, in window pixels; zero when no shake runs.</summary>
    public static Vector2 Offset { get; private set; }

    public static bool IsShaking => _remaining > 0;

    /// <summary>Shakes for that many seconds, fading out from that many pixels; a stronger or longer running shake is kept.</summary>
    public static void Start(float duration, float amplitude)
    {
        if (!(duration > 0) || !(amplitude > 0)) return;
        _amplitude = Math.Max(amplitude, IsShaking ? _amplitude : 0);
        _remaining = Math.Max(duration, _remaining);
        _duration = _remaining;
    }

    public static void Stop()
    {
        _remaining = 0;
        Offset = Vector2.Zero;
    }

    internal static void Advance(float unscaledDelta)
    {
        if (!IsShaking) return;
        _remaining -= unscaledDelta;
        if (!IsShaking)
        {
            Stop();
            return;
        }
        float t = _duration - _remaining, fade = _remaining / _duration;
        Offset = _amplitude * fade * new Vector2(
            MathF.Sin(MathF.Tau * FrequencyX * t),
            MathF.Sin(MathF.Tau * FrequencyY * t + 1f));
    }
}

/// <summary>Advances the screen shake at the start of each frame.</summary>
public sealed class ScreenShakeSystem : FrameSystem
{
    public override void EarlyUpdate() => ScreenShake.Advance(Time.UnscaledDeltaTime);
    public override void Reset() => ScreenShake.Stop();
}

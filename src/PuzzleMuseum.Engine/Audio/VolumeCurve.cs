namespace PuzzleMuseum.Engine;

/// <summary>
/// A volume slider's position (0..1) to the gain a source plays at. The ear hears a sound half as
/// loud for about every 10 dB it falls, so each halving of the slider takes 10 dB off: the middle
/// sounds half as loud as the top, a quarter of the way a quarter as loud, and the bottom is silence.
/// </summary>
public static class VolumeCurve
{
    public const double DecibelsPerHalving = 10;

    // gain = position ^ k, with 20·log10(0.5^k) = -10 dB.
    static readonly double Exponent = DecibelsPerHalving / (20 * Math.Log10(2));

    public static float Gain(float position) => (float)Math.Pow(Mathf.Clamp01(position), Exponent);
}

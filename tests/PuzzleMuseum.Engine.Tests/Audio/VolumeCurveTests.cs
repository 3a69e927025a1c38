/*
 * Checks the mapping from a volume slider's position to a linear gain: the slope in decibels at
 * four points, then the ends and the rise between them.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Audio;

public class VolumeCurveTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, -10)]   // the middle sounds half as loud
    [InlineData(0.25f, -20)]
    [InlineData(0.125f, -30)]
    public void Each_halving_of_the_slider_takes_ten_decibels_off(float position, double decibels)
    {
        // Gain is an amplitude, so 20·log10 gives decibels: position 0.5 must give a gain near
        // 0.316, as 20·log10(0.316) is about -10.
        Assert.Equal(decibels, 20 * Math.Log10(VolumeCurve.Gain(position)), 2);
    }

    [Fact]
    public void The_curve_runs_from_silence_to_full_and_only_rises()
    {
        Assert.Equal(0f, VolumeCurve.Gain(0));
        Assert.Equal(0f, VolumeCurve.Gain(-1));
        Assert.Equal(1f, VolumeCurve.Gain(2));
        // The first round compares 1% with Gain(0), which is 0, so the lowest step must already be
        // audible.
        for (int k = 1; k <= 100; k++)
            Assert.True(VolumeCurve.Gain(k / 100f) > VolumeCurve.Gain((k - 1) / 100f), $"not rising at {k}%");
    }
}

namespace PuzzleMuseum.Art.Tests.Kit;

/// <summary>The game's icon at every size the desktop asks for: a framed picture on a clear ground, its last tile missing.</summary>
public class AppIconTests
{
    public static TheoryData<int> Sizes => new(AppIcon.ThemeSizes.Append(AppIcon.WindowSize));

    [Theory, MemberData(nameof(Sizes))]
    public void Each_size_is_a_framed_picture_on_a_clear_ground_with_its_last_tile_missing(int size)
    {
        var rgba = AppIcon.Rgba(size);
        Assert.Equal(size * size * 4, rgba.Length);
        (byte R, byte G, byte B, byte A) At(float x, float y)
        {
            int i = ((int)(y * size) * size + (int)(x * size)) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
        Assert.Equal(0, At(0.01f, 0.01f).A);
        Assert.Equal(0, At(0.99f, 0.01f).A);
        // The top-left tile shows sky: bright and blue; the missing last tile shows the dark well.
        var sky = At(0.25f, 0.22f);
        Assert.True(sky.A == 255 && sky.B > 200 && sky.B > sky.R, $"sky {sky}");
        var gap = At(0.75f, 0.75f);
        Assert.True(gap.A == 255 && gap.R + gap.G + gap.B < 300, $"gap {gap}");
    }
}

/*
 * Checks when an AudioClip makes its samples. A clip built from a function knows its length from
 * the announced frames and rate, and calls the function only when the samples are first needed; a
 * clip built from an array is ready at once. Float and 16-bit clips each refuse to be read as the
 * other kind.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Audio;

public class AudioClipTests : EngineTest
{
    [Fact]
    public void A_deferred_clip_is_made_once_when_first_read_and_plays_by_its_length_before_that()
    {
        int renders = 0;
        // 1500 frames at 1000 a second last 1.5 s, and two channels make 3000 samples.
        var clip = new AudioClip("track", 2, 1000, 1500, () => { renders++; return new float[3000]; });
        var go = new GameObject("Speaker");
        AudioSource source;
        using (Runtime.Batch())
        {
            source = go.AddComponent<AudioSource>();
            source.Clip = clip;
        }
        source.Play();
        Step(30);

        Assert.Equal(1.5f, clip.Length);
        Assert.True(source.IsPlaying);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);
        // Reads the samples twice; the count of 1 below shows that the second read reuses the
        // first array.
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public void A_deferred_clip_that_makes_another_length_than_announced_is_refused()
    {
        var clip = new AudioClip("track", 2, 1000, 1500, () => new float[2999]);
        // One sample short of the announced 3000, and the error comes at the read, not at
        // construction.
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public void A_clip_made_from_samples_has_them_at_once() =>
        Assert.True(new AudioClip("beep", new float[10], 2, 1000).IsRendered);

    [Fact]
    public void A_16_bit_clip_is_made_once_by_render_and_holds_no_float_samples()
    {
        int renders = 0;
        var clip = AudioClip.FromPcm16("track", 2, 1000, 1500, () => { renders++; return new short[3000]; });

        Assert.True(clip.IsPcm16);
        Assert.False(clip.IsRendered);
        Assert.Equal(3000, clip.SampleCount);
        // The second call must find the work done and leave the count at 1.
        clip.Render();
        clip.Render();
        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
        Assert.Same(clip.Pcm16, clip.Pcm16);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Throws<InvalidOperationException>(() => AudioClip.FromPcm16("short", 2, 1000, 1500, () => new short[2999]).Pcm16);
        Assert.Throws<InvalidOperationException>(() => new AudioClip("beep", new float[10], 2, 1000).Pcm16);
    }
}

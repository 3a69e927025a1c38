/*
 * Checks the playing state and position of AudioSource as engine time advances, with silent clips
 * whose length alone matters. Source builds a configured speaker, Step moves time by 1/60 s a
 * frame, and the tests then read IsPlaying and Time. Positions are mostly compared within a range,
 * which leaves room for a frame or so of difference.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    /// <summary>
    /// One channel at 1000 samples per second, so 1 s is 1000 samples.
    /// </summary>
    static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], 1, 1000);

    static AudioSource Source(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        var go = new GameObject("Speaker");
        // The properties are set inside the batch so that they are in place when the source
        // becomes active. Without it, PlayOnAwake could arrive too late to start the clip.
        using (Runtime.Batch())
        {
            var s = go.AddComponent<AudioSource>();
            s.Clip = clip;
            s.PlayOnAwake = playOnAwake;
            s.Loop = loop;
            return s;
        }
    }

    [Fact]
    public void A_played_clip_runs_by_engine_time_and_ends_unless_it_loops()
    {
        var once = Source(Clip(1f));
        var looped = Source(Clip(1f), loop: true);
        once.Play();
        looped.Play();
        Step(30);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.45f, 0.55f);
        // 70 frames in all are about 1.17 s: past the end for the single clip, and about 0.17 s
        // into the second round for the looped one.
        Step(40);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.InRange(looped.Time, 0.1f, 0.25f);
    }

    [Fact]
    public void Pause_holds_the_position_and_stop_rewinds()
    {
        var s = Source(Clip(2f));
        s.Play();
        Step(30);
        s.Pause();
        float held = s.Time;
        Step(30);
        Assert.False(s.IsPlaying);
        Assert.Equal(held, s.Time);
        // Play after Pause goes on from the held position, unlike Play after Stop, which has
        // rewound to 0.
        s.Play();
        Step(6);
        Assert.True(s.IsPlaying);
        Assert.True(s.Time > held);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Pitch_speeds_the_clip_and_seeking_moves_it()
    {
        var s = Source(Clip(4f));
        s.Pitch = 2f;
        s.Play();
        // Half a second at pitch 2 covers 1 s of the clip.
        Step(30);
        Assert.InRange(s.Time, 0.95f, 1.05f);
        s.Time = 3f;
        Assert.InRange(s.Time, 2.99f, 3.01f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_stop_with_the_source()
    {
        // The source has no clip of its own, so IsPlaying can only come from the one-shots. Both
        // last 1 s and are still sounding when Stop is called.
        var s = Source(null);
        var clip = Clip(1f);
        s.PlayOneShot(clip);
        Step(10);
        s.PlayOneShot(clip, 0.5f);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_silences()
    {
        var s = Source(Clip(5f), playOnAwake: true);
        Assert.True(s.IsPlaying);
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.GameObject.SetActive(true);
        Assert.True(s.IsPlaying);
        EngineObject.Destroy(s.GameObject);
        // Destroy is followed by a frame before the check, so that the removal has been carried
        // out.
        Step();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_voice()
    {
        var s = Source(Clip(2f));
        s.Play();
        Step(12);
        AudioListener.Pause = true;
        float held = s.Time;
        Step(30);
        Assert.False(s.IsPlaying);
        Assert.Equal(held, s.Time);
        // Lifting the pause is enough for the voice to go on from where it was held, with no new
        // call to Play.
        AudioListener.Pause = false;
        Step(6);
        Assert.True(s.IsPlaying);
        Assert.True(s.Time > held);
    }
}

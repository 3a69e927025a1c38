using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

public class BGMSoundTests : IDisposable
{
    readonly RecordingAudioDevice _device = new();
    readonly HeadlessApp _app;

    public BGMSoundTests()
    {
        Audio.Use(_device);
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
    }

    public void Dispose()
    {
        _app.Dispose();
        Audio.Use(new SilentAudioDevice());
    }

    [Fact]
    public void The_rotation_draws_every_track_and_never_the_one_that_just_ended()
    {
        var player = new GameObject("Music", typeof(AudioSource), typeof(BGMSound)).GetComponent<BGMSound>()!;
        // Tracks shorter than a frame, so each frame ends one and draws the next.
        player.ClipBgm = new[] { "a", "b", "c" }.Select(n => new AudioClip(n, new float[44], 1, 44100)).ToList();

        _app.Step(120);

        var played = _device.Names.ToList();
        Assert.True(played.Count >= 40, $"only {played.Count} tracks started");
        Assert.Equal(["a", "b", "c"], played.Distinct().Order());
        for (int i = 1; i < played.Count; i++)
            Assert.True(played[i] != played[i - 1], $"track {played[i]} played twice running at draw {i}");
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

/// <summary>A blank headless app whose sounds go to a <see cref="RecordingAudioDevice"/>.</summary>
public abstract class RecordedAudioTest : IDisposable
{
    protected RecordingAudioDevice Sounds { get; } = new();
    protected HeadlessApp App { get; }

    protected RecordedAudioTest()
    {
        Audio.Use(Sounds);
        App = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
    }

    public void Dispose()
    {
        App.Dispose();
        Audio.Use(new SilentAudioDevice());
        GC.SuppressFinalize(this);
    }
}

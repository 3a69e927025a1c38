using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

/// <summary>A blank headless app whose sounds go to a <see cref="RecordingAudioDevice"/>.</summary>
public abstract class RecordedAudioTest : HarnessTest
{
    protected RecordingAudioDevice Sounds { get; } = new();

    protected RecordedAudioTest()
    {
        Audio.Use(Sounds);
        Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
    }

    public override void Dispose()
    {
        base.Dispose();
        Audio.Use(new SilentAudioDevice());
    }
}

/*
 * Compares two lists that have to agree: the clips found by reflection in the hub's
 * AudioController, and the paths that AudioControllerBuilder names for making ahead. A short sound
 * added to one and not to the other fails the test.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

/// <summary>What the loading screen makes ahead is every short sound the hub's controller then holds.</summary>
public class SoundPrefetchTests
{
    [Fact]
    public void The_sounds_made_ahead_are_the_controllers_short_sounds()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HubScene.Name });
        app.Step();
        var controller = app.Component<AudioController>()!;
        // Only public fields are seen. A clip may sit in a field, in an array with empty places or
        // in a source, and several fields may share one, hence Distinct.
        var held = typeof(AudioController).GetFields()
            .SelectMany(f => f.GetValue(controller) switch
            {
                AudioClip clip => [clip],
                AudioClip?[] clips => clips.OfType<AudioClip>(),
                AudioSource source when source.Clip != null => [source.Clip],
                _ => [],
            })
            .Select(c => c.Name).Where(n => !n.StartsWith("music/", StringComparison.Ordinal)).Distinct().Order();

        // Paths lose their "sound/" prefix to match clip names. They are not made distinct, so a
        // path listed twice fails too.
        Assert.Equal(held, AudioControllerBuilder.ShortSoundPaths.Select(p => p["sound/".Length..]).Order());
    }
}

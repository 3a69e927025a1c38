/*
 * Checks when resources loaded by one scene are released after a change to another. Scenes are
 * registered with a list of paths that they load while being built, and a provider put in place of
 * the others records each release. Stepping frames then shows in which frame the releases come.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Platform;

public class SceneResourcesTests : EngineTest
{
    /// <summary>Answers every path with a fresh texture and notes what it is told to release.</summary>
    sealed class NotingProvider : IResourceProvider
    {
        public readonly List<string> Released = new();
        public Texture2D? LoadTexture(string path) => new(1, 1, name: path);
        public Sprite? LoadSprite(string path) => null;
        public AudioClip? LoadAudioClip(string path) => null;
        public void Release(string path) => Released.Add(path);
    }

    readonly NotingProvider _provider = new();

    public SceneResourcesTests()
    {
        // Providers are shared by the whole engine, so earlier ones are cleared and this one alone
        // answers the loads.
        Resources.ClearProviders();
        Resources.AddProvider(_provider);
    }

    public override void Dispose()
    {
        Resources.ClearProviders();
        base.Dispose();
    }

    /// <summary>
    /// The loads run inside the build callback, so they happen when the scene is loaded, not when
    /// it is registered.
    /// </summary>
    static void Scene(string name, params string[] loads) => SceneManager.Register(name, () =>
    {
        foreach (var path in loads) Resources.LoadTexture(path);
    });

    [Fact]
    public void What_a_scene_loaded_is_released_after_the_next_scene_s_first_update_unless_that_scene_loads_it_too()
    {
        Scene("a", "a/only", "both");
        Scene("b", "both", "b/only");
        SceneManager.LoadScene("a");
        Step(3);
        Assert.Empty(_provider.Released);

        SceneManager.LoadScene("b");
        // The change of scene comes at the end of this frame. Scene b has had no update yet, so
        // nothing of a is released.
        Step();
        Assert.Empty(_provider.Released);
        // Loaded before the next scene's first update is done (a picture shown once enabled), it is the next scene's.
        Resources.LoadTexture("b/first_frame");
        // This is b's first update. Afterwards "a/only" goes, while "both" stays because b loaded
        // it again.
        Step();
        Assert.Equal(["a/only"], _provider.Released);
        Assert.Equal(["b/first_frame", "b/only", "both"], Resources.LoadedByScene.Order(StringComparer.Ordinal));

        _provider.Released.Clear();
        SceneManager.LoadScene("a");
        // The first frame ends with the change to a and the second is a's first update, which
        // triggers the release.
        Step(2);
        Assert.Equal(["b/first_frame", "b/only"], _provider.Released.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Two_loads_before_an_update_release_what_both_scenes_left_and_the_last_did_not_load()
    {
        Scene("a", "a/only", "kept");
        Scene("b", "b/only");
        Scene("c", "kept");
        SceneManager.LoadScene("a");
        Step();
        SceneManager.LoadScene("b");
        // Ending the frame carries out the load without an update, so b is replaced by c before
        // its first update.
        Runtime.EndFrame();
        SceneManager.LoadScene("c");
        Runtime.EndFrame();
        Step();
        // "a/only" is two scenes old and must not be forgotten; "kept" stays because c loaded it
        // again.
        Assert.Equal(["a/only", "b/only"], _provider.Released.Order(StringComparer.Ordinal));
    }
}

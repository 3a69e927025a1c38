/*
 * Checks who holds Singleton<T>.Instance over time: the first to claim it keeps it, through scene
 * loads if it asked to survive them, and its destruction frees the place for another. Both
 * behaviours claim in Awake, which runs as soon as they are added to an active object. The last
 * test uses a weak reference to see that a destroyed singleton no longer holds its scene in
 * memory.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class SingletonTests : EngineTest
{
    sealed class Only : Behaviour
    {
        public bool Claimed;
        /// <summary>
        /// Claim answers whether this instance got the place; the result is kept for the test to
        /// read.
        /// </summary>
        protected internal override void Awake() => Claimed = Singleton<Only>.Claim(this, surviveLoads: true);
    }

    sealed class OfOneScene : Behaviour
    {
        protected internal override void Awake() => Singleton<OfOneScene>.Claim(this, surviveLoads: false);
    }

    /// <summary>A scene whose singleton holds a large picture in its tree; the picture is returned weakly.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference SceneWithSingleton()
    {
        // These locals must live in this method's frame alone. If it were inlined, the test's own
        // frame could keep the tree reachable and the texture would outlast the collection.
        var root = new GameObject("root");
        root.AddComponent<OfOneScene>();
        var picture = new GameObject("picture");
        picture.Transform.SetParent(root.Transform, false);
        var sprite = Sprite.FromTexture(new Texture2D(512, 512, name: "large"));
        picture.AddComponent<SpriteRenderer>().Sprite = sprite;
        return new WeakReference(sprite.Texture);
    }

    [Fact]
    public void First_instance_wins_survives_loads_and_a_destroyed_one_is_replaced()
    {
        SceneManager.Register("other", () => { });
        var first = new GameObject("first").AddComponent<Only>();
        var second = new GameObject("second").AddComponent<Only>();
        Assert.True(first.Claimed);
        Assert.False(second.Claimed);
        Assert.Same(first, Singleton<Only>.Instance);

        SceneManager.LoadScene("other");
        Step();
        // The loser stayed an ordinary object of its scene and went with it, while the winner was
        // carried over.
        Assert.True(second.GameObject == null);
        Assert.Same(first, Singleton<Only>.Instance);

        // Destroyed at once and not at the end of a frame, so the place is free on the next line.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(Singleton<Only>.Instance);
        var third = new GameObject("third").AddComponent<Only>();
        Assert.True(third.Claimed);
        Assert.Same(third, Singleton<Only>.Instance);
    }

    [Fact]
    public void A_singleton_destroyed_with_its_scene_keeps_nothing_of_that_scene_in_memory()
    {
        SceneManager.Register("other", () => { });
        var picture = SceneWithSingleton();
        Assert.NotNull(Singleton<OfOneScene>.Instance);

        SceneManager.LoadScene("other");
        Step();
        // The second collection takes what became unreachable once the finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Null(Singleton<OfOneScene>.Instance);
        // Instance being null does not prove that the tree was let go; the dead weak reference
        // does.
        Assert.False(picture.IsAlive, "the scene left stayed in memory");
    }
}

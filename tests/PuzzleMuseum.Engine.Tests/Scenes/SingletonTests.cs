/*
 * Checks that one component at a time holds the singleton slot: the first claim wins, later ones
 * are refused, and destroying the holder frees the slot.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class SingletonTests : EngineTest
{
    sealed class Only : Behaviour
    {
        public bool Claimed;
        protected internal override void Awake() => Claimed = Singleton<Only>.Claim(this, surviveLoads: true);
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

        // The new scene is empty. After the frame, second is gone with the old scene while first
        // remains, because its successful claim asked to survive loads.
        SceneManager.LoadScene("other");
        Step();
        Assert.True(second.GameObject == null);
        Assert.Same(first, Singleton<Only>.Instance);

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(Singleton<Only>.Instance);
        // Its Awake claims the slot during AddComponent, so the result can be read at once.
        var third = new GameObject("third").AddComponent<Only>();
        Assert.True(third.Claimed);
        Assert.Same(third, Singleton<Only>.Instance);
    }
}

/*
 * Covers finding objects and components in the tree and what a scene load keeps, destroys and
 * starts. LoadScene asks for a change that takes effect at the end of a frame, so the tests call
 * it, step, and then look at what is left. The objects they make belong to the scene "test",
 * loaded by the base constructor, unless marked to outlive loads. Marker and Starter count their
 * callbacks in statics, so the counts can be read after the objects are gone.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class FindAndSceneTests : EngineTest
{
    sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so it carries over between tests; a test that reads it sets it to 0 first.
        /// </summary>
        public static int Destroyed;
        protected internal override void OnDestroy() => Destroyed++;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void Find_by_path_sees_inactive_children_only_through_the_transform()
    {
        var canvas = new GameObject("Canvas");
        var room = Child(canvas, "GameRoom");
        var pop = Child(room, "Pop");
        room.SetActive(false);

        Assert.Same(canvas, GameObject.Find("Canvas"));
        Assert.Null(GameObject.Find("Canvas/GameRoom"));
        // Pop is active itself but hidden by its inactive parent, and that is enough for
        // GameObject.Find to miss it.
        Assert.Null(GameObject.Find("Pop"));
        // The search starts below the canvas, so its own name is not part of the path.
        Assert.Same(pop.Transform, canvas.Transform.Find("GameRoom/Pop"));
        Assert.Null(canvas.Transform.Find("GameRoom/Missing"));
        room.SetActive(true);
        Assert.Same(pop, GameObject.Find("Canvas/GameRoom/Pop"));
    }

    [Fact]
    public void Find_path_reaches_inactive_objects_and_roots_by_name()
    {
        var canvas = new GameObject("Canvas");
        var room = Child(canvas, "GameRoom");
        var map = Child(room, "Main");
        map.SetActive(false);
        // The root is inactive too, so FindPath must reach roots that are switched off as well as
        // children.
        canvas.SetActive(false);

        Assert.Same(map, GameObject.FindPath("Canvas/GameRoom/Main"));
        Assert.Same(canvas, GameObject.FindPath("Canvas"));
        Assert.Null(GameObject.FindPath("Canvas/GameRoom/Missing"));
        // An empty path finds nothing rather than some root.
        Assert.Null(GameObject.FindPath(""));
    }

    [Fact]
    public void Components_are_found_on_children_and_parents_by_type()
    {
        var root = new GameObject("root");
        var mid = Child(root, "mid");
        var leaf = Child(mid, "leaf");
        var m = leaf.AddComponent<Marker>();
        Assert.Same(m, root.GetComponentInChildren<Marker>());
        Assert.Same(m, leaf.GetComponentInParent<Marker>());
        // The search goes upwards from mid, so the marker on the leaf below it is not seen.
        Assert.Null(mid.GetComponentInParent<Marker>());
        mid.SetActive(false);
        // The leaf is still active itself; being under an inactive parent is what hides it.
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(m, root.GetComponentInChildren<Marker>(includeInactive: true));
        // No tag was set, so this is the tag a new object starts with.
        Assert.True(root.CompareTag("Untagged"));
    }

    [Fact]
    public void Scene_load_at_end_of_frame_keeps_survivors_and_destroys_the_rest()
    {
        GameObject? built = null;
        SceneManager.Register("next", () => built = new GameObject("fresh"));
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        // Added after its parent was marked, so it survives through the parent and not by a mark
        // of its own.
        var keepChild = Child(keep, "keepChild");
        var gone = new GameObject("gone");
        gone.AddComponent<Marker>();
        Marker.Destroyed = 0;

        SceneManager.LoadScene("next");
        // The load is only requested so far; the old scene stays active until the frame ends.
        Assert.Equal("test", SceneManager.ActiveScene.Name);
        Step();

        Assert.Equal("next", SceneManager.ActiveScene.Name);
        // The variable still holds a reference. Comparing a destroyed object with null gives true,
        // which is how game code can tell it is gone.
        Assert.True(gone == null);
        Assert.Equal(1, Marker.Destroyed);
        Assert.True(keep != null && keepChild != null);
        Assert.Same(built, GameObject.Find("fresh"));
        // Objects made in the build callback belong to the new scene, so it must be the active one
        // by then.
        Assert.Same(SceneManager.ActiveScene, built!.Scene);
    }

    [Fact]
    public void Unknown_scene_is_ignored_with_a_log_line()
    {
        var lines = new List<string>();
        var old = Log.Sink;
        // The sink is shared by the engine, so the old one is put back in the finally block even
        // if a step throws.
        Log.Sink = (_, m) => lines.Add(m);
        try
        {
            SceneManager.LoadScene("nowhere");
            Step();
        }
        finally { Log.Sink = old; }
        Assert.Equal("test", SceneManager.ActiveScene.Name);
        Assert.Contains(lines, l => l.Contains("nowhere"));
    }

    [Fact]
    public void A_child_taken_off_a_persistent_object_survives_later_loads()
    {
        SceneManager.Register("next", () => { });
        var keep = new GameObject("keep");
        var child = Child(keep, "child");
        EngineObject.DontDestroyOnLoad(keep);
        SceneManager.LoadScene("next");
        Step();

        // A persistent tree belongs to no scene, and this goes for the children too.
        Assert.Null(child.Scene);
        // Now a root of its own, without the parent that kept it. It still belongs to no scene, so
        // the next load must leave it alone.
        child.Transform.SetParent(null);
        SceneManager.LoadScene("test");
        Step();

        Assert.True(child != null);
    }

    sealed class Starter : Behaviour
    {
        public static int Starts;
        protected internal override void Awake()
        {
            // A later copy destroys its own object during Awake, while the scene is still being
            // built and before Start could run.
            if (Singleton<Starter>.Instance != null) Destroy(GameObject);
            else Singleton<Starter>.Claim(this, surviveLoads: true);
        }
        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void An_object_destroyed_while_its_scene_loads_never_starts()
    {
        SceneManager.Register("next", () => new GameObject("copy").AddComponent<Starter>());
        new GameObject("first").AddComponent<Starter>();
        // Lets the first object start; its count is then cleared, so any later start would be the
        // copy's.
        Step();
        Starter.Starts = 0;

        SceneManager.LoadScene("next");
        // The scene is loaded at the end of the first frame; in the second the copy would start if
        // it were still listed.
        Step(2);

        Assert.Equal(0, Starter.Starts);
        Assert.Null(GameObject.Find("copy"));
    }

    [Fact]
    public void A_throwing_scene_loaded_listener_is_reported_and_the_frame_goes_on()
    {
        SceneManager.Register("next", () => { });
        var heard = new List<string>();
        // Registered before the listener that records names, so the second is heard only if the
        // first one's exception does not stop the round.
        SceneManager.SceneLoaded += _ => throw new InvalidOperationException("listener");
        SceneManager.SceneLoaded += s => heard.Add(s.Name);
        SceneManager.LoadScene("next");
        // Called directly because Step would collect the error and throw it before the test could
        // look at it.
        Runtime.Frame(1f / 60f);
        Assert.IsType<InvalidOperationException>(Assert.Single(Runtime.TakeErrors()));
        Assert.Equal(new[] { "next" }, heard);
    }
}

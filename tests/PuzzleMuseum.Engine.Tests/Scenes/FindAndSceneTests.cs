using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class FindAndSceneTests : EngineTest
{
    sealed class Marker : Behaviour
    {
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
        Assert.Null(GameObject.Find("Pop"));
        Assert.Same(pop.Transform, canvas.Transform.Find("GameRoom/Pop"));
        Assert.Null(canvas.Transform.Find("GameRoom/Missing"));
        room.SetActive(true);
        Assert.Same(pop, GameObject.Find("Canvas/GameRoom/Pop"));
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
        Assert.Null(mid.GetComponentInParent<Marker>());
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(m, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.True(root.CompareTag("Untagged"));
    }

    [Fact]
    public void Scene_load_at_end_of_frame_keeps_survivors_and_destroys_the_rest()
    {
        GameObject? built = null;
        SceneManager.Register("next", () => built = new GameObject("fresh"));
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        var keepChild = Child(keep, "keepChild");
        var gone = new GameObject("gone");
        gone.AddComponent<Marker>();
        Marker.Destroyed = 0;

        SceneManager.LoadScene("next");
        Assert.Equal("test", SceneManager.ActiveScene.Name);
        Step();

        Assert.Equal("next", SceneManager.ActiveScene.Name);
        Assert.True(gone == null);
        Assert.Equal(1, Marker.Destroyed);
        Assert.True(keep != null && keepChild != null);
        Assert.Same(built, GameObject.Find("fresh"));
        Assert.Same(SceneManager.ActiveScene, built!.Scene);
    }

    [Fact]
    public void Unknown_scene_is_ignored_with_a_log_line()
    {
        var lines = new List<string>();
        var old = Log.Sink;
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
}

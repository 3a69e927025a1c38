/*
 * Pins down when the engine calls a behaviour's callbacks and in what order. Recorder components
 * append "label.callback" entries to one static list, frames are run with Step, and the tests
 * compare the list with an expected sequence. Make builds the recorded objects, while Hider,
 * Killer and Overloaded set up special cases. The list outlives a single test, so the constructor
 * empties it, and some tests clear it again after their setup to keep only the calls under study.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class LifecycleTests : EngineTest
{
    static readonly List<string> Calls = new();

    sealed class Recorder : Behaviour
    {
        public string Label = "";
        /// <summary>
        /// Runs after "Update" has been recorded, so whatever the hook triggers shows up behind
        /// that entry in the list.
        /// </summary>
        public Action<Recorder>? OnUpdate;
        void Add(string what) => Calls.Add($"{Label}.{what}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() { Add("Update"); OnUpdate?.Invoke(this); }
        protected internal override void FixedUpdate() => Add("FixedUpdate");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    public LifecycleTests() => Calls.Clear();

    // Fixed steps fall wherever the accumulated time says; most tests look past them.
    static IEnumerable<string> WithoutFixedSteps() => Calls.Where(c => !c.EndsWith("FixedUpdate"));

    /// <summary>
    /// The parent is attached before the component is added, so the component meets its final place
    /// in the hierarchy when it is activated.
    /// </summary>
    static Recorder Make(string label, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent != null) go.Transform.SetParent(parent, false);
        Recorder r;
        // The batch holds back Awake and OnEnable until it is disposed. Without it Awake would run
        // inside AddComponent, before Label is set, and be recorded as ".Awake".
        using (Runtime.Batch())
        {
            r = go.AddComponent<Recorder>();
            r.Label = label;
        }
        return r;
    }

    [Fact]
    public void Callbacks_run_in_order_over_frames()
    {
        Make("a");
        // Two frames of 0.02 s contain one fixed step each, so this test can compare the
        // unfiltered list. Start comes once, ahead of the first fixed step.
        Step(2, 0.02f);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable",
            "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.FixedUpdate", "a.Update", "a.LateUpdate",
        }, Calls);
    }

    [Fact]
    public void Object_created_mid_frame_starts_next_frame_and_destroy_waits_for_end_of_frame()
    {
        Recorder? child = null;
        var a = Make("a");
        Step();
        // Drops the entries of a's own first frame, leaving the two frames that follow.
        Calls.Clear();
        a.OnUpdate = self =>
        {
            if (child != null) return;
            child = Make("b");
            EngineObject.Destroy(self.GameObject);
            Assert.True(self.GameObject != null, "destroy takes effect at the end of the frame");
        };
        // In the first frame b is created inside a.Update, so it awakes and is enabled on the spot
        // but gets neither Start nor LateUpdate. The destroyed a still receives LateUpdate before
        // it is torn down. b starts in the second frame.
        Step(2, 0.01f);
        Assert.Equal(new[]
        {
            "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
            "b.Start", "b.Update", "b.LateUpdate",
        }, WithoutFixedSteps());
        Assert.True(a.GameObject.IsDestroyed);
        // The reference itself is still set, as the line above reads through it; the engine's ==
        // operator reports a destroyed object as equal to null.
        Assert.True(a == null);
    }

    [Fact]
    public void Destroy_immediate_runs_callbacks_before_returning_and_skips_never_awoken_components()
    {
        var parent = Make("p");
        var go = new GameObject("sleeper");
        // Deactivated before the recorder is added, so that component never awakes. It therefore
        // must not get OnDisable or OnDestroy, although its object is destroyed with the parent.
        go.SetActive(false);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<Recorder>().Label = "s";
        Calls.Clear();
        EngineObject.DestroyImmediate(parent.GameObject);
        // No Step lies between the call and this check, so the callbacks must have run inside
        // DestroyImmediate.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_awakes_late_ones()
    {
        var p = Make("p");
        var hidden = new GameObject("h");
        hidden.SetActive(false);
        hidden.Transform.SetParent(p.Transform, false);
        hidden.AddComponent<Recorder>().Label = "h";
        // Lets p have its Start here, which is why only h.Start turns up in the final list.
        Step();
        Calls.Clear();
        p.GameObject.SetActive(false);
        // Activating a child below an inactive parent must run nothing yet; its Awake waits until
        // the parent is active again.
        hidden.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable" }, Calls);
        p.GameObject.SetActive(true);
        Step();
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "h.Awake", "h.OnEnable", "h.Start", "p.Update", "h.Update", "p.LateUpdate", "h.LateUpdate" },
            WithoutFixedSteps());
    }

    [Fact]
    public void Disabled_component_is_awake_but_not_started_until_enabled()
    {
        var go = new GameObject("x");
        Recorder r;
        using (Runtime.Batch())
        {
            r = go.AddComponent<Recorder>();
            r.Label = "x";
            // Set inside the batch, so the component is already disabled when it is activated:
            // Awake runs, OnEnable does not.
            r.Enabled = false;
        }
        Step();
        // Compares the unfiltered list, so a fixed step reaching the disabled component would fail
        // here too.
        Assert.Equal(new[] { "x.Awake" }, Calls);
        r.Enabled = true;
        Step(1, 0.01f);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, WithoutFixedSteps());
    }

    /// <summary>
    /// Deactivates its own object in the middle of that object's activation.
    /// </summary>
    sealed class Hider : Behaviour
    {
        protected internal override void Awake() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Destroys another object from inside its own teardown, which nests one DestroyImmediate in
    /// another when the victim is a child.
    /// </summary>
    sealed class Killer : Behaviour
    {
        public GameObject? Victim;
        protected internal override void OnDestroy() { Calls.Add("killer.OnDestroy"); DestroyImmediate(Victim); }
    }

    // A method group of the same name as a frame callback must not confuse the frame loop.
    sealed class Overloaded : Behaviour
    {
        public int Frames;
        protected internal override void Update() => Frames++;
        public void Update(int by) => Frames += by;
    }

    [Fact]
    public void Children_stay_inactive_when_their_parent_hides_itself_in_awake()
    {
        var parent = new GameObject("parent");
        // Inactive from the start, so Hider.Awake and the child's callbacks are held back until
        // SetActive(true) below.
        parent.SetActive(false);
        parent.AddComponent<Hider>();
        var child = Make("child", parent.Transform).GameObject;

        // Hider.Awake switches the parent off again during this call. The activation must notice
        // that and not carry on to the child, whose Awake would otherwise be recorded.
        parent.SetActive(true);

        Assert.False(parent.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Destroying_a_child_at_once_from_the_parents_on_destroy_reports_it_destroyed_once()
    {
        var parent = new GameObject("parent");
        var child = Make("child", parent.Transform).GameObject;
        parent.AddComponent<Killer>().Victim = child;
        Calls.Clear();

        EngineObject.DestroyImmediate(parent);

        // The disabling pass reaches the child before the first OnDestroy runs. Killer then
        // destroys the child from within its own OnDestroy, and the outer teardown must not report
        // it a second time.
        Assert.Equal(new[] { "child.OnDisable", "killer.OnDestroy", "child.OnDestroy" }, Calls);
    }

    [Fact]
    public void A_behaviour_with_an_overload_of_a_frame_callback_name_still_updates()
    {
        var b = new GameObject("o").AddComponent<Overloaded>();
        Step(3);
        // Three frames add one each through the parameterless Update; a call to the overload would
        // add its argument instead.
        Assert.Equal(3, b.Frames);
    }
}

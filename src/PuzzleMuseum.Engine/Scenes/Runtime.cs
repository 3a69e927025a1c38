namespace PuzzleMuseum.Engine;

/// <summary>
/// The frame loop and the engine's shared state. A platform runs each frame through
/// <see cref="Frame"/>. Everything runs on the calling (main) thread.
/// </summary>
public static class Runtime
{
    /// <summary>More fixed steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    const int MaxFixedStepsPerFrame = 8;

    internal static ObjectRegistry Objects { get; } = new();
    internal static Lifecycle Lifecycle { get; } = new();
    internal static SceneRegistry Scenes { get; } = new();
    internal static RoutineScheduler Routines { get; } = new();
    internal static InvokeScheduler Invokes { get; } = new();

    static readonly List<FrameSystem> _systems = new();
    static readonly List<Exception> _errors = new();

    /// <summary>Exceptions thrown by components since the last <see cref="TakeErrors"/>; each is also logged.</summary>
    public static IReadOnlyList<Exception> Errors => _errors;

    public static IReadOnlyList<FrameSystem> Systems => _systems;

    /// <summary>Objects alive now, in every scene and kept ones: for soak runs watching for leaks.</summary>
    public static int LiveObjectCount => Objects.GameObjects.Count();

    public static void AddSystem(FrameSystem system) => _systems.Add(system);

    public static T? System<T>() where T : FrameSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Defers Awake and OnEnable of everything created inside, so its fields can be set first.</summary>
    public static IDisposable Batch() => Lifecycle.Batch();

    /// <summary>Loads the first scene at once (no frame has to pass).</summary>
    public static void LoadFirstScene(string name) => Scenes.LoadNow(name);

    /// <summary>
    /// One whole frame, in the order the window and the harness share: every update, then the
    /// drawing of what the frame made, then the end of the frame (its destroys and scene loads).
    /// </summary>
    public static void Frame(float unscaledDelta, Action? draw = null)
    {
        Update(unscaledDelta);
        draw?.Invoke();
        EndFrame();
    }

    internal static void Update(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        RunSystems(Phase.EarlyUpdate);
        Lifecycle.RunStarts();

        int steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-9 && Time.FixedDeltaTime > 0)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame) continue;
            ForEachBehaviour(static b => b.FixedUpdate(), Callback.FixedUpdate);
            RunSystems(Phase.FixedStep);
            Routines.Resume(RoutineScheduler.Phase.FixedStep);
        }

        ForEachBehaviour(static b => b.Update(), Callback.Update);
        Routines.Resume(RoutineScheduler.Phase.Update);
        Invokes.Fire();
        RunSystems(Phase.PostUpdate);
        ForEachBehaviour(static b => b.LateUpdate(), Callback.LateUpdate);
        // After the new scene's first update, before its first drawing (which lets go of the last scene's memory).
        Resources.ReleaseLeftBehind();
    }

    internal static void EndFrame()
    {
        Routines.Resume(RoutineScheduler.Phase.EndOfFrame);
        RunSystems(Phase.EndOfFrame);
        Lifecycle.ProcessEndOfFrameDestroys();
        Scenes.ProcessPendingLoad();
        Objects.Compact();
    }

    /// <summary>Drops every object, routine and scene: the state of a freshly started app.</summary>
    public static void Reset()
    {
        Objects.Clear();
        Lifecycle.Clear();
        Routines.Clear();
        Invokes.Clear();
        Scenes.Clear(keepBuilders: false);
        foreach (var s in _systems) s.Reset();
        _errors.Clear();
        Time.Reset();
        Application.Reset();
        LocalNotifications.Reset();
        Screenshots.Reset();
        SafeFile.Reset();
        UploadAhead.Reset();
    }

    /// <summary>Returns and forgets the errors collected so far.</summary>
    public static Exception[] TakeErrors()
    {
        var e = _errors.ToArray();
        _errors.Clear();
        return e;
    }

    internal static void Report(Exception e, string where)
    {
        _errors.Add(e);
        Log.Error($"{where}: {e}");
    }

    enum Callback { FixedUpdate, Update, LateUpdate }

    static void ForEachBehaviour(Action<Behaviour> call, Callback which)
    {
        var list = Objects.Behaviours;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled || !CallbackTable.Overrides(b, which)) continue;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                Report(e, $"{which} of {b.GetType().Name} on '{b.Name}'");
            }
        }
    }

    enum Phase { EarlyUpdate, FixedStep, PostUpdate, EndOfFrame }

    // A switch rather than delegates: the loop runs every frame and must not allocate.
    static void RunSystems(Phase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.EarlyUpdate: s.EarlyUpdate(); break;
                    case Phase.FixedStep: s.FixedStep(Time.FixedDeltaTime); break;
                    case Phase.PostUpdate: s.PostUpdate(); break;
                    case Phase.EndOfFrame: s.EndOfFrame(); break;
                }
            }
            catch (Exception e)
            {
                Report(e, $"{s.GetType().Name} {phase}");
            }
        }
    }

    /// <summary>Which per-frame callbacks a behaviour type overrides, so empty ones cost nothing.</summary>
    static class CallbackTable
    {
        static readonly Dictionary<Type, int> _masks = new();

        public static bool Overrides(Behaviour b, Callback which) => (Mask(b.GetType()) & (1 << (int)which)) != 0;

        static int Mask(Type t)
        {
            if (_masks.TryGetValue(t, out var m)) return m;
            m = 0;
            foreach (var c in Enum.GetValues<Callback>())
            {
                var method = t.GetMethod(c.ToString(), global::System.Reflection.BindingFlags.Instance | global::System.Reflection.BindingFlags.NonPublic | global::System.Reflection.BindingFlags.Public, Type.EmptyTypes);
                if (method != null && method.DeclaringType != typeof(Behaviour)) m |= 1 << (int)c;
            }
            _masks[t] = m;
            return m;
        }
    }
}

namespace PuzzleMuseum.Engine;

/// <summary>
/// Calls the component callbacks at the right moments: Awake and OnEnable when a component
/// becomes live (deferred inside a batch, so builders can set fields first), Start before its
/// first update, OnDisable and OnDestroy on the way out.
/// </summary>
internal sealed class Lifecycle
{
    readonly List<Behaviour> _deferred = new();
    readonly List<Behaviour> _startQueue = new();
    readonly HashSet<EngineObject> _destroyAtEndOfFrame = new(ReferenceEqualityComparer.Instance);
    readonly List<(EngineObject Target, double Due)> _destroyLater = new();
    int _batchDepth;

    /// <summary>Defers Awake and OnEnable until the outermost batch ends.</summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        /// <summary>
        /// Without this a second Dispose would lower the depth twice and could end an outer batch
        /// early.
        /// </summary>
        bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--owner._batchDepth == 0) owner.FlushDeferred();
        }
    }

    void FlushDeferred()
    {
        while (_deferred.Count > 0)
        {
            var batch = _deferred.ToArray();
            _deferred.Clear();
            foreach (var b in batch) Activate(b);
        }
    }

    public void ComponentAdded(Component c)
    {
        // A component on an inactive object waits: Propagate activates it once the object becomes
        // active.
        if (c is not Behaviour b || !c.GameObject.ActiveInHierarchy) return;
        if (_batchDepth > 0) _deferred.Add(b);
        else Activate(b);
    }

    /// <summary>Awake once, then OnEnable when enabled; Start is queued for the next update.</summary>
    void Activate(Behaviour b)
    {
        // State is checked here as well as when deferred, since the object may have changed before
        // the batch ended; Awake may change it too, hence the second check below.
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (!b.Awoken)
        {
            // Set before the call, so an Awake that toggles its own object cannot run Awake again.
            b.Awoken = true;
            Call(b, b.Awake, "Awake");
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            Call(b, b.OnEnable, "OnEnable");
            if (!b.Started) _startQueue.Add(b);
        }
    }

    void Deactivate(Behaviour b)
    {
        // OnDisable only follows an OnEnable; a behaviour that never got that far leaves silently.
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Call(b, b.OnDisable, "OnDisable");
    }

    public void RefreshEnabled(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            if (_batchDepth > 0) _deferred.Add(b);
            else Activate(b);
        }
        else Deactivate(b);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and calls the callbacks of what changed.</summary>
    public void RefreshActive(GameObject go)
    {
        // A root has no parent and counts as having an active one.
        bool parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(go, parentActive);
    }

    void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.ActiveSelf;
        // Turning on a child of an inactive parent gives false before and after, so nothing has
        // changed and no callback runs.
        bool changed = now != go.ActiveInHierarchy;
        go.ActiveInHierarchy = now;
        if (changed && !now)
        {
            // Leaving: this object first, then its children; routines stop.
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b) Deactivate(b);
            Runtime.Routines.StopAllOn(go);
        }
        if (changed && now)
        {
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b)
                {
                    if (_batchDepth > 0) _deferred.Add(b);
                    else Activate(b);
                }
        }
        // A callback above may have changed this object's state again; the children follow what it is now.
        foreach (var child in go.Transform.Children.ToArray())
            Propagate(child.GameObject, go.ActiveInHierarchy);
    }

    /// <summary>Runs Start for every behaviour enabled since the last call (also those enabled during a Start).</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                // One disabled before its Start is dropped here; Started stays false, so Activate
                // queues it again when it is next enabled.
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Call(b, b.Start, "Start");
            }
        }
    }

    public void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0) _destroyLater.Add((target, Time.ElapsedPrecise + delay));
        else _destroyAtEndOfFrame.Add(target);
    }

    /// <summary>Drops the delayed destroys of objects already gone (a scene left takes its objects at once).</summary>
    public void ForgetDestroyed() => _destroyLater.RemoveAll(d => d.Target.IsDestroyed);

    public void ProcessEndOfFrameDestroys()
    {
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (int i = _destroyLater.Count - 1; i >= 0; i--)
        {
            // The small tolerance absorbs rounding: with Due 2.0 and the clock at 1.9999995 the
            // target goes this frame.
            if (_destroyLater[i].Due > Time.ElapsedPrecise + 1e-6) continue;
            _destroyAtEndOfFrame.Add(_destroyLater[i].Target);
            _destroyLater.RemoveAt(i);
        }
        // Repeats because OnDisable or OnDestroy may schedule more, which then goes in the same
        // frame.
        while (_destroyAtEndOfFrame.Count > 0)
        {
            var batch = _destroyAtEndOfFrame.ToArray();
            _destroyAtEndOfFrame.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        // Transform must come before Component: an object cannot lose its transform alone, so
        // destroying it destroys the whole object.
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
        Runtime.Objects.MarkDirty();
    }

    void DestroyTree(GameObject go)
    {
        // Three passes over one snapshot: the whole tree is disabled before the first OnDestroy of
        // this method, and objects are marked destroyed last, so callbacks can still reach the
        // others as live objects.
        var tree = go.Transform.DepthFirst(includeInactive: true).Select(t => t.GameObject).ToArray();
        foreach (var g in tree)
            foreach (var c in g.ComponentList.ToArray())
                if (c is Behaviour b) Deactivate(b);
        foreach (var g in tree)
            foreach (var c in g.ComponentList.ToArray())
                // Skips what an earlier OnDestroy already destroyed at once.
                if (c is Behaviour { Awoken: true, IsDestroyed: false } b) Call(b, b.OnDestroy, "OnDestroy");
        foreach (var g in tree)
        {
            Runtime.Routines.StopAllOn(g);
            foreach (var c in g.ComponentList)
            {
                if (c is Behaviour b) Runtime.Invokes.Cancel(b, null);
                c.IsDestroyed = true;
            }
            g.IsDestroyed = true;
            g.ActiveInHierarchy = false;
        }
        var parent = go.Transform.Parent;
        if (parent != null) parent.RemoveChild(go.Transform);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // Callbacks run while the component is still attached and not yet marked, so
            // GetComponent still finds it.
            Deactivate(b);
            if (b.Awoken) Call(b, b.OnDestroy, "OnDestroy");
            Runtime.Routines.StopAll(b);
            Runtime.Invokes.Cancel(b, null);
        }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>
    /// Drops pending work without running its callbacks.
    /// </summary>
    public void Clear()
    {
        _deferred.Clear();
        _startQueue.Clear();
        _destroyAtEndOfFrame.Clear();
        _destroyLater.Clear();
        _batchDepth = 0;
    }

    /// <summary>
    /// A throwing callback is reported, not passed on, so the rest of a batch or tree still gets
    /// its calls.
    /// </summary>
    static void Call(Behaviour b, Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Runtime.Report(e, $"{what} of {b.GetType().Name} on '{b.Name}'");
        }
    }
}

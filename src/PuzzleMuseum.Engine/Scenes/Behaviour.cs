using System.Collections;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle callbacks: Awake, OnEnable, Start, Update,
/// FixedUpdate, LateUpdate, OnDisable, OnDestroy. Override only those you need.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // Lifecycle state, kept by the engine.
    [NonCopied] internal bool Awoken;
    [NonCopied] internal bool Started;
    [NonCopied] internal bool EnabledCalled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs the iterator as a routine: now up to its first yield, then as its waits allow.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => Runtime.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Invokes.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.Invokes.IsPending(this, null);
}

/// <summary>Marks an engine-internal field that <see cref="EngineObject.Instantiate(GameObject, Transform?, bool)"/> does not copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonCopiedAttribute : Attribute { }

namespace PuzzleMuseum.Engine;

/// <summary>
/// Plays named states on its object. Each state is a clip defined in code: a function that
/// starts the tweens of one playing on the object and returns them as one tween (a sequence,
/// usually). Playing a state first finishes the one still running, so a clip that reads the
/// object's values at its start always sees them at rest.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly List<(string Name, Func<GameObject, Tween> Clip)> _states = new();
    [NonCopied] Tween? _playing;

    /// <summary>The state played last; null before the first.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>The clip of the current state is still running.</summary>
    public bool IsPlaying => _playing is { IsActive: true };

    public IEnumerable<string> StateNames => _states.Select(s => s.Name);

    /// <summary>Adds a state, or replaces the clip of the state of that name.</summary>
    public void AddState(string name, Func<GameObject, Tween> clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        int i = _states.FindIndex(s => s.Name == name);
        if (i >= 0) _states[i] = (name, clip);
        else _states.Add((name, clip));
    }

    public bool HasState(string name) => _states.Exists(s => s.Name == name);

    /// <summary>Starts the state's clip; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        int i = _states.FindIndex(s => s.Name == stateName);
        if (i < 0)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        _playing?.Complete();
        CurrentState = stateName;
        _playing = _states[i].Clip(GameObject);
    }

    protected internal override void OnDisable()
    {
        _playing?.Complete();
        _playing = null;
    }
}

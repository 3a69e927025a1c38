namespace PuzzleMuseum.Engine;

/// <summary>
/// The listeners of a control's event (a click, a value change). Listeners run in the order
/// added; one that throws is reported and the others still run; adding or removing during an
/// invoke takes effect from the next one. When a control is copied by Instantiate, listeners
/// that are methods of components inside the copied tree are re-aimed at the copies.
/// </summary>
public abstract class UiEventBase<TListener> : ICopyRemapped where TListener : Delegate
{
    TListener[] _listeners = Array.Empty<TListener>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last added listener equal to this one (same method, same target).</summary>
    public void RemoveListener(TListener listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var rest = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, rest, 0, i);
        Array.Copy(_listeners, i + 1, rest, i, rest.Length - i);
        _listeners = rest;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<TListener>();

    /// <summary>The listeners as of now; the array is never changed afterwards.</summary>
    protected TListener[] Snapshot => _listeners;

    protected static void Report(Exception e, Delegate listener) =>
        Runtime.Report(e, $"listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");

    object ICopyRemapped.CopyRemapped(Func<object?, object?> remap)
    {
        var copy = (UiEventBase<TListener>)MemberwiseClone();
        copy._listeners = Array.ConvertAll(_listeners, l => (TListener)remap(l)!);
        return copy;
    }
}

/// <summary>An event without a value (a button's click).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e, listener);
            }
        }
    }
}

/// <summary>An event carrying a value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Report(e, listener);
            }
        }
    }
}

namespace PuzzleMuseum.Engine;

/// <summary>Finds the handlers of an event on an object or up its parents, and calls them.</summary>
internal static class EventDispatch
{
    /// <summary>The first object, from <paramref name="start"/> up through its parents, with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start is null || start.IsDestroyed ? null : start.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every live handler of <typeparamref name="T"/> on <paramref name="target"/>; a throwing one is reported and the rest still run.</summary>
    public static void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Accepts<T>(c)) continue;
            try
            {
                call((c as T)!, data);
            }
            catch (Exception e)
            {
                Runtime.Report(e, $"{typeof(T).Name} of {c.GetType().Name} on '{c.Name}'");
            }
        }
    }

    /// <summary>Delivers to the first object up the parents that handles the event; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (Accepts<T>(components[i])) return true;
        return false;
    }

    static bool Accepts<T>(Component c) where T : class =>
        c is T && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled) &&
        (c is not ISelectiveHandler s || s.Handles(typeof(T)));
}

/*
 * Keeps a list of delayed calls, each bound to its method by reflection when scheduled and made
 * from Fire once the game clock reaches its due time. Cancel only marks entries and Fire removes
 * them after its pass, so an invoked method may schedule or cancel while the pass is running.
 * Delays do not run down while the time scale is 0.
 */
using System.Reflection;

namespace PuzzleMuseum.Engine;

/// <summary>Calls methods by name after a delay of game time.</summary>
internal sealed class InvokeScheduler
{
    sealed record Pending(Behaviour Target, string Method, MethodInfo Info, float Repeat)
    {
        public double Due { get; set; }
        public bool Cancelled { get; set; }
    }

    readonly List<Pending> _pending = new();

    public void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        var info = FindMethod(target.GetType(), methodName);
        if (info == null)
        {
            Log.Error($"Invoke: '{target.GetType().Name}' has no parameterless method '{methodName}'");
            return;
        }
        _pending.Add(new Pending(target, methodName, info, repeat) { Due = Time.ElapsedPrecise + Math.Max(0, delay) });
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        foreach (var p in _pending)
            if (ReferenceEquals(p.Target, target) && (methodName == null || p.Method == methodName))
                p.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string? methodName) =>
        _pending.Any(p => !p.Cancelled && ReferenceEquals(p.Target, target) && (methodName == null || p.Method == methodName));

    public void Clear() => _pending.Clear();

    public void Fire()
    {
        // The count is taken first, so a call scheduled by an invoked method waits for the next
        // Fire, even with zero delay.
        int count = _pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (p.Cancelled) continue;
            if (p.Target.IsDestroyed) { p.Cancelled = true; continue; }
            if (Time.ElapsedPrecise + 1e-6 < p.Due) continue;
            // The next due time builds on the last one, so late frames cause no drift: due at 1.0
            // with repeat 0.5 and fired at 1.1, it is next due at 1.5. A single call is marked
            // before it runs, so IsPending no longer counts it inside the method.
            if (p.Repeat > 0) p.Due += p.Repeat;
            else p.Cancelled = true;
            try
            {
                p.Info.Invoke(p.Target, null);
            }
            catch (TargetInvocationException e)
            {
                Runtime.Report(e.InnerException ?? e, $"invoked '{p.Method}' of '{p.Target.Name}'");
            }
        }
        _pending.RemoveAll(p => p.Cancelled);
    }

    static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection on a derived type leaves out private methods of its bases, so each level is
        // searched in turn, most derived first.
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethods(flags).FirstOrDefault(m => m.Name == name && m.GetParameters().Length == 0);
            if (m != null) return m;
        }
        return null;
    }
}

/*
 * Runs routines as stacks of iterators, each stepped until it yields something to wait for. Start
 * runs the first step at once; after that Resume, called with a phase of the frame, tests each
 * routine's wait and advances those that are ready. Stopping, failing and finishing all just set
 * IsDone, and Resume drops such routines at the end of its pass.
 */
using System.Collections;

namespace PuzzleMuseum.Engine;

/// <summary>Advances routines at their wait points in the frame.</summary>
internal sealed class RoutineScheduler
{
    const double Epsilon = 1e-6;
    readonly List<Routine> _routines = new();

    internal enum Phase { Update, FixedStep, EndOfFrame }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"routine not started: '{owner.Name}' is inactive");
            r.IsDone = true;
            return r;
        }
        // Listed before its first step, so that a StopAll called from within that step finds it.
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        // Only the flag changes: a routine that stops itself still runs on to its next yield,
        // where the loop in Advance ends.
        if (r != null) r.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == (object)owner) r.IsDone = true;
    }

    /// <summary>Stops the routines of every behaviour on that object.</summary>
    public void StopAllOn(GameObject go)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner.GameObject, go)) r.IsDone = true;
    }

    public void Clear() => _routines.Clear();

    public void Resume(Phase phase)
    {
        // Routines started during this pass have already taken their first step and are not looked
        // at until the next Resume.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }
            if (IsReady(r, phase)) Advance(r);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>A wait condition that throws is reported like a throwing step and ends its routine.</summary>
    static bool IsReady(Routine r, Phase phase)
    {
        try
        {
            return Ready(r, phase);
        }
        catch (Exception e)
        {
            Runtime.Report(e, $"wait condition of a routine of '{r.Owner.Name}'");
            r.IsDone = true;
            return false;
        }
    }

    static bool Ready(Routine r, Phase phase)
    {
        switch (r.Waiting)
        {
            case WaitForEndOfFrame:
                return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate:
                return phase == Phase.FixedStep;
        }
        // A wait begun in frame 5 ends in frame 6 at the earliest, even if its condition already
        // holds. The two waits above skip this test and can end within the same frame.
        if (phase != Phase.Update || Time.FrameCount <= r.WaitFrame) return false;
        // Null and unrecognised values wait just one frame. A routine waiting for another also
        // goes on when that one was stopped or failed, since both set IsDone.
        return r.Waiting switch
        {
            null => true,
            WaitForSeconds w => Time.ElapsedPrecise - r.WaitStarted >= w.Seconds - Epsilon,
            WaitForSecondsRealtime w => Time.UnscaledElapsedPrecise - r.WaitStarted >= w.Seconds - Epsilon,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            Routine other => other.IsDone,
            _ => true,
        };
    }

    static void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Runtime.Report(e, $"routine of '{r.Owner.Name}'");
                r.IsDone = true;
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) r.IsDone = true;
                continue;
            }
            // A yielded iterator runs at once on top of its parent, and when it ends the parent
            // continues in the same call, so nesting costs no extra frame.
            if (top.Current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = top.Current;
            r.WaitFrame = Time.FrameCount;
            // The start must come from the same clock that Ready later subtracts it from.
            r.WaitStarted = top.Current is WaitForSecondsRealtime ? Time.UnscaledElapsedPrecise : Time.ElapsedPrecise;
            return;
        }
    }
}

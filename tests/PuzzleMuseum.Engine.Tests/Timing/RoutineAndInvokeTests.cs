/*
 * Runs coroutines and delayed calls on small Behaviour classes and reads the outcome from their
 * logs and counters. Step advances the engine by frames of 1/60 s, so 15 frames make 0.25 s and
 * the expected times follow from frame counts. A routine runs up to its first yield inside
 * StartCoroutine, and frames carry it on from there. Invoke finds its method by name, private and
 * inherited ones included.
 */
using System.Collections;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Timing;

public class RoutineAndInvokeTests : EngineTest
{
    sealed class Worker : Behaviour
    {
        public readonly List<string> Log = new();
        public int Ticks;
        public void Tick() => Ticks++;
        void Other() => Log.Add("other");

        public IEnumerator WaitHalfSecond()
        {
            Log.Add("before");
            yield return new WaitForSeconds(0.5f);
            // Stamps unscaled time although the wait counts game time, so a change of time scale
            // shows in the number.
            Log.Add($"after@{Time.UnscaledElapsed:0.000}");
        }

        public IEnumerator Frames()
        {
            Log.Add($"f{Time.FrameCount}");
            yield return null;
            Log.Add($"f{Time.FrameCount}");
            yield return Inner();
            Log.Add("outer done");
            // Set inside the wait condition and logged after it, so "until True" shows that the
            // routine went on because the condition held.
            bool flag = false;
            Invoke(nameof(Other), 0f);
            yield return new WaitUntil(() => flag = Log.Contains("other"));
            Log.Add($"until {flag}");
        }

        IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
        }
    }

    static Worker MakeWorker() => new GameObject("w").AddComponent<Worker>();

    class Pinger : Behaviour
    {
        public int Pings;
        void Ping() => Pings++;
    }

    sealed class DerivedPinger : Pinger
    {
        /// <summary>
        /// Throws if Invoke picks this overload. Reflection on the derived type does not list
        /// private methods of its base, so the search has to climb to Pinger.
        /// </summary>
        public void Ping(string why) => throw new InvalidOperationException(why);
    }

    [Fact]
    public void Wait_for_seconds_follows_time_scale()
    {
        var w = MakeWorker();
        Time.TimeScale = 2f;
        w.StartCoroutine(w.WaitHalfSecond());
        Assert.Equal(new[] { "before" }, w.Log);
        // At double speed 0.5 s of game time takes 0.25 s, or 15 frames. After 14 frames only
        // 0.467 s have passed.
        Step(14);
        Assert.Single(w.Log);
        Step(1);
        Assert.Equal("after@0.250", w.Log[1]);
    }

    [Fact]
    public void Null_yields_wait_one_frame_and_nested_iterators_run_inline()
    {
        var w = MakeWorker();
        Step();
        w.StartCoroutine(w.Frames());
        Step(4);
        Assert.Equal(new[] { "f1", "f2", "inner", "outer done", "other", "until True" }, w.Log);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated()
    {
        var w = MakeWorker();
        w.StartCoroutine(w.WaitHalfSecond());
        w.GameObject.SetActive(false);
        // Switching the object back on must not revive the routine; the 60 frames below are twice
        // what its wait needed.
        w.GameObject.SetActive(true);
        Step(60);
        Assert.Equal(new[] { "before" }, w.Log);
    }

    [Fact]
    public void Invokes_fire_after_their_delay_repeat_and_cancel_by_name()
    {
        var w = MakeWorker();
        w.Invoke(nameof(Worker.Tick), 0.1f);
        w.InvokeRepeating("Other", 0f, 0.1f);
        Assert.True(w.IsInvoking("Tick"));
        // Six frames are 0.1 s, just enough for Tick to fire once and leave the pending list.
        Step(6);
        Assert.Equal(1, w.Ticks);
        Assert.False(w.IsInvoking("Tick"));
        w.Invoke(nameof(Worker.Tick), 0.1f);
        w.CancelInvoke("Tick");
        Step(30);
        Assert.Equal(1, w.Ticks);
        // Other repeats every 0.1 s and 36 frames have passed, which is 0.6 s; the bound of five
        // leaves room for rounding.
        Assert.True(w.Log.Count >= 5);
        w.CancelInvoke();
        int seen = w.Log.Count;
        Step(30);
        Assert.Equal(seen, w.Log.Count);
    }

    [Fact]
    public void A_throwing_wait_condition_is_reported_and_ends_only_its_routine()
    {
        var w = MakeWorker();
        w.StartCoroutine(Throwing());
        w.StartCoroutine(w.WaitHalfSecond());
        // Calls the frame directly because Step throws the errors it collects. TakeErrors then
        // hands over the one error, so the steps that follow run without it.
        Runtime.Frame(1f / 60f);
        Assert.IsType<InvalidOperationException>(Assert.Single(Runtime.TakeErrors()));
        Step(30);
        Assert.Equal(2, w.Log.Count);

        static IEnumerator Throwing()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
        }
    }

    [Fact]
    public void A_routine_that_yields_another_waits_until_it_ends()
    {
        var w = MakeWorker();
        var log = w.Log;
        w.StartCoroutine(Outer());
        Step(40);
        // The outer routine resumes after the inner one has logged its end, not merely one frame
        // later.
        Assert.Equal(new[] { "before", "after@0.500", "outer" }, log);

        IEnumerator Outer()
        {
            yield return w.StartCoroutine(w.WaitHalfSecond());
            log.Add("outer");
        }
    }

    [Fact]
    public void Invoke_finds_an_inherited_private_method_past_overloads_of_its_name()
    {
        var p = new GameObject("p").AddComponent<DerivedPinger>();
        p.Invoke("Ping", 0f);
        Step();
        Assert.Equal(1, p.Pings);
    }
}

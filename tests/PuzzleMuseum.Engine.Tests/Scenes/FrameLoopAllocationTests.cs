/*
 * Checks that the frame loop allocates no managed memory while a scene just keeps running. The
 * scene combines an endless tween, a coroutine, a repeating invoke and a Spinner with update
 * methods. After 30 warm-up steps, the thread's allocation counter is read before and after 100
 * more, and the Spinner's counts prove that the work went on.
 */
using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class FrameLoopAllocationTests : EngineTest
{
    sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Raised by both FixedUpdate and the coroutine, so it is a sum and not a plain frame
        /// number.
        /// </summary>
        public int Frames;
        public int Pings;
        public void Ping() => Pings++;
        protected internal override void Update() => Transform.Rotate(new Vector3(0, 0, 1));
        protected internal override void FixedUpdate() => Frames++;

        public IEnumerator CountFrames()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_steady_scene_costs_the_frame_loop_no_allocations()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var image = new GameObject("image", typeof(RectTransform), typeof(Image));
        image.Transform.SetParent(canvas.Transform, false);
        // Endless loops keep the tween alive through the whole measurement.
        image.GetComponent<Image>()!.TweenAlpha(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        var spinner = new GameObject("spinner").AddComponent<Spinner>();
        spinner.StartCoroutine(spinner.CountFrames());
        spinner.InvokeRepeating(nameof(Spinner.Ping), 0.1f, 0.1f);

        Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(spinner.Frames > 100);
        // At 0.1 seconds apart, about 130 steps of a sixtieth make some 20 calls, so 10 is a loose
        // lower limit.
        Assert.True(spinner.Pings > 10);
        Assert.Equal(0, allocated);
    }
}

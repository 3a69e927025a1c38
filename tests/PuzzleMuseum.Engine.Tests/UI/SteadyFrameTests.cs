/*
 * Guards the per-frame UI work against garbage: hover, button updates, endless tweens, a gliding
 * list and the draw-order query. One local function drives these parts directly. It first runs as
 * a warm-up and is then measured over 100 frames by the thread's allocation counter.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.UI;

public class SteadyFrameTests : UiTest
{
    [Fact]
    public void Playing_tweens_a_moving_pointer_and_live_controls_allocate_nothing_per_frame()
    {
        var viewport = NewImage("viewport", Canvas, 0, 400, 720, 400);
        viewport.GameObject.AddComponent<Mask>();
        var view = viewport.GameObject.AddComponent<ScrollRect>();
        view.Content = Rect("content", viewport, 0, 0, 2160, 400);
        var buttons = new List<Button>();
        for (int i = 0; i < 10; i++)
            buttons.Add(NewImage($"frame{i}", view.Content, i * 210, 50, 200, 300).GameObject.AddComponent<Button>());
        var spinner = NewImage("spinner", Canvas, 300, 1000, 100, 100);
        // Endless loops keep both tweens alive for all 130 frames, about 2.2 seconds, which is
        // longer than a single pass of either.
        spinner.Transform.TweenRotateBy(new Vector3(0, 0, 360), 1f).SetLoops(-1);
        spinner.TweenAlpha(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var list = new List<Graphic>();

        // The work of these parts in one frame (the frame loop's own costs are not theirs).
        void Frame(int i)
        {
            Input.QueuePointerMove(new Vector2(50 + (i * 37) % 620, 600));  // hover across the buttons
            // Set anew each frame because the view would otherwise slow to rest and leave the
            // measured frames with less to do.
            view.Velocity = new Vector2(-300, 0);                           // keep the list gliding
            Time.Advance(1f / 60f);
            Input.BeginFrame();
            EventSystem.Process();
            foreach (var b in buttons) b.Update();
            TweenRegistry.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            view.LateUpdate();
            UiOrder.Graphics(list);
        }

        // First frames may allocate while buffers grow and code runs for the first time, so they
        // stay outside the count.
        for (int i = 0; i < 30; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 30; i < 130; i++) Frame(i);
        // Read before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(Runtime.TakeErrors());
        Assert.Equal(0, allocated);
        // Shows that the list really moved, so the zero was not measured on an idle view.
        Assert.True(view.Content.AnchoredPosition.X < 0);
    }
}

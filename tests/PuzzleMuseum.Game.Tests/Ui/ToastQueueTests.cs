/*
 * Checks the toast queue by feeding it texts and stepping its clock by hand, with no app started.
 * Add fills the queue, Tick moves time on in frames of 1/60 s, and Current and Waiting are read
 * between steps. Each test builds its own queue, so none depends on another.
 */
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Ui;

public class ToastQueueTests
{
    [Theory]
    // A repeat of the toast on show, or of the last one waiting, is dropped; an older one comes again.
    [InlineData(new[] { "a", "a" }, "a", new string[0])]
    [InlineData(new[] { "a", "b", "b" }, "a", new[] { "b" })]
    [InlineData(new[] { "a", "b", "a" }, "a", new[] { "b", "a" })]
    [InlineData(new[] { "a", "", " ", null }, "a", new string[0])]
    // Past the waiting limit, later toasts are dropped, not the older ones.
    [InlineData(new[] { "a", "b", "c", "d", "e", "f" }, "a", new[] { "b", "c", "d", "e" })]
    public void Toasts_queue_without_repeats_or_blanks_up_to_the_limit(string?[] added, string current, string[] waiting)
    {
        var queue = new ToastQueue();
        foreach (var text in added) queue.Add(text);
        Assert.Equal(current, queue.Current);
        // Waiting leaves out the toast on show: of six added, a shows, b to e wait and f is lost.
        Assert.Equal(waiting, queue.Waiting);
    }

    [Fact]
    public void A_toast_stays_its_full_time_in_frame_steps_then_the_next_shows_and_the_last_goes()
    {
        var queue = new ToastQueue();
        queue.Add("a");
        queue.Add("b");
        // Rounded because a float product may land just under a whole number, which a bare cast
        // would cut by one frame.
        int frames = (int)Math.Round(ToastQueue.Seconds * 60);
        for (int i = 0; i < frames - 1; i++) queue.Tick(1f / 60);
        Assert.Equal("a", queue.Current);
        queue.Tick(1f / 60);
        Assert.Equal("b", queue.Current);
        for (int i = 0; i < frames; i++) queue.Tick(1f / 60);
        Assert.Null(queue.Current);
    }

    [Fact]
    public void A_toast_given_its_own_time_keeps_it_and_a_gap_holds_the_next_back()
    {
        var queue = new ToastQueue(gapSeconds: 0.5f);
        queue.Add("a", seconds: 1);
        queue.Add("b", seconds: 0.25f);
        // 1 s is 60 frames, so a must survive 59 and go on the next, despite float rounding in the
        // summed steps.
        Tick(queue, 59);
        Assert.Equal("a", queue.Current);
        Tick(queue, 1);
        Assert.Null(queue.Current);
        // The 0.5 s gap is 30 frames, counted from a's end.
        Tick(queue, 29);
        Assert.Null(queue.Current);
        Tick(queue, 1);
        Assert.Equal("b", queue.Current);
        Tick(queue, 15);
        Assert.Null(queue.Current);
    }

    static void Tick(ToastQueue queue, int frames)
    {
        for (int i = 0; i < frames; i++) queue.Tick(1f / 60);
    }
}

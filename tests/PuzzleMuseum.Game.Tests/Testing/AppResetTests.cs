/*
 * Checks that static state left by one headless app does not reach the next one in the same
 * process, and that a scene argument can be taken only once. The first class also covers the timed
 * wait, which must name its goal and the scene when it fails. The second class covers background
 * work, which Step waits for and WaitForAll waits for up to a limit. Each app is disposed before
 * another starts.
 */
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Testing;

public class AppResetTests
{
    [Fact]
    public void A_second_app_in_the_same_process_starts_clean()
    {
        using (var first = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene }))
        {
            // Leave behind every kind of static state a run can make.
            SceneArguments.Set(new BoardChoice(3, 4));
            // These values must differ from RewardOrders.None, or the asserts on the second app
            // would pass without any reset.
            Service.order_num1 = 4;
            Service_icon.order_num2 = 1;
            Service_icon.order_num3 = 2;
            GlobalValue.TheRecordNumber[6] = 1;
            GlobalValue.AppleChanged += _ => throw new InvalidOperationException("a listener of the first run");
            GlobalValue.CoinChanged += _ => throw new InvalidOperationException("a listener of the first run");
            // No step follows, so this answer is still queued when the app is disposed;
            // PendingAnswers must then be 0 in the second app.
            first.HostAnswer("GetUIType", "2");
        }

        using var second = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        Assert.Null(SceneArguments.Take<BoardChoice>());
        Assert.Equal(RewardOrders.None, Service.order_num1);
        Assert.Equal(RewardOrders.None, Service_icon.order_num2);
        Assert.Equal(RewardOrders.None, Service_icon.order_num3);
        Assert.Equal(0, GlobalValue.TheRecordNumber[6]);
        Assert.Equal(0, HostChannel.PendingAnswers);
        // The new values are there to set off the change events: a listener kept from the first
        // app would throw and fail the test.
        GlobalValue.Apple = 3;
        GlobalValue.Coin = 4;
        second.Step();
        Assert.Equal(3, second.GetInt("apple"));
    }

    [Fact]
    public void A_scene_argument_is_taken_once()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        SceneArguments.Set(new BoardChoice(1, 2));
        Assert.Equal(new BoardChoice(1, 2), SceneArguments.Take<BoardChoice>());
        Assert.Null(SceneArguments.Take<BoardChoice>());
    }

    [Fact]
    public void A_failed_wait_names_what_it_waited_for()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var e = Assert.Throws<TimeoutException>(() => app.Until("the moon to rise", () => false, 0.1));
        Assert.Contains("the moon to rise", e.Message);
        Assert.Contains(app.SceneName, e.Message);
        // The same short limit passes once the condition holds, and the app still works after a
        // failed wait.
        app.Until("a frame to pass", () => true, 0.1);
    }
}

public class BackgroundWorkTests
{
    [Fact]
    public void Work_begun_in_one_frame_is_done_by_the_next_however_slow_the_machine()
    {
        using var app = HeadlessApp.Start();
        bool done = false;
        PuzzleMuseum.Engine.BackgroundWork.Run(() =>
        {
            // At 300 ms the work far outlasts a frame of 1/60 s, so done can be true after one
            // step only if Step waits for it.
            Thread.Sleep(300);
            done = true;
        });
        app.Step();
        Assert.True(done);
    }

    [Fact]
    public void Waiting_for_work_gives_up_at_its_limit()
    {
        using var release = new ManualResetEventSlim();
        var task = PuzzleMuseum.Engine.BackgroundWork.Run(() => release.Wait());
        Assert.False(PuzzleMuseum.Engine.BackgroundWork.WaitForAll(TimeSpan.FromMilliseconds(50)));
        // The work blocks until this call, so the short wait above must time out and the long one
        // below can succeed only after it.
        release.Set();
        Assert.True(PuzzleMuseum.Engine.BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10)));
        Assert.True(task.IsCompleted);
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Testing;

public class HeadlessAppTests
{
    sealed class Bridge : Behaviour
    {
        public readonly List<string> Received = new();
        void GetUIType(string payload) => Received.Add("ui " + payload);
        void Ping(string payload) => Received.Add("ping " + payload);
    }

    [Fact]
    public void Starts_the_first_scene_and_steps_frames()
    {
        using var app = HeadlessApp.Start();
        Assert.Equal(AppBoot.StartSceneName, app.SceneName);
        int before = Time.FrameCount;
        app.Run(0.5);
        Assert.Equal(before + 30, Time.FrameCount);
        Assert.True(app.IsActive("Canvas"));
        Assert.False(app.IsActive("Canvas/Nowhere"));
    }

    [Fact]
    public void Reads_and_writes_the_store_and_keeps_it_across_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pm-harness-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir }))
            {
                Assert.False(app.HasKey("Coin"));
                app.SetInt("Coin", 120);
                app.SetString("name", "汪汪汪");
                Assert.Equal(120, app.GetInt("Coin"));
                Assert.Equal("汪汪汪", app.GetString("name"));
                Assert.Null(app.GetString("absent"));
                Assert.Equal(7, app.GetInt("absent", 7));
            }
            Assert.True(File.Exists(Path.Combine(dir, "prefs.db")));
            using (var again = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir }))
            {
                Assert.Equal(120, again.GetInt("Coin"));
                Assert.Equal("汪汪汪", again.GetString("name"));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Host_answers_reach_the_main_camera_before_the_next_frame()
    {
        using var app = HeadlessApp.Start();
        var bridge = new GameObject("Main Camera").AddComponent<Bridge>();
        app.HostAnswer("Ping", "true");
        Assert.Empty(bridge.Received);
        app.Step();
        Assert.Equal(new[] { "ping true" }, bridge.Received);
    }

    [Fact]
    public void Host_records_calls_and_answers_flag_requests_from_the_options()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { UiType = 2 });
        var bridge = new GameObject("Main Camera").AddComponent<Bridge>();
        PuzzleMuseum.Game.Host.HostChannel.Call("get_UI_Type");
        PuzzleMuseum.Game.Host.HostChannel.Call("show_Inter_Video_Ad", "3");
        app.Step();
        Assert.Equal(new (string, string?)[] { ("get_UI_Type", null), ("show_Inter_Video_Ad", "3") }, app.HostCalls);
        Assert.Equal(new[] { "ui 2" }, bridge.Received);
    }

    [Fact]
    public void Only_one_app_runs_at_a_time()
    {
        using var app = HeadlessApp.Start();
        Assert.Throws<InvalidOperationException>(() => HeadlessApp.Start());
    }

    [Fact]
    public void Component_errors_fail_the_step_that_ran_them()
    {
        using var app = HeadlessApp.Start();
        new GameObject("bad").AddComponent<Thrower>();
        var e = Assert.Throws<AggregateException>(() => app.Step());
        Assert.IsType<InvalidOperationException>(Assert.Single(e.InnerExceptions));
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

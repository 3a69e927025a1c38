/*
 * Tests the headless harness itself: starting and stepping an app, the store, host calls and
 * answers, key input, finding objects and tapping them. Most tests start an app, often in the
 * blank scene, add small behaviours that record what reaches them, step frames, and compare the
 * record. The app and much of the engine's state are static, so each app is held in a using and
 * must be disposed before the next one starts.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Testing;

public class HeadlessAppTests
{
    /// <summary>
    /// Stands in for the receiver of host answers. An answer is delivered by method name to the
    /// object called "Main Camera", so the names of these methods are part of the test, though
    /// nothing here calls them directly.
    /// </summary>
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
        // Half a second is 30 frames, so the harness steps 60 frames to a second.
        Assert.Equal(before + 30, Time.FrameCount);
        Assert.True(app.IsActive("Canvas"));
        Assert.False(app.IsActive("Canvas/Nowhere"));
    }

    [Fact]
    public void Reads_and_writes_the_store_and_keeps_it_across_a_restart()
    {
        // The directory is only named, not created, so the app has to make it when it starts.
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
            // Looked for after the using block, once the app has been disposed and its store
            // closed.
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
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var bridge = new GameObject("Main Camera").AddComponent<Bridge>();
        app.HostAnswer("Ping", "true");
        // The answer is queued, not delivered during the call; it arrives with the next step.
        Assert.Empty(bridge.Received);
        app.Step();
        Assert.Equal(new[] { "ping true" }, bridge.Received);
    }

    [Fact]
    public void Host_records_calls_and_answers_flag_requests_from_the_options()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { UiType = 2, FirstScene = HeadlessApp.BlankScene });
        var bridge = new GameObject("Main Camera").AddComponent<Bridge>();
        PuzzleMuseum.Game.Host.HostChannel.Call("get_UI_Type");
        PuzzleMuseum.Game.Host.HostChannel.Call("show_Inter_Video_Ad", "3");
        app.Step();
        // Both calls are recorded in order, and a call made without an argument is kept with null.
        Assert.Equal(new (string, string?)[] { ("get_UI_Type", null), ("show_Inter_Video_Ad", "3") }, app.HostCalls);
        // The flag request is answered from UiType in the options, with the number passed as text.
        Assert.Equal(new[] { "ui 2" }, bridge.Received);
    }

    [Fact]
    public void Only_one_app_runs_at_a_time()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        // The first app is still held by its using, so the second start must throw.
        Assert.Throws<InvalidOperationException>(() => HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene }));
    }

    [Fact]
    public void Component_errors_fail_the_step_that_ran_them()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        new GameObject("bad").AddComponent<Thrower>();
        // Errors thrown by components are gathered and raised from the step as one
        // AggregateException, which must hold just the one thrown here.
        var e = Assert.Throws<AggregateException>(() => app.Step());
        Assert.IsType<InvalidOperationException>(Assert.Single(e.InnerExceptions));
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Writes one string per frame by joining the key states that are true, so "downheld" means
    /// both were seen in that frame. An idle frame adds an empty string, which makes the list a
    /// record of frames as well.
    /// </summary>
    sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> Frames = new();
        protected override void Update() =>
            Frames.Add($"{(Input.GetKeyDown("Q") ? "down" : "")}{(Input.GetKey("Q") ? "held" : "")}{(Input.GetKeyUp("Q") ? "up" : "")}");
    }

    [Fact]
    public void A_key_is_down_for_one_frame_then_up()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var watcher = new GameObject("watcher").AddComponent<KeyWatcher>();
        app.Step();
        app.Key("Q");
        app.Step(2);
        // Four entries come from three stepped frames, because Key runs one frame itself, the one
        // that sees "downheld".
        Assert.Equal(new[] { "", "downheld", "up", "" }, watcher.Frames);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_down_and_held_one_frame_then_up()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var watcher = new GameObject("watcher").AddComponent<KeyWatcher>();
        app.Step();
        app.KeyTap("Q");
        app.Step(3);
        // Two taps between the same two frames: each press is still seen once.
        app.KeyTap("Q");
        // KeyTap runs no frame, so both taps wait for the same step. The first press shows as
        // "downheld"; the next frame has the first release and the second press together,
        // "downheldup"; the last release follows as "up".
        app.KeyTap("Q");
        app.Step(3);
        Assert.Equal(new[] { "", "downheld", "up", "", "downheld", "downheldup", "up" }, watcher.Frames);
    }

    [Fact]
    public void Finds_persistent_and_inactive_objects_and_their_texts()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var keep = new GameObject("Keep", typeof(RectTransform));
        // Keeps the object through the scene load below; its child label goes with it.
        EngineObject.DontDestroyOnLoad(keep);
        var label = new GameObject("Label", typeof(RectTransform), typeof(Text));
        label.Transform.SetParent(keep.Transform, false);
        label.GetComponent<Text>()!.Value = "钥匙不足";
        label.SetActive(false);
        SceneManager.LoadScene(AppBoot.StartSceneName);
        app.Step();

        Assert.Same(label, app.Find("Keep/Label"));
        // The text belongs to an inactive child, so the search has to go below the named object
        // and include what is switched off.
        Assert.Equal("钥匙不足", app.Text("Keep"));
        Assert.False(app.IsActive("Keep/Label"));
        Assert.Contains(label.GetComponent<Text>()!, app.Components(nameof(Text)));
        Assert.Null(app.GetString("Label"));
        // The key now exists but holds an integer. Reading it as a string must behave as if it
        // were absent: null, or the default that was passed.
        app.SetInt("Label", 3);
        Assert.Null(app.GetString("Label"));
        Assert.Equal("x", app.GetString("Label", "x"));
    }

    [Fact]
    public void Tap_hits_a_button_inside_a_scaled_panel_on_a_large_screen()
    {
        using var app = HeadlessApp.Start();
        var canvas = GameObject.Find("Canvas")!;
        var inbox = new GameObject("Inbox", typeof(RectTransform)).RectTransform!;
        inbox.SetParent(canvas.Transform, false);
        inbox.AnchoredPosition = new Vector2(100, -200);
        // The scale makes the 60 by 40 button 78 by 52 in the canvas's units and stretches its
        // offset from (80, 50) to (104, 65). A tap worked out without the parent's scale would aim
        // at the wrong point.
        inbox.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var ok = new GameObject("Button_ok", typeof(RectTransform), typeof(Image), typeof(Button));
        ok.RectTransform!.SetParent(inbox, false);
        ok.RectTransform.SizeDelta = new Vector2(60, 40);
        ok.RectTransform.AnchoredPosition = new Vector2(80, 50);
        int clicks = 0;
        ok.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        SystemInfo.ScreenWidth = 1080;
        SystemInfo.ScreenHeight = 1920;
        // The new screen size is given a frame to take effect before the tap is aimed.
        app.Step();

        app.Tap("Canvas/Inbox/Button_ok");

        // Exactly one click: the tap must hit the button and must not fire it twice.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_second_app_starts_clean()
    {
        var quiet = new RecordingDevice();
        // Leaves behind a stopped clock, a replaced audio device, a key held down and a loaded
        // clip, to see whether disposing the app clears them.
        using (var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = AppBoot.StartSceneName }))
        {
            Time.TimeScale = 0;
            Audio.Use(quiet);
            app.KeyDown("Q");
            app.Step();
            // Sent after the last step, so it is still undelivered when the app is disposed.
            app.HostAnswer("Ping", "late");
            Assert.NotNull(Resources.LoadAudioClip("sound/puzzle/system_1"));
        }
        // Checked between the two apps: the clip must be gone on disposal, not just replaced by
        // the next start.
        Assert.Null(Resources.LoadAudioClip("sound/puzzle/system_1"));
        using var again = HeadlessApp.Start();
        // Added before the step so that a "late" answer left in the queue would have a receiver to
        // show up in.
        var bridge = new GameObject("Main Camera").AddComponent<Bridge>();
        again.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsNotType<RecordingDevice>(Audio.Device);
        Assert.False(Input.GetKey("Q"));
        Assert.Empty(bridge.Received);
        Assert.Equal(AppBoot.StartSceneName, again.SceneName);
    }

    /// <summary>
    /// Adds nothing to the silent device; its distinct type is what lets the test tell whether it
    /// is still in use.
    /// </summary>
    sealed class RecordingDevice : SilentAudioDevice { }
}

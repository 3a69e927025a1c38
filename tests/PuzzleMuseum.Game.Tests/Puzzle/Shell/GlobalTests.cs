/*
 * Checks the puzzle game's persistent shell object, Global, in a headless app: achievements, star
 * totals, menu buttons, reminders, pop-ups and the way out to the hub. The constructor redirects
 * the log and starts the app on the puzzle scene, so a test begins with a live shell. Tests that
 * need other start options dispose that app and start another, usually storing it in the same
 * field for the final clean-up. The shell, the saved progress and the achievement state are
 * reached through statics, so they refer to whichever app is running.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

public class GlobalTests : IDisposable
{
    /// <summary>
    /// Kept so that Dispose can put the process-wide log sink back for later tests.
    /// </summary>
    readonly Action<LogLevel, string> _sink = Log.Sink;
    readonly List<string> _logged = [];
    HeadlessApp _app;

    public GlobalTests()
    {
        Log.Sink = (_, m) => _logged.Add(m);
        _app = Start();
    }

    /// <summary>
    /// Steps one frame before returning, so that the scene's objects are live when a test first
    /// touches the shell. The caller must store or dispose the result, as the method leaves the
    /// _app field alone.
    /// </summary>
    static HeadlessApp Start(int uiType = 1, int video = 0, string? dir = null)
    {
        var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name, UiType = uiType, VideoFlag = video, DataDirectory = dir });
        app.Step();
        return app;
    }

    public void Dispose()
    {
        _app.Dispose();
        Log.Sink = _sink;
    }

    /// <summary>
    /// Looked up on every use rather than cached, so it follows a restart of the app or turns null
    /// once the shell is destroyed.
    /// </summary>
    static Global Shell => Global.instance!;

    /// <summary>
    /// Keys come in the order of Achievements.All, which the exact list comparisons below rely on.
    /// </summary>
    static IEnumerable<string> Earned() => Achievements.All.Where(a => Entity.Achievement(a.Key) > 0).Select(a => a.Key);

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(15, "P")]
    [InlineData(16, "")]
    [InlineData(-1, "")]
    public void Halls_are_named_by_letter(int hall, string name) => Assert.Equal(name, Global.HallName(hall));

    [Fact]
    public void Star_achievements_are_earned_at_their_thresholds_and_several_at_once()
    {
        Shell.Achievement_Stars(9);
        Assert.Empty(Earned());
        Shell.Achievement_Stars(10);
        Assert.Equal(["achievement_10_stars"], Earned());
        Assert.Equal(Entity.Earned, _app.GetInt("achievement_10_stars"));

        // A jump from 10 to 60 stars passes the 20, 30 and 50 thresholds in one call, and all
        // three are earned along with the first.
        Shell.Achievement_Stars(60);
        Assert.Equal(["achievement_10_stars", "achievement_20_stars", "achievement_30_stars", "achievement_50_stars"], Earned());
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(4999, 3)]
    [InlineData(5000, 4)]
    [InlineData(10000, 5)]
    public void Move_achievements_follow_the_moves_ever_made(int moves, int earned)
    {
        Shell.Achievement_Move(moves);
        Assert.Equal(earned, Earned().Count());
    }

    [Fact]
    public void Key_maze_and_museum_achievements()
    {
        Shell.Achievement_Keys(299);
        Assert.Equal(["achievement_keys"], Earned());
        Shell.Achievement_Maze();
        Assert.Contains("achievement_maze", Earned());

        var info = GameInformation.instance!;
        // Six starred pictures leave museum 0 one short; picture 6, starred below, completes it.
        // The call for museum 1 in between must earn nothing even though museum 0 is then
        // complete, so the check goes by the museum passed in.
        for (int k = 0; k < 6; k++) info.Save_Get_Star_Data(0, k, 1);
        Shell.Achievement_Theme_Clear(0);
        Assert.DoesNotContain("achievement_graduation", Earned());
        info.Save_Get_Star_Data(0, 6, 2);
        Shell.Achievement_Theme_Clear(1);
        Assert.DoesNotContain("achievement_graduation", Earned());
        Shell.Achievement_Theme_Clear(0);
        Assert.Contains("achievement_graduation", Earned());
    }

    [Fact]
    public void An_earned_achievement_is_read_back_on_the_next_start()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pm-global-" + Guid.NewGuid().ToString("N"));
        try
        {
            _app.Dispose();
            // The first app is disposed at the end of this statement, before the second opens the
            // same directory. The second is disposed on leaving the try block, so the finally
            // block deletes a directory that is no longer in use.
            using (var first = Start(dir: dir)) Shell.Achievement_Keys(500);
            using var second = Start(dir: dir);
            Assert.Equal(["achievement_keys", "achievement_collector", "achievement_master_key"], Earned());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_star_total_sums_every_museum()
    {
        var info = GameInformation.instance!;
        info.Save_Get_Star_Data(0, 0, 3);
        info.Save_Get_Star_Data(7, 33, 2);
        Assert.Equal(5, Global.Total_Stars());
        Assert.Equal(5, info.Game_Star_Total);
    }

    [Fact]
    public void A_second_puzzle_scene_keeps_the_first_shell_and_gives_it_the_new_controls()
    {
        var first = Shell;
        SceneManager.LoadScene(PlayingScene.Name);
        _app.Step(2);

        Assert.Same(first, Global.instance);
        Assert.Single(_app.Components(nameof(Global)));
        // Loading the scene again destroys the old controls, so a surviving shell that kept its
        // old reference would hold a destroyed pop-up. Opening the pop-up shows that the new one
        // also works.
        Assert.False(first.UI_Pop_Setting!.IsDestroyed);
        first.OnClick_OpenPopSetting();
        Assert.True(first.UI_Pop_Setting.IsOpen);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_interface_type_shows_or_hides_the_more_games_button(int uiType, bool shown)
    {
        _app.Dispose();
        _app = Start(uiType: uiType);
        _app.Step();
        Assert.Equal(shown, Shell.Ad3!.ActiveSelf);
    }

    [Fact]
    public void Another_interface_type_leaves_the_more_games_button_as_it_is()
    {
        // Tried from both states, hidden and shown, because a type that forced either one would
        // pass a single check.
        Shell.Ad3!.SetActive(false);
        GlobalValue.UITpyeAppear = 3;
        _app.Step();
        Assert.False(Shell.Ad3.ActiveSelf);
        Shell.Ad3.SetActive(true);
        _app.Step();
        Assert.True(Shell.Ad3.ActiveSelf);
    }

    [Fact]
    public void The_free_keys_button_follows_the_video_flag()
    {
        Assert.False(Shell.Ad2!.ActiveSelf);
        // The flag is changed while the app runs and one step is enough, so the button follows it
        // without a new start.
        GlobalValue.VideoAppear = 1;
        _app.Step();
        Assert.True(Shell.Ad2.ActiveSelf);
    }

    [Fact]
    public void Each_start_cancels_and_schedules_the_three_reminders_in_the_data_directory()
    {
        var pending = LocalNotifications.Pending;
        // The delays are 7, 14 and 28 days in seconds. Rounding absorbs up to half a second of
        // real time passed since they were scheduled.
        Assert.Equal([604800, 1209600, 2419200], pending.Select(n => (int)Math.Round((n.DueUtc - DateTime.UtcNow).TotalSeconds)));
        Assert.Equal(["开始 拼图", "请拼凑它！", "请拼凑它！"], pending.Select(n => n.Title));
        Assert.All(pending, n => Assert.Equal(("点击这里完成原图！", true, false, true, "app_icon"), (n.Message, n.Sound, n.Vibrate, n.Lights, n.LargeIcon)));
        // Written on a worker, flushed to the disk before it is renamed into place.
        LocalNotifications.Flush();
        Assert.True(File.Exists(Path.Combine(_app.DataDirectory, LocalNotifications.FileName)));

        // Scheduling again after a cancel must leave three reminders, not six.
        Shell.CancelAll();
        Shell.ScheduleCustom();
        Assert.Equal(3, LocalNotifications.Pending.Count);
    }

    [Fact]
    public void With_reminders_switched_off_none_are_scheduled()
    {
        _app.Dispose();
        // Starts on a blank scene so that the switch, where 1 means off, is stored before the
        // puzzle scene loads and the shell schedules its reminders.
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        _app.SetInt(Entity.PushAlertKey, 1);
        SceneManager.LoadScene(PlayingScene.Name);
        _app.Step(2);
        Assert.Empty(LocalNotifications.Pending);
    }

    [Fact]
    public void More_games_destroys_the_three_persistent_objects_and_asks_for_the_hub()
    {
        Shell.TurnMoreGame();
        // The three instances are null right after the call, while the hub scene only arrives with
        // the next step.
        Assert.Null(GameInformation.instance);
        Assert.Null(AdsControl.instance);
        Assert.Null(Global.instance);
        _app.Step();
        Assert.Equal(HubScene.Name, _app.SceneName);
    }

    [Fact]
    public void The_settings_pop_up_shows_the_stored_volumes_and_its_sliders_store_new_ones()
    {
        _app.Until("the splash to go", () => !_app.IsActive("Canvas/" + PlayingScene.IntroName), 5);
        Assert.Equal(1f, _app.GetFloat(Entity.BgmKey));
        Shell.OnClick_OpenPopSetting();
        _app.Step();
        Assert.True(Entity.IsSettingPop);
        var settings = Shell.UI_Pop_Setting!.GetComponentInChildren<PopSetting>()!;
        Assert.Equal(1f, settings.BGMSound_Obj!.Value);

        // Setting a slider's value stores it and changes the player's volume at once, so no step
        // is needed before the checks.
        settings.BGMSound_Obj.Value = 0.25f;
        settings.EffectSound_Obj!.Value = 0.5f;
        Assert.Equal(0.25f, _app.GetFloat(Entity.BgmKey));
        Assert.Equal(0.5f, _app.GetFloat(Entity.SoundKey));
        // The sliders store their position; the players sound at the ear's curve of it.
        Assert.Equal(VolumeCurve.Gain(0.25f), BGMSound.instance!.audioSound!.Volume);
        Assert.Equal(VolumeCurve.Gain(0.5f), EffectSound.instance!.audioSound!.Volume);

        _app.Key(Input.BackKey);
        Assert.False(Entity.IsSettingPop);
    }

    [Fact]
    public void The_back_key_on_the_museum_map_opens_the_quit_pop_up_and_closes_it_again()
    {
        _app.Run(4);
        _app.Key(Input.BackKey);
        Assert.True(Entity.IsQuitPop);
        _app.Key(Input.BackKey);
        Assert.False(Entity.IsQuitPop);
    }

    [Fact]
    public void The_achievements_view_lists_every_achievement_with_its_progress()
    {
        GameInformation.instance!.Save_Move_Total(250);
        // The two calls feed different things: the saved total of 250 gives the progress text,
        // while this one earns the 100-move achievement. The 1000-move row therefore still shows
        // progress, and the summary counts one earned.
        Shell.Achievement_Move(250);
        Shell.ShowAchievement();
        var view = Shell.UI_Pop_Achievement!.GetComponent<AchievementView>()!;

        Assert.Equal(Achievements.All.Count, view.rows.Count);
        Assert.Equal("已达成", view.rows[Index("achievement_move_baby")].progress!.Value);
        Assert.Equal("250 / 1000", view.rows[Index("achievement_move_kid")].progress!.Value);
        Assert.Equal($"已获得 1 / {Achievements.All.Count}", view.summary!.Value);
    }

    /// <summary>Korean and English write thousands with a separator, in what a row asks and in its progress; Chinese writes them plain.</summary>
    [Theory]
    [InlineData("zh", "累计移动 10000 步", "250 / 10000")]
    [InlineData("ko", "조각을 10,000번 움직이기", "250 / 10,000")]
    [InlineData("en", "Make 10,000 moves in all", "250 / 10,000")]
    public void An_achievement_row_writes_its_thousands_in_the_language_shown(string language, string about, string progress)
    {
        // The language is a start option, so the app from the constructor has to be replaced.
        _app.Dispose();
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name, Language = language });
        _app.Step();
        GameInformation.instance!.Save_Move_Total(250);
        Shell.ShowAchievement();
        var row = Shell.UI_Pop_Achievement!.GetComponent<AchievementView>()!.rows[Index("achievement_move_master")];

        Assert.Equal(about, row.about!.Value);
        Assert.Equal(progress, row.progress!.Value);
    }

    /// <summary>The view is built before the catalogue is read, so a museum's achievement names the museum when the view opens.</summary>
    [Theory, InlineData("zh"), InlineData("ko"), InlineData("en")]
    public void A_museum_achievement_names_its_museum_as_the_catalogue_shows_it(string language)
    {
        _app.Dispose();
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name, Language = language });
        _app.Step();
        Shell.ShowAchievement();
        var view = Shell.UI_Pop_Achievement!.GetComponent<AchievementView>()!;
        var graduation = Achievements.Shown[Index("achievement_graduation")];

        // For this achievement Threshold is a museum's index into the theme names, not an amount
        // to reach. The expected text is built from the loaded catalogue, so the test holds in
        // each language without spelling out the name.
        Assert.Equal(Localization.Format("achievements.about.museum", GameInformation.instance!.Game_Theme_Name[graduation.Threshold]),
            view.rows[Index(graduation.Key)].about!.Value);
    }

    /// <summary>
    /// Positions are taken from Achievements.Shown, whose order the view's rows follow. An unknown
    /// key gives -1, which makes the row lookup throw.
    /// </summary>
    static int Index(string key) => Achievements.Shown.ToList().FindIndex(a => a.Key == key);
}

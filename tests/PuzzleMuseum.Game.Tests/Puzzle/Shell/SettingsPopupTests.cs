/*
 * Plays the settings pop-up as a player would, by taps and keys in a headless app, and judges it
 * by the labels, the open pop-ups, the scene, the preferences and the files in the data folder.
 * Tests begin with OpenSettingsOnAMapWithProgress, which seeds keys and apples, walks to the map
 * through SkipToMap and opens the settings. Controls are reached by object paths built from the
 * builders' own name constants. Tests that need a store of their own pass a temporary folder, and
 * end the app before deleting it.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Tests.Puzzle.Screens;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

/// <summary>The settings pop-up's full screen and reset of the progress, tapped through from the museum map.</summary>
public class SettingsPopupTests : PlayScreenTest
{
    /// <summary>
    /// Two different counts, neither of them zero, so that a kept value can be told from a cleared
    /// one and the keys from the apples.
    /// </summary>
    const int OldKeys = 37, OldApples = 120;

    /// <summary>
    /// Both paths end in a slash because a control's name is appended to them; the controls hang
    /// under the pop-up's inbox child, not under its root.
    /// </summary>
    const string Settings = "Canvas/" + ShellBuilder.SettingName + "/" + UiPopIn.InboxName + "/";
    const string Asking = "Canvas/" + PopSettingBuilder.ResetAskingName + "/" + UiPopIn.InboxName + "/";

    /// <summary>
    /// Looked up afresh on each call, as a restart of the app builds the screens anew. A missing
    /// pop-up throws here instead of reading as closed.
    /// </summary>
    static UiPopIn Pop(string name) => GameObject.FindPath("Canvas/" + name)!.GetComponent<UiPopIn>()!;

    /// <summary>The map of a player with keys and apples, its settings open.</summary>
    void OpenSettingsOnAMapWithProgress(string? dataDirectory = null)
    {
        StartPuzzle(dataDirectory: dataDirectory);
        // The puzzle is already running, so the key total is set in both places that hold it: the
        // stored preference and the value in Info. The apples are set in the store only.
        App.SetInt(ProgressKeys.KeyTotal, OldKeys);
        App.SetInt("apple", OldApples);
        Info.Game_Key_Total = OldKeys;
        SkipToMap();
        App.Tap(PlayingScene.MainPath + "/" + MuseumMapBuilder.SettingName);
        // Gives the pop-up 0.6 s of game time to come in before it is read as open.
        App.Run(0.6);
        Assert.True(Pop(ShellBuilder.SettingName).IsOpen);
    }

    void SkipToMap()
    {
        // The key is pressed only after a first frame has passed. Space then skips the splash, and
        // the wait ends when the puzzle scene is up, its map is active and the intro is gone; the
        // scene's name alone would not do, since the intro plays in the same scene.
        App.Step();
        App.Key("Space");
        App.Until("the museum map", () => App.SceneName == PlayingScene.Name && App.Component<Main>() is { } map && map.GameObject.ActiveInHierarchy
            && !App.IsActive("Canvas/" + PlayingScene.IntroName), 5);
        App.Run(0.5);
    }

    [Fact]
    public void The_full_screen_button_switches_the_window_and_shows_its_state_also_after_F11()
    {
        OpenSettingsOnAMapWithProgress();
        Assert.Equal("全屏：关", App.Text(Settings + PopSettingBuilder.FullScreenName + "/" + UiButton.LabelName));
        App.Tap(Settings + PopSettingBuilder.FullScreenName);
        Assert.True(FullScreen.IsOn);
        // The tap switches the state at once, but the label is read only after a frame has run.
        App.Step();
        Assert.Equal("全屏：开", App.Text(Settings + PopSettingBuilder.FullScreenName + "/" + UiButton.LabelName));
        // The window's own key switches it back while the pop-up is up: the label follows.
        FullScreen.IsOn = false;
        App.Step();
        Assert.Equal("全屏：关", App.Text(Settings + PopSettingBuilder.FullScreenName + "/" + UiButton.LabelName));
        Assert.True(Pop(ShellBuilder.SettingName).IsOpen);
    }

    /// <summary>Every way of saying no to the reset: the asking's "取消", and the back key over it.</summary>
    [Theory, InlineData("取消"), InlineData("Escape")]
    public void Declining_the_reset_changes_nothing(string no)
    {
        OpenSettingsOnAMapWithProgress();
        App.Tap(Settings + PopSettingBuilder.ResetName);
        App.Run(0.6);
        Assert.True(Pop(PopSettingBuilder.ResetAskingName).IsOpen);
        // Both answers run through the same checks; they differ only in what becomes of the
        // settings beneath.
        if (no == "Escape") App.Key("Escape");
        else App.Tap(Asking + PopSettingBuilder.ResetNoName);
        App.Run(0.8);

        Assert.False(Pop(PopSettingBuilder.ResetAskingName).IsOpen);
        // "取消" closes the asking and leaves the settings open, while Escape is expected to have
        // closed the settings as well by the end of the 0.8 s.
        Assert.Equal(no == "Escape", !Pop(ShellBuilder.SettingName).IsOpen);
        Assert.Equal(PlayingScene.Name, App.SceneName);
        Assert.Equal(OldKeys, App.GetInt(ProgressKeys.KeyTotal));
        Assert.Equal(OldApples, App.GetInt("apple"));
        // No backup file may appear either: the copy belongs to a confirmed reset, not to the
        // asking.
        Assert.Empty(Directory.GetFiles(App.DataDirectory, "prefs.backup-*"));
    }

    [Fact]
    public void Enter_on_the_asking_answers_no()
    {
        OpenSettingsOnAMapWithProgress();
        App.Tap(Settings + PopSettingBuilder.ResetName);
        App.Run(0.6);
        // Enter is pressed with no button chosen first, so this pins the answer it gives by
        // default: the 37 keys must still be there.
        App.Key("Enter");
        App.Run(0.8);
        Assert.False(Pop(PopSettingBuilder.ResetAskingName).IsOpen);
        Assert.Equal(OldKeys, App.GetInt(ProgressKeys.KeyTotal));
    }

    [Fact]
    public void Confirming_the_reset_starts_afresh_and_keeps_the_old_progress_in_a_dated_backup()
    {
        OpenSettingsOnAMapWithProgress();
        App.Tap(Settings + PopSettingBuilder.ResetName);
        App.Run(0.6);
        App.Tap(Asking + PopSettingBuilder.ResetYesName);

        // No time is run after the tap: the app must be back at its start scene, with the old keys
        // gone from the store, by the time the tap returns.
        Assert.Equal(AppBoot.StartSceneName, App.SceneName);
        Assert.False(App.HasKey(ProgressKeys.KeyTotal));
        Assert.False(App.HasKey("apple"));
        // Single fails on no backup as well as on two, and hands over the one path that the checks
        // below use.
        var backup = Assert.Single(Directory.GetFiles(App.DataDirectory, "prefs.backup-*.db"));
        Assert.Matches(@"prefs\.backup-\d{8}-\d{6}\.db$", backup);
        // The last toast must name this very backup, since the expected message is made from its
        // path.
        Assert.Equal(PuzzleMuseum.Game.Shell.StoreMessages.Reset(backup), App.HostCalls.Last(c => c.Method == HostMethods.ShowToast).Argument);

        // The player walks on to a map with nothing of the old progress.
        SkipToMap();
        // The value in Info was set to 37 apart from the store, so zero here shows that the reset
        // reached it too.
        Assert.Equal(0, Info.Game_Key_Total);
        Assert.False(Entity.IsSettingPop);

        // The backup opens as a store of its own and holds what the player had.
        var copy = Directory.CreateTempSubdirectory("puzzlemuseum-backup-").FullName;
        try
        {
            // The store is opened by folder and looks for its own file name there, so the backup
            // is copied under that name.
            File.Copy(backup, Path.Combine(copy, SqlitePreferenceStore.FileName));
            // Disposed at the end of the try block, and so closed before the finally block deletes
            // the folder.
            using var kept = SqlitePreferenceStore.Open(copy).Store;
            Assert.True(kept.TryGet(ProgressKeys.KeyTotal, out _, out var keys));
            Assert.Equal(OldKeys, keys);
            Assert.True(kept.TryGet("apple", out _, out var apples));
            Assert.Equal(OldApples, apples);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void A_language_chosen_in_the_settings_rebuilds_the_screens_in_it_and_outlasts_a_restart_and_a_reset()
    {
        // A folder of the test's own lets the second start below find the store that the first one
        // left.
        var dir = Directory.CreateTempSubdirectory("puzzlemuseum-language-").FullName;
        try
        {
            OpenSettingsOnAMapWithProgress(dir);
            Assert.Equal("设置", App.Text(Settings + UiPopIn.TitleName));
            App.Tap(Settings + PopSettingBuilder.LanguageNamePrefix + AppLanguage.English);
            App.Step();

            // The app starts again where the player was, every text built anew.
            Assert.Equal("en", Localization.Language);
            // The player is still on the map with 37 keys, and the title is read at the same path
            // as before: the settings are there again after the rebuild.
            Assert.Equal(PlayingScene.Name, App.SceneName);
            Assert.Equal(OldKeys, App.GetInt(ProgressKeys.KeyTotal));
            Assert.Equal("Settings", App.Text(Settings + UiPopIn.TitleName));
            Assert.Equal(AppLanguage.English, App.GetString(AppLanguage.PreferenceKey));
            // Ends the first app, so that what the next one knows of the language comes from the
            // folder.
            Dispose();

            // The next start keeps the choice, on a Chinese system, and so does a reset of the progress.
            OpenSettingsOnAMapWithProgress(dir);
            Assert.Equal("Settings", App.Text(Settings + UiPopIn.TitleName));
            App.Tap(Settings + PopSettingBuilder.ResetName);
            App.Run(0.6);
            App.Tap(Asking + PopSettingBuilder.ResetYesName);
            Assert.Equal("en", Localization.Language);
            Assert.False(App.HasKey(ProgressKeys.KeyTotal));
            // The reset clears the progress but carries the language over: the key total is gone
            // while this preference stays.
            Assert.Equal(AppLanguage.English, App.GetString(AppLanguage.PreferenceKey));
        }
        finally
        {
            // Runs on failure too, and before the delete, so the app is done with the folder. The
            // test runner disposes the class once more afterwards, so Dispose must bear repeated
            // calls.
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_not_reset_and_the_player_is_told()
    {
        var dir = Directory.CreateTempSubdirectory("puzzlemuseum-unwritable-").FullName;
        try
        {
            // A folder where the store's file should be: the game plays on a store in memory.
            Directory.CreateDirectory(Path.Combine(dir, SqlitePreferenceStore.FileName));
            OpenSettingsOnAMapWithProgress(dir);
            App.Tap(Settings + PopSettingBuilder.ResetName);
            App.Run(0.6);
            App.Tap(Asking + PopSettingBuilder.ResetYesName);

            // Still the puzzle scene and still 120 apples: the reset was given up before anything
            // was cleared or restarted.
            Assert.Equal(PlayingScene.Name, App.SceneName);
            Assert.Equal(OldApples, App.GetInt("apple"));
            // Null stands for no backup made, which gives the message for a reset that did not
            // happen.
            Assert.Equal(PuzzleMuseum.Game.Shell.StoreMessages.Reset(null), App.HostCalls.Last(c => c.Method == HostMethods.ShowToast).Argument);
            App.Run(0.6);
            Assert.False(Pop(PopSettingBuilder.ResetAskingName).IsOpen);
            Assert.True(Pop(ShellBuilder.SettingName).IsOpen);
        }
        finally
        {
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}

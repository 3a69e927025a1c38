/*
 * Meets the help as a player does: the overlay opened by its key or from the settings, and the
 * one-line hint of a scene's first visit. The expected texts come from SceneControls, and the
 * theories draw on its list of scenes, so a scene added there is tested too. LayoutAudit supplies
 * what is on screen, for the fit of the help and for what the hint might cover. Tests of the hint
 * start the app twice on one data folder, as that folder is what makes the second start a second
 * visit.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

/// <summary>The help overlay of every scene with controls, and the first visit's hint, as a player meets them.</summary>
public class SceneHelpTests : HarnessTest
{
    const string Panel = HelpOverlay.RootName + "/Content/" + HelpOverlay.PanelName + "/";

    public static TheoryData<string> ScenesWithControls() => [.. SceneControls.Scenes];

    /// <summary>
    /// Read anew each time, and null while no overlay is live; Shown then reads as false.
    /// </summary>
    HelpOverlay? Overlay => SceneHelp.Overlay;

    /// <summary>
    /// Asks for both the overlay's own state and its active content, so an overlay that thinks it
    /// is open but shows nothing does not pass.
    /// </summary>
    bool Shown => Overlay is { IsOpen: true } && App.IsActive(HelpOverlay.RootName + "/Content");

    /// <summary>
    /// The host calls made since the given count. Toasts are left out, as they are no sign that the
    /// scene left or quit.
    /// </summary>
    IEnumerable<(string Method, string? Argument)> CallsSince(int count) => App.HostCalls.Skip(count).Where(c => c.Method != HostMethods.ShowToast);

    [Theory, MemberData(nameof(ScenesWithControls))]
    public void F1_toggles_the_scenes_controls_and_Escape_closes_them_without_reaching_the_scene(string scene)
    {
        Start(new HeadlessOptions { FirstScene = scene });
        App.Run(0.5);
        var sheet = SceneControls.For(scene)!;

        App.Key(SceneHelp.HelpKey);
        Assert.True(Shown);
        Assert.Equal("操作说明 · " + sheet.Title, App.Text(Panel + UiPopIn.TitleName));
        // The rows are named by their place in the sheet: its first line is read from Input0 and
        // Does0.
        for (int i = 0; i < sheet.Lines.Count; i++)
        {
            Assert.Equal(sheet.Lines[i].Input, App.Text(Panel + "Input" + i));
            Assert.Equal(sheet.Lines[i].Does, App.Text(Panel + "Does" + i));
        }
        App.Key(SceneHelp.HelpKey);
        Assert.False(Shown);

        App.Key(SceneHelp.HelpKey);
        // Taken before the back key, so that any call the scene makes because of it counts as new.
        int calls = App.HostCalls.Count;
        App.Key(Input.BackKey);
        Assert.False(Shown);
        // A full second, so that a scene that leaves with a delay would be caught as well.
        App.Run(1);
        // The back key went to the overlay only: the scene neither left nor asked to quit.
        Assert.Equal(scene, App.SceneName);
        Assert.False(Application.IsQuitting);
        Assert.Empty(CallsSince(calls));
        Assert.False(Entity.IsQuitPop);

        // The third way to close, after the help key and the back key: the overlay's own button.
        App.Key(SceneHelp.HelpKey);
        App.Tap(Panel + HelpOverlay.CloseName);
        Assert.False(Shown);
    }

    public static TheoryData<string, string, int, int> ScenesInEveryLanguageAndWindow()
    {
        // Each scene in each language in two windows, one upright and one wide, since text that
        // fits the one may overflow the other.
        var data = new TheoryData<string, string, int, int>();
        foreach (var scene in SceneControls.Scenes)
            foreach (var language in AppLanguage.All)
                foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
                    data.Add(scene, language, width, height);
        return data;
    }

    /// <summary>The help is worded in the language shown, and every line of it fits the panel and the window.</summary>
    [Theory, MemberData(nameof(ScenesInEveryLanguageAndWindow))]
    public void The_help_reads_in_the_language_shown_and_fits_the_window(string scene, string language, int width, int height)
    {
        Start(new HeadlessOptions { FirstScene = scene, Language = language, ScreenWidth = width, ScreenHeight = height });
        App.Run(0.5);
        App.Key(SceneHelp.HelpKey);
        App.Run(1);
        // Only texts under the overlay are judged here, as the scene behind it has its own on
        // screen.
        var texts = App.Components(nameof(Text)).Cast<Text>().Where(t => t.Transform.IsChildOf(Overlay!.Transform)).Select(t => t.Value).ToList();
        Assert.Contains(Localization.Format("kit.help.title", SceneControls.For(scene)!.Title), texts);
        // A key's name stands alone on its line ("Enter"), as keyboards print it: judged by script only.
        Assert.All(texts, t => Assert.True(Scripts.InScriptOf(t, language), $"'{t}' in {language}"));
        // The faults are joined into the message with the scene, language and window, so that a
        // failing row can be understood without running it again.
        var faults = LayoutAudit.Faults();
        Assert.True(faults.Count == 0, $"the help of {scene} in {language} at {width} x {height}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_settings_question_mark_shows_the_help_over_them_and_Escape_closes_the_help_only()
    {
        Start(new HeadlessOptions { FirstScene = PlayingScene.Name });
        App.Step();
        // Space passes the intro, and the wait ends only when the map is active, because the
        // settings button tapped below belongs to it.
        App.Key("Space");
        App.Until("the museum map", () => App.Component<Main>() is { } map && map.GameObject.ActiveInHierarchy && !App.IsActive("Canvas/" + PlayingScene.IntroName), 5);
        App.Run(0.5);
        App.Tap(PlayingScene.MainPath + "/" + MuseumMapBuilder.SettingName);
        App.Run(0.6);
        App.Tap("Canvas/" + ShellBuilder.SettingName + "/" + UiPopIn.InboxName + "/" + PopSettingBuilder.HelpName);
        Assert.True(Shown);
        Assert.Equal("操作说明 · 拼图", App.Text(Panel + UiPopIn.TitleName));

        // One press must close the topmost layer only: the help goes, and the settings under it
        // stay open after 0.6 s, by the flag and by the pop-up itself.
        App.Key(Input.BackKey);
        App.Run(0.6);
        Assert.False(Shown);
        Assert.True(Entity.IsSettingPop);
        Assert.True(GameObject.FindPath("Canvas/" + ShellBuilder.SettingName)!.GetComponent<UiPopIn>()!.IsOpen);
    }

    /// <summary>Which scenes tell their controls on the first visit: those that do not keep them on screen.</summary>
    public static TheoryData<string, bool> FirstVisitHints() => new()
    {
        { KnifeScene.Name, true },
        { PlayingScene.Name, true },
        { HubScene.Name, false },
        { KnifeScene.DemoName, false },
    };

    /// <summary>
    /// Null when there is no banner object, when it has no toast, or when the toast shows nothing,
    /// so null can be expected for scenes without a hint too.
    /// </summary>
    static string? Banner => GameObject.FindPath(ControlsHint.RootName + "/" + ControlsHint.BannerName)?.GetComponent<UiToast>()?.Shown;

    [Theory, MemberData(nameof(FirstVisitHints))]
    public void A_scenes_first_visit_shows_its_one_line_hint_once(string scene, bool hinted)
    {
        var dir = Directory.CreateTempSubdirectory("puzzlemuseum-hints-").FullName;
        try
        {
            Start(new HeadlessOptions { FirstScene = scene, DataDirectory = dir });
            // The hint shows once the scene has arrived.
            App.Run(ControlsHint.ArrivalSeconds + 0.05);
            // Null for a scene without a hint, so the same comparisons serve both kinds: the
            // banner shows this line, or nothing at all.
            var hint = hinted ? SceneControls.For(scene)!.FirstVisitHint : null;
            // Without this a scene that had lost its hint would pass, null being equal to an
            // absent banner.
            if (hinted) Assert.NotNull(hint);
            Assert.Equal(hint, Banner);
            // With the 0.05 s already run, this stops 0.45 s before the hint's time is up; the
            // second run below ends 0.55 s after it.
            App.Run(ControlsHint.Seconds - 0.5);
            Assert.Equal(hint, Banner);
            App.Run(1);
            Assert.Null(Banner);

            // The same folder makes this the second visit, and the hint must not come back.
            Start(new HeadlessOptions { FirstScene = scene, DataDirectory = dir });
            App.Run(ControlsHint.ArrivalSeconds + 0.05);
            Assert.Null(Banner);
        }
        finally
        {
            // Ends the app before its folder is deleted, also when an assertion has failed.
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    public static TheoryData<string, string, int, int> HintedScenesInEveryLanguageAndWindow()
    {
        var data = new TheoryData<string, string, int, int>();
        // Scenes without a hint are left out, since the test asserts that the hint is on screen at
        // the first visit.
        foreach (var scene in SceneControls.Scenes.Where(s => SceneControls.For(s)!.FirstVisitHint != null))
            foreach (var language in AppLanguage.All)
                foreach (var (w, h) in new[] { (540, 960), (1920, 1080) }) data.Add(scene, language, w, h);
        return data;
    }

    /// <summary>
    /// The hint hides nothing the scene shows: every text and control a player sees on the second
    /// visit, without the hint, is seen on the first too (the stacking game's "click to start" and the
    /// knife home's buttons sat under it).
    /// </summary>
    [Theory, MemberData(nameof(HintedScenesInEveryLanguageAndWindow))]
    public void The_first_visit_hint_covers_no_text_or_control(string scene, string language, int width, int height)
    {
        var dir = Directory.CreateTempSubdirectory("puzzlemuseum-hints-").FullName;
        try
        {
            // Both runs share these options, seed included, so the visit is what should differ
            // between the two lists.
            var options = new HeadlessOptions { FirstScene = scene, DataDirectory = dir, Seed = 7, Language = language, ScreenWidth = width, ScreenHeight = height };
            var withHint = Seen(options);
            // Makes sure that the hint is up in the first run and, below, gone in the second;
            // otherwise two equal lists would pass and prove nothing.
            Assert.Contains(withHint, s => s.StartsWith(ControlsHint.RootName + "/", StringComparison.Ordinal));
            var without = Seen(options);
            Assert.DoesNotContain(without, s => s.StartsWith(ControlsHint.RootName + "/", StringComparison.Ordinal));
            // Only one direction counts: what is seen without the hint but not with it. The hint's
            // own texts, present in the first list alone, do not matter.
            var hidden = without.Except(withHint).ToList();
            Assert.True(hidden.Count == 0, "under the hint: " + string.Join(", ", hidden));
        }
        finally
        {
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>What the player sees just after the hint came: the scene's texts and controls, by path (and text).</summary>
    List<string> Seen(HeadlessOptions options)
    {
        Start(options);
        // The same moment in both runs, 0.3 s after the hint is due, so that moving parts of the
        // scene are compared at the same point.
        App.Run(ControlsHint.ArrivalSeconds + 0.3);
        // A text carries its value, so a changed wording counts as a difference; a control is
        // known by its path alone.
        return [.. LayoutAudit.Texts().Select(t => t.Path + " '" + t.Value + "'"), .. LayoutAudit.Controls().Select(c => c.Path)];
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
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

    HelpOverlay? Overlay => SceneHelp.Overlay;

    bool Shown => Overlay is { IsOpen: true } && App.IsActive(HelpOverlay.RootName + "/Content");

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
        for (int i = 0; i < sheet.Lines.Count; i++)
        {
            Assert.Equal(sheet.Lines[i].Input, App.Text(Panel + "Input" + i));
            Assert.Equal(sheet.Lines[i].Does, App.Text(Panel + "Does" + i));
        }
        App.Key(SceneHelp.HelpKey);
        Assert.False(Shown);

        App.Key(SceneHelp.HelpKey);
        int calls = App.HostCalls.Count;
        App.Key(Input.BackKey);
        Assert.False(Shown);
        App.Run(1);
        // The back key went to the overlay only: the scene neither left nor asked to quit.
        Assert.Equal(scene, App.SceneName);
        Assert.False(Application.IsQuitting);
        Assert.Empty(CallsSince(calls));
        Assert.False(Entity.IsQuitPop);

        App.Key(SceneHelp.HelpKey);
        App.Tap(Panel + HelpOverlay.CloseName);
        Assert.False(Shown);
    }

    [Fact]
    public void The_settings_question_mark_shows_the_help_over_them_and_Escape_closes_the_help_only()
    {
        Start(new HeadlessOptions { FirstScene = PlayingScene.Name });
        App.Step();
        App.Key("Space");
        App.Until("the museum map", () => App.Component<Main>() is { } map && map.GameObject.ActiveInHierarchy && !App.IsActive("Canvas/" + PlayingScene.IntroName), 5);
        App.Run(0.5);
        App.Tap(PlayingScene.MainPath + "/" + MuseumMapBuilder.SettingName);
        App.Run(0.6);
        App.Tap("Canvas/" + ShellBuilder.SettingName + "/" + UiPopIn.InboxName + "/" + PopSettingBuilder.HelpName);
        Assert.True(Shown);
        Assert.Equal("操作说明 · 拼图", App.Text(Panel + UiPopIn.TitleName));

        App.Key(Input.BackKey);
        App.Run(0.6);
        Assert.False(Shown);
        Assert.True(Entity.IsSettingPop);
        Assert.True(GameObject.FindPath("Canvas/" + ShellBuilder.SettingName)!.GetComponent<UiPopIn>()!.IsOpen);
    }

    /// <summary>Which scenes tell their controls on the first visit: those that do not keep them on screen.</summary>
    public static TheoryData<string, string?> FirstVisitHints() => new()
    {
        { KnifeScene.Name, SceneControls.For(KnifeScene.Name)!.FirstVisitHint },
        { PlayingScene.Name, SceneControls.For(PlayingScene.Name)!.FirstVisitHint },
        { HubScene.Name, null },
        { KnifeScene.DemoName, null },
    };

    static string? Banner => GameObject.FindPath(ControlsHint.RootName + "/" + ControlsHint.BannerName)?.GetComponent<UiToast>()?.Shown;

    [Theory, MemberData(nameof(FirstVisitHints))]
    public void A_scenes_first_visit_shows_its_one_line_hint_once(string scene, string? hint)
    {
        var dir = Directory.CreateTempSubdirectory("puzzlemuseum-hints-").FullName;
        try
        {
            Start(new HeadlessOptions { FirstScene = scene, DataDirectory = dir });
            App.Step();
            Assert.Equal(hint, Banner);
            App.Run(ControlsHint.Seconds - 0.5);
            Assert.Equal(hint, Banner);
            App.Run(1);
            Assert.Null(Banner);

            Start(new HeadlessOptions { FirstScene = scene, DataDirectory = dir });
            App.Step();
            Assert.Null(Banner);
        }
        finally
        {
            Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}

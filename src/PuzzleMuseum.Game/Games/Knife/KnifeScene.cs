using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The knife game's scenes and the objects other files look up in them.</summary>
public static class KnifeScene
{
    /// <summary>The home scene with the gift timer, the shop and the settings.</summary>
    public const string HomeName = "Home2";
    /// <summary>The play scene.</summary>
    public const string Name = "Game2";
    /// <summary>The play manager; it takes the continue reward.</summary>
    public const string GamePlayManagerName = "GamePlayManager";
    public const string HomeMenuName = "MainMenu2";
    public const string CanvasName = "Canvas";
    /// <summary>The play scene with the autopilot playing: five stages and the boss, a deliberate miss, the offer, the end, again.</summary>
    public const string DemoName = "Game2Demo";
    const int DemoStrikeStage = 6;
    const float DemoRestartSeconds = 4f;

    /// <summary>The scenes the knife game's lasting objects live in.</summary>
    public static bool IsKnifeScene(string scene) => scene is HomeName or Name or DemoName;

    public static void Register()
    {
        SceneManager.Register(HomeName, BuildHome, "knife game home: the apple gift, the knife shop, the settings");
        SceneManager.Register(Name, BuildPlay, "knife game: throw with the left button, Space or Enter; every fifth stage a boss");
        SceneManager.Register(DemoName, BuildDemo, "the knife game played by its autopilot: five stages, the boss, a miss, the offer, the end");
    }

    static void BuildDemo()
    {
        BuildPlay();
        var pilot = new GameObject(nameof(KnifeAutopilot)).AddComponent<KnifeAutopilot>();
        pilot.StrikeFromStage = DemoStrikeStage;
        pilot.RestartAfter = DemoRestartSeconds;
        pilot.RestartScene = DemoName;
    }

    /// <summary>The pictures the knife scenes show as they open (the home's shop shows every knife).</summary>
    static IEnumerable<string> Pictures =>
        KnifeTuning.Knives.Select(k => k.Sprite).Concat(KnifeTuning.Bosses.Select(b => b.Sprite))
            .Concat([KnifeSprites.Backdrop, KnifeSprites.WoodTarget, KnifeSprites.BlueTarget, KnifeSprites.Apple, KnifeSprites.Icon]);

    /// <summary>Drawn on every core before the scene is built: its build would draw them one by one (about half a second).</summary>
    static void DrawPictures() => Shell.PicturePrefetch.DrawNow(Pictures);

    static void BuildHome()
    {
        DrawPictures();
        var theme = AudioController.ButtonTheme;
        AudioControllerBuilder.Build();
        KnifeWorldBuilder.BuildCamera();
        KnifeWorldBuilder.BuildBackdrop();
        var menu = new GameObject(HomeMenuName).AddComponent<MainMenu2>();
        KnifeHomeBuilder.Build(menu, Canvas(), theme);
        BuildLasting(theme);
    }

    static void BuildPlay()
    {
        DrawPictures();
        var theme = AudioController.ButtonTheme;
        AudioControllerBuilder.Build();
        var camera = KnifeWorldBuilder.BuildCamera();
        KnifeWorldBuilder.BuildBackdrop();
        var manager = new GameObject(GamePlayManagerName).AddComponent<GamePlayManager>();
        manager.service = camera.GetComponent<Service>();
        KnifeWorldBuilder.Build(manager);
        var canvas = Canvas();
        KnifeHudBuilder.Build(manager, canvas, theme);
        KnifeEndOfRunBuilder.Build(manager, canvas, theme);
        KnifeHudBuilder.BuildPause(manager, canvas, theme);
        BuildLasting(theme);
    }

    static Transform Canvas() => new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas)).Transform;

    /// <summary>The shop and the game master come with the first knife scene and live on through the other.</summary>
    static void BuildLasting(UiTheme theme)
    {
        if (GeneralFunction.intance == null) KnifeShopBuilder.Build(theme);
        if (GameMaster.intance == null) KnifeMasterBuilder.Build(theme);
    }
}

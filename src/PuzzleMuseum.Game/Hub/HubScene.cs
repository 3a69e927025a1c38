using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The hub's scenes and the objects other files look up in them.</summary>
public static class HubScene
{
    /// <summary>The hub menu with the five game tiles.</summary>
    public const string Name = "MainMenu";
    /// <summary>A second name the hub answers to in the host's back action.</summary>
    public const string VariantName = "MainMenu1";
    /// <summary>The short loading scene that reopens the hub.</summary>
    public const string LoadingName = "MainLoading";
    /// <summary>The shared audio controller, kept across the mini-games and destroyed by name.</summary>
    public const string AudioControllerName = "AudioController";

    /// <summary>The camera object: the hub's bridge, its menu controller and the music source.</summary>
    public const string MainCameraName = HostChannel.BridgeObjectName;
    public const string CanvasName = "Canvas";
    /// <summary>The menu panel under <see cref="CanvasName"/>.</summary>
    public const string MenuPanelPath = CanvasName + "/MenuPanel";
    /// <summary>The tiles' row under the menu panel.</summary>
    public const string GamesPath = MenuPanelPath + "/Games";
    /// <summary>The stick game's lock badge, over its tile.</summary>
    public const string Game3LockPath = GamesPath + "/Game3Btn/Game3Lock";
    /// <summary>The music toggle's sound-on face.</summary>
    public const string MusicBtnPath = MenuPanelPath + "/MusicBtn";
    /// <summary>The music toggle's sound-off face.</summary>
    public const string MusicBtn0Path = MenuPanelPath + "/MusicBtn0";
    /// <summary>The coin balance under the wallet.</summary>
    public const string CoinShowTextPath = MenuPanelPath + "/Wallet/CoinShowText";
    /// <summary>The keyboard choice's ring, behind the chosen tile.</summary>
    public const string ChoiceRingPath = GamesPath + "/ChoiceRing";

    /// <summary>The button name of game <paramref name="number"/> (1 to 5).</summary>
    public static string GameButtonName(int number) => "Game" + number.ToString(CultureInfo.InvariantCulture) + "Btn";

    /// <summary>The path of game <paramref name="number"/>'s tile button.</summary>
    public static string GameButtonPath(int number) => GamesPath + "/" + GameButtonName(number);

    /// <summary>The slow part of the hub's first frame, drawn ahead by the loading screen: the tiles' pictures and the padlock.</summary>
    public static IEnumerable<string> PicturesDrawnAhead() => HubGames.All.Select(g => g.TileSprite).Append("kit/lock/closed");

    public static void Register()
    {
        SceneManager.Register(Name, Build, "the hub: five game tiles, the coin wallet and the music toggle");
        SceneManager.Register(LoadingName, BuildLoading, "the short loading screen that reopens the hub");
    }

    static void Build()
    {
        var camera = new GameObject(MainCameraName, typeof(AudioSource), typeof(Service)) { Tag = "MainCamera" };
        var menu = camera.AddComponent<MainMenuController>();
        AudioControllerBuilder.Build();
        var canvas = new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas));
        HubBackdropBuilder.Build(canvas.Transform);
        HubMenuBuilder.Build(menu, canvas.Transform, AudioController.ButtonTheme);
    }

    static void BuildLoading()
    {
        var canvas = new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas));
        HubBackdropBuilder.Build(canvas.Transform);
        var loading = new GameObject(nameof(LoadingUIType)).AddComponent<LoadingUIType>();
        LoadingBuilder.Build(loading, canvas.Transform, AudioController.ButtonTheme);
    }
}

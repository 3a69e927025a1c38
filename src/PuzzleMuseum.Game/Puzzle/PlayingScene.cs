using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle;

/// <summary>
/// The puzzle scene: the catalogue, the shell, the players, the main camera and the canvas whose
/// "GameRoom" holds the screens (museum map, hall maps, picture list, play screen), with the
/// clear and shell pop-ups above them; templates wait inactive outside the canvas.
/// </summary>
public static class PlayingScene
{
    public const string Name = "playing";
    public const string CanvasName = "Canvas";
    /// <summary>The canvas child that holds the screens (map, halls, list, play screen).</summary>
    public const string GameRoomName = "GameRoom";
    public const string GameRoomPath = CanvasName + "/" + GameRoomName;
    /// <summary>The museum map, under "GameRoom".</summary>
    public const string MainPath = GameRoomPath + "/" + Screens.Map.MuseumMapBuilder.Name;
    /// <summary>The puzzle shell's persistent object, carrier of the achievement checks.</summary>
    public const string GlobalName = "Global";
    public const string HallClearName = "PopHallClear", ThemeClearName = "PopThemeClear";
    public const string IntroName = "Intro";
    /// <summary>The inactive root of the screen templates.</summary>
    public const string TemplatesName = "Templates";

    /// <summary>
    /// What the scene draws when it is built and first shown: each museum's building at the stage its
    /// panel shows and the interface pictures of its screens. The start screen has them drawn ahead,
    /// on a worker thread. Not the eight backdrops: 30 MB at once for screens shown one at a time,
    /// each drawn when its hall first opens; nor the stages not on show.
    /// </summary>
    public static IEnumerable<string> PicturesDrawnAhead() => BuildingsShown().Concat(InterfacePictures);

    /// <summary>Each museum's building at the stage its panel shows (one or two panels are in sight at once).</summary>
    public static IEnumerable<string> BuildingsShown() =>
        Museums.All.Select(m => Screens.Halls.BuildingStages.Picture(m.Index, Screens.Halls.BuildingStages.Shown(m)));

    /// <summary>The interface pictures of the scene's screens, most of them in sight on its first frame.</summary>
    public static readonly IReadOnlyList<string> InterfacePictures =
    [
        "kit/panel/card", "kit/panel/popup", "kit/button/primary", "kit/button/secondary", "kit/button/round", "kit/star/full",
        "kit/star/empty", "kit/item/key", "kit/lock/closed", "kit/arrow/left", "kit/arrow/right", "kit/icon/back", "kit/icon/close",
        "kit/icon/settings", "kit/icon/pause", "kit/icon/replay", "kit/icon/home", "kit/icon/trophy", "kit/icon/more_games",
        "kit/icon/video", "kit/icon/hint_picture", "kit/icon/hint_numbers", "kit/icon/music_on", "kit/icon/sound_on",
        "kit/white/rect", "kit/white/circle",
    ];

    public static void Register() => SceneManager.Register(Name, Build, "the picture puzzle: museum map, halls, picture list and play screen");

    static void Build() => Compose();

    /// <summary>Builds the scene's objects; returns the museum map.</summary>
    internal static Screens.Map.Main Compose()
    {
        // First, so that the catalogue is awake before anything else of the scene reads it.
        new GameObject(nameof(GameInformation), typeof(GameInformation));
        new GameObject(nameof(AdsControl), typeof(AdsControl));
        var bridge = new GameObject(HostChannel.BridgeObjectName, typeof(Service_icon)) { Tag = "MainCamera" }.GetComponent<Service_icon>()!;
        new GameObject(nameof(BGMSound), typeof(AudioSource), typeof(BGMSound));
        new GameObject(nameof(EffectSound), typeof(AudioSource), typeof(EffectSound));

        var theme = UiTheme.Default;
        var canvas = new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas)).Transform;
        var templates = new GameObject(TemplatesName, typeof(RectTransform)).Transform;
        templates.GameObject.SetActive(false);
        var shelf = canvas.GameObject.AddComponent<Screens.TemplateShelf>();
        var playTemplate = shelf.Add(() => PlayScreenBuilder.Build(templates, theme, 0));
        var listTemplate = shelf.Add(() => Screens.List.GameListBuilder.Build(templates, theme, playTemplate.Value));
        var hallTemplates = Enumerable.Range(0, Museums.Count)
            .Select(m => shelf.Add(() => Screens.Halls.HallMapBuilder.Build(templates, theme, m, listTemplate.Value))).ToList();
        var photoListTemplate = shelf.Add(() => Screens.Photos.PhotoListBuilder.Build(templates, theme, playTemplate.Value));

        var room = UiLayout.Fill(GameRoomName, canvas);
        var map = Screens.Map.MuseumMapBuilder.Build(room, theme, new Screens.TemplateList(hallTemplates), photoListTemplate);
        map.CanvasObj = canvas.GameObject;
        bridge.Menu = map.GameObject;

        var shell = ShellBuilder.Build(canvas, theme);
        ClearPopsBuilder.Build(canvas, theme);
        ShellBuilder.BuildPopups(shell, canvas, theme, map.GameObject);
        IntroBuilder.Build(canvas, theme);
        return map;
    }
}

using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>
/// A game of the hub whose scene is not in the app yet opens a stand-in of the same name: the
/// game's tile, a line that says it is coming, and the way back. Registered last and only for a
/// name nothing else registered, so a game's own scene always wins, in either order.
/// </summary>
public static class GameStandInScene
{
    public const string CardName = "Card";
    public const string BackButtonName = "Back";
    public const string BackButtonPath = HubScene.CanvasName + "/" + CardName + "/" + BackButtonName;

    static readonly Vector2 CardSize = new(600, 620);
    static readonly Vector2 ArtSize = new(444, 326), ArtPosition = new(0, 110);
    static readonly Vector2 BackSize = new(320, 100), BackPosition = new(0, -225);

    public static void RegisterMissing()
    {
        foreach (var game in HubGames.All)
            if (!SceneManager.IsRegistered(game.Scene))
                Register(game);
    }

    /// <summary>Registers the stand-in of that game under its scene's name.</summary>
    public static void Register(HubGame game) =>
        SceneManager.Register(game.Scene, () => Build(game), $"{game.Title}: a stand-in until the game arrives");

    static void Build(HubGame game)
    {
        new GameObject(HubScene.MainCameraName, typeof(AudioSource), typeof(Service)) { Tag = "MainCamera" };
        AudioControllerBuilder.Build();
        new GameObject("Keys").AddComponent<StandInKeys>();
        var canvas = new GameObject(HubScene.CanvasName, typeof(RectTransform), typeof(Canvas));
        HubBackdropBuilder.Build(canvas.Transform);
        var theme = HubScene.Theme;
        var card = UiPanel.Build(CardName, canvas.Transform, CardSize, Vector2.Zero, theme).RectTransform!;
        UiPicture.Kit("Art", card, ArtSize, ArtPosition, game.TileSprite, game.Accent).PreserveAspect = true;
        UiLabel.Build("Title", card, game.Title, new Vector2(540, 60), new Vector2(0, -95), theme.Title with { Size = 46, Color = game.Accent });
        UiLabel.Build("Message", card, "这个小游戏正在建造中，敬请期待！", new Vector2(540, 40), new Vector2(0, -150), theme.Body);
        UiButton.Build(BackButtonName, card, "返回大厅", BackSize, BackPosition, theme, StandInKeys.BackToHub);
    }
}

/// <summary>The back key leads from a stand-in to the hub, as from a game's own home screen.</summary>
internal sealed class StandInKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.BackPressed) BackToHub();
    }

    public static void BackToHub() => SceneManager.LoadScene(HubScene.Name);
}

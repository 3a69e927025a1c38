using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The first screen until the puzzle's own start screen and museum map exist: the title over the
/// first museum's backdrop, a button into the board, where every picture can be played, and one into the hub of mini-games.
/// </summary>
public static class PlaceholderStartScene
{
    const string BackdropPath = "picture/tutorial_museum/tutorial_museum_bg";
    const string CardSprite = "kit/museum/0/card";

    static readonly Color Backdrop = Color.FromHex("#F6E7D2");
    static readonly Vector2 LineSize = new(680, 0);

    public static void Register() => SceneManager.Register(AppBoot.StartSceneName, Build, "the first screen");

    static void Build()
    {
        var theme = UiTheme.Default with { TapSound = () => EffectSound.SystemSound(0) };
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        var backdrop = UiPicture.Texture("Backdrop", canvas, Vector2.Zero, Vector2.Zero, Resources.LoadTexture(BackdropPath), Backdrop);
        backdrop.RectTransform!.Stretch();

        Line("Title", canvas, "拼图博物馆", new Vector2(0, 380), theme.Heading);
        Line("Subtitle", canvas, "八座博物馆，一块一块拼出来", new Vector2(0, 280), theme.Heading with { Size = 36, Weight = FontStyle.Normal });

        var card = UiPicture.Kit("Card", canvas, new Vector2(520, 390), new Vector2(0, 20), CardSprite, Color.Clear);
        card.PreserveAspect = true;

        UiButton.Build("Start", canvas, "开始拼图", new Vector2(380, 120), new Vector2(0, -300), theme, () => SceneManager.LoadScene(BoardScene.Name),
            text: theme.ButtonText with { Size = 48 });
        UiButton.Build("MoreGames", canvas, "小游戏乐园", new Vector2(300, 96), new Vector2(0, -440), theme,
            () => SceneManager.LoadScene(Hub.HubScene.Name), ButtonKind.Secondary);

        Line("Hint", canvas, "Esc 退出", new Vector2(0, -560), theme.Caption);
        new GameObject("Keys").AddComponent<PlaceholderStartKeys>();
    }

    /// <summary>A line across the screen, tall enough for its font.</summary>
    static Text Line(string name, Transform parent, string value, Vector2 position, TextStyle style) =>
        UiLabel.Build(name, parent, value, LineSize with { Y = style.Size * 1.6f }, position, style);
}

/// <summary>The back key leaves the app from its first screen.</summary>
internal sealed class PlaceholderStartKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.BackPressed) Application.Quit();
    }
}

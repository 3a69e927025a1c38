using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The first screen until the puzzle's own start screen and museum map exist: the title over the
/// first museum's backdrop and one button into the board, where every picture can be played.
/// </summary>
public static class PlaceholderStartScene
{
    const string BackdropPath = "picture/tutorial_museum/tutorial_museum_bg";
    const string CardSprite = "kit/museum/0/card";
    const string ButtonSprite = "kit/button/primary";

    static readonly Color Ink = Color.FromHex("#5B3A29");
    static readonly Color Backdrop = Color.FromHex("#F6E7D2");
    static readonly Color ButtonColor = Color.FromHex("#F0913A");

    public static void Register() => SceneManager.Register(AppBoot.StartSceneName, Build, "the first screen");

    static void Build()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var back = RectTransform.CreateChild("Backdrop", canvas.Transform, Vector2.Zero);
        back.Stretch();
        var backdrop = back.GameObject.AddComponent<RawImage>();
        backdrop.Texture = Resources.LoadTexture(BackdropPath);
        if (backdrop.Texture == null) backdrop.Color = Backdrop;

        Label("Title", canvas.Transform, "拼图博物馆", new Vector2(0, 380), 96, FontStyle.Bold);
        Label("Subtitle", canvas.Transform, "八座博物馆，一块一块拼出来", new Vector2(0, 280), 36, FontStyle.Normal);

        var card = RectTransform.CreateChild("Card", canvas.Transform, new Vector2(520, 390), new Vector2(0, 20));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Sprite = Resources.LoadSprite(CardSprite);
        cardImage.PreserveAspect = true;
        cardImage.RaycastTarget = false;
        if (cardImage.Sprite == null) cardImage.Enabled = false;

        var start = RectTransform.CreateChild("Start", canvas.Transform, new Vector2(380, 120), new Vector2(0, -300));
        var face = start.GameObject.AddComponent<Image>();
        face.Sprite = Resources.LoadSprite(ButtonSprite);
        face.Type = face.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        if (face.Sprite == null) face.Color = ButtonColor;
        var button = start.GameObject.AddComponent<Button>();
        button.Transition = Transition.ColorTint | Transition.Scale;
        button.OnClick.AddListener(OpenBoard);
        var label = Label("Label", start, "开始拼图", Vector2.Zero, 48, FontStyle.Bold);
        label.Color = Color.White;
        label.RectTransform!.SizeDelta = start.SizeDelta;

        Label("Hint", canvas.Transform, "Esc 退出", new Vector2(0, -560), 26, FontStyle.Normal).Alpha = 0.6f;
        new GameObject("Keys").AddComponent<PlaceholderStartKeys>();
    }

    static void OpenBoard()
    {
        EffectSound.SystemSound(0);
        SceneManager.LoadScene(BoardScene.Name);
    }

    static Text Label(string name, Transform parent, string value, Vector2 position, int fontSize, FontStyle style)
    {
        var text = RectTransform.CreateChild(name, parent, new Vector2(680, fontSize * 1.6f), position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = style;
        text.Color = Ink;
        return text;
    }
}

/// <summary>The back key leaves the app from its first screen.</summary>
internal sealed class PlaceholderStartKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.BackPressed) Application.Quit();
    }
}

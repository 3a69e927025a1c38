using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// A scene that opens one picture of one museum on a board filling the window, to play every
/// grid size with the mouse: the keys change the picture and the museum, restart, force a grid
/// size and show the tile numbers (see <see cref="BoardSceneControl"/>).
/// </summary>
public static class BoardScene
{
    public const string Name = "Board";
    public const string PlayingName = "Playing";

    /// <summary>
    /// The board is shown larger than on the play screen, as the window holds nothing else; no
    /// larger, so that a 2 x 2 corner tile grown 1.6 times by the solve stays inside a 720-unit width.
    /// </summary>
    const float BoardDisplayScale = 1.25f;
    /// <summary>Just below the middle, leaving the top for the picture's line.</summary>
    static readonly Vector2 BoardPosition = new(0, -30);
    static readonly Vector2 InfoPosition = new(0, -110), InfoSize = new(680, 120);
    static readonly Vector2 HelpPosition = new(0, 60), HelpSize = new(680, 50);
    const int InfoFontSize = 34, HelpFontSize = 26;
    static readonly Color InfoColor = new(0.22f, 0.16f, 0.14f);
    static readonly Color HelpColor = new(0.22f, 0.16f, 0.14f, 0.7f);

    // Two soft colours per museum, top and bottom of the window.
    static readonly (Color Top, Color Bottom)[] Backdrops =
    [
        (new(0.98f, 0.93f, 0.84f), new(0.93f, 0.8f, 0.66f)),
        (new(0.99f, 0.9f, 0.78f), new(0.9f, 0.72f, 0.55f)),
        (new(0.99f, 0.89f, 0.9f), new(0.92f, 0.7f, 0.75f)),
        (new(0.95f, 0.91f, 0.86f), new(0.82f, 0.74f, 0.68f)),
        (new(0.92f, 0.9f, 0.96f), new(0.74f, 0.72f, 0.86f)),
        (new(0.99f, 0.94f, 0.8f), new(0.95f, 0.78f, 0.5f)),
        (new(0.9f, 0.96f, 0.88f), new(0.7f, 0.85f, 0.68f)),
        (new(0.88f, 0.94f, 0.98f), new(0.62f, 0.76f, 0.9f)),
    ];

    public static void Register() => SceneManager.Register(Name, Build,
        "any picture of any museum on a board: arrows pick it, G forces the grid, R restarts, N shows numbers");

    /// <summary>Loads the scene (at the end of this frame) with that picture on its board.</summary>
    public static void Open(BoardChoice choice)
    {
        SceneArguments.Set(choice.Validated());
        SceneManager.LoadScene(Name);
    }

    public static void Open(int museum, int picture) => Open(new BoardChoice(museum, picture));

    static void Build()
    {
        var choice = SceneArguments.Take<BoardChoice>() ?? BoardChoice.FromStore();

        new GameObject(nameof(EffectSound), typeof(AudioSource), typeof(EffectSound));
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));

        var backdrop = Backdrops[choice.Museum % Backdrops.Length];
        var background = new GameObject("Background", typeof(RectTransform));
        background.Transform.SetParent(canvas.Transform, false);
        background.RectTransform!.Stretch();
        var image = background.AddComponent<Image>();
        image.Sprite = BoardArt.Gradient(backdrop.Top, backdrop.Bottom);
        image.RaycastTarget = false;

        var screen = new GameObject(PlayingName, typeof(RectTransform));
        screen.Transform.SetParent(canvas.Transform, false);
        screen.RectTransform!.Stretch();
        var playing = screen.AddComponent<Playing>();
        var board = BoardBuilder.Build(playing, screen.Transform);
        board.Transform.LocalScale = new Vector3(BoardDisplayScale);
        board.RectTransform!.AnchoredPosition = BoardPosition;

        var info = Label("Info", canvas.Transform, new Vector2(0.5f, 1), InfoPosition, InfoSize, InfoFontSize, InfoColor);
        var help = Label("Help", canvas.Transform, new Vector2(0.5f, 0), HelpPosition, HelpSize, HelpFontSize, HelpColor);
        help.Value = BoardSceneControl.HelpText;

        var control = new GameObject(nameof(BoardScene)).AddComponent<BoardSceneControl>();
        control.choice = choice;
        control.playing = playing;
        control.info = info;
    }

    static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var rect = RectTransform.CreateChild(name, parent, size, position);
        rect.AnchorMin = rect.AnchorMax = anchor;
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}

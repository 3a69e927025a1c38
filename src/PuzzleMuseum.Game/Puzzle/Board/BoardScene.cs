using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Ui;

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

        var theme = UiTheme.Default;
        var palette = theme.Museum(choice.Museum);
        UiPicture.Gradient("Background", canvas.Transform, palette.Top, palette.Bottom);

        var screen = UiLayout.Fill(PlayingName, canvas.Transform);
        var playing = screen.GameObject.AddComponent<Playing>();
        var board = BoardBuilder.Build(playing, screen, theme);
        board.Transform.LocalScale = new Vector3(BoardDisplayScale);
        board.RectTransform!.AnchoredPosition = BoardPosition;

        var info = UiLabel.Build("Info", canvas.Transform, "", InfoSize, Vector2.Zero, new TextStyle(InfoFontSize, InfoColor));
        info.RectTransform!.Place(anchor: new Vector2(0.5f, 1), offset: InfoPosition);
        UiLabel.Build("Help", canvas.Transform, BoardSceneControl.HelpText, HelpSize, Vector2.Zero, new TextStyle(HelpFontSize, HelpColor))
            .RectTransform!.Place(anchor: new Vector2(0.5f, 0), offset: HelpPosition);

        var control = new GameObject(nameof(BoardScene)).AddComponent<BoardSceneControl>();
        control.choice = choice;
        control.playing = playing;
        control.info = info;
    }
}

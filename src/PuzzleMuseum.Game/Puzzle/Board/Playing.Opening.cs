using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Board;

// How an opener (the picture list, or a replay) fills a new play screen.
public sealed partial class Playing
{
    /// <summary>The object name every play screen gets, so the key pop-up finds it beside the museum map.</summary>
    public const string ScreenName = "GamePlay";

    /// <summary>
    /// Makes an inactive play screen for picture <paramref name="picture"/> of hall <paramref name="hall"/>
    /// from the template, under <paramref name="room"/>, swollen for its entrance; the caller links its pages.
    /// </summary>
    public static Playing Create(GameObject template, Transform room, int museum, int hall, int picture)
    {
        var screen = Instantiate(template, room);
        screen.Name = ScreenName;
        screen.Transform.LocalPosition = Vector3.Zero;
        screen.Transform.LocalScale = new Vector3(Screens.ScreenFade.Swell);
        var playing = screen.GetComponent<Playing>()!;
        playing.Fill(museum, hall, picture);
        playing.Playing_PreFabs = template;
        return playing;
    }

    void Fill(int museum, int hall, int picture)
    {
        var info = GameInformation.instance!;
        ThemeNumber = museum;
        ThemeHallNumber = hall;
        PuzzleNumber = picture;
        ThemeStartNumber = info.Game_Hall_Infor[museum].Take(hall).Sum();
        ThemeListTotal = info.Game_Hall_Infor[museum][hall];
        NextHallnumber = NoNextPicture;
        var palette = Ui.UiTheme.Default.Museum(museum);
        if (UI_Gradient != null) UI_Gradient.Sprite = Ui.UiPicture.GradientSprite(palette.Top, palette.Bottom);
        if (UI_BG != null) UI_BG.Sprite = Resources.LoadSprite(info.Game_Theme_Background[museum]) ?? UI_BG.Sprite;
        image = Resources.LoadTexture(info.Game_All_Puzzle_Image[museum][picture]);
        blocksPerLine_x = info.Game_Puzzle_X_Y_Total[museum][picture, 0];
        blocksPerLine_y = info.Game_Puzzle_X_Y_Total[museum][picture, 1];
        shuffleLength = info.Game_Puzzle_Shuffle_Counter[museum][picture];
        txt_hall_information = Localization.Format("list.hall", info.Game_Theme_Name[museum], Global.HallName(hall));
        txt_painting_title = "[ " + info.Game_Puzzle_Title[museum][picture] + " ]";
        empty_num = Rng.Range(0, blocksPerLine_x * blocksPerLine_y);
        Screens.ScreenFade.Group(GameObject).Alpha = 0f;
    }
}

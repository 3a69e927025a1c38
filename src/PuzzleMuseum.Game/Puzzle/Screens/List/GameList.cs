using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

/// <summary>
/// The picture list of one hall: a snapping row of frames, one per picture, each with its title,
/// grid, move ranges and a preview (assembled with its stars once solved, freshly scrambled while
/// not). The row lives in this part; the frames, the row's motion and the ways in and out in the others.
/// </summary>
public sealed partial class GameList : Behaviour
{
    public const string IdxName = "Idx", TitleName = "TextTitle", SubTitleName = "TextSubTitle";
    public const string MoveBoxName = "MoveBox", Situ3Name = "Situ3", Situ2Name = "Situ2", Situ1Name = "Situ1";
    public const string BrightName = "Bright", FixedName = "Fixed", StartName = "BtnStart", StarBoxName = "StarBox";
    public const string PictureFrameName = "PictureFrame", SlideBoxName = "SlideBox";

    // Inputs, filled by the hall map before the list is first activated.
    public int ThemeNumber;
    public int ThemeHallNumber;
    public int ThemeStartNumber;
    public int ThemeListTotal;
    public string ThemeHallName = "";
    public GameObject? PrevPage;

    public int ThemeLevel;
    public Image? UI_BG;
    /// <summary>The museum's palette behind its backdrop.</summary>
    public Image? UI_Gradient;
    public Text? UI_HallName;
    /// <summary>The start button's face on a solved picture: play it again.</summary>
    public Sprite? UI_RetryImg;
    public ScrollRect? Slider_scrollrect;
    public RectTransform? Slider_Content;
    public GameObject? Slider_PreFabs;
    public GameObject? PrevButton, NextButton;
    public int Slider_panOffset = 100;
    public float Slider_snapSpeed = 9f;
    public List<GameObject> Slider_instPans = [];
    public Vector2[] Slider_pansPos = [];
    public Vector2 Slider_contentVector;
    public int Slider_selectedPanID;
    public bool Slider_isScrolling;
    public bool Slider_isMessage = true;
    public GameObject? PuzzleSlide;
    public int puzzleBox_Width = 300;
    /// <summary>The play-screen template.</summary>
    public GameObject? Playing_PreFabs;
    public bool isAble;
    public bool OpenFlag;
    public bool scene_change_flag;
    /// <summary>The more-games button, found on the canvas.</summary>
    public GameObject? Ad3;

    protected override void Awake()
    {
        Ad3 = GameObject.FindPath(PlayingScene.CanvasName)?.Transform.Find(Shell.ShellBuilder.MoreButtonsName + "/" + Shell.ShellBuilder.MoreGamesName)?.GameObject;
        ThemeLevel = ThemeNumber switch { 0 or 1 => 0, >= 2 and <= 4 => 1, >= 5 and <= 7 => 2, _ => ThemeLevel };
        BuildRow();
        isAble = true;
    }

    static GameInformation Info => GameInformation.instance!;

    void BuildRow()
    {
        var info = Info;
        if (UI_BG != null) UI_BG.Sprite = Resources.LoadSprite(info.Game_Theme_Background[ThemeNumber]) ?? UI_BG.Sprite;
        var palette = Ui.UiTheme.Default.Museum(ThemeNumber);
        if (UI_Gradient != null) UI_Gradient.Sprite = Ui.UiPicture.GradientSprite(palette.Top, palette.Bottom);
        if (UI_HallName != null) UI_HallName.Value = Localization.Format("list.hall", info.Game_Theme_Name[ThemeNumber], ThemeHallName);
        Slider_instPans = [];
        Slider_pansPos = new Vector2[ThemeListTotal];
        for (int n = ThemeStartNumber; n < ThemeStartNumber + ThemeListTotal; n++)
        {
            var frame = BuildFrame(n);
            int picture = n;
            OnTap(frame, StartName, () => OnClickStart(picture));
            OnTap(frame, PictureFrameName, () => OnClickStart(picture));
            Slider_instPans.Add(frame);
        }
        for (int k = 1; k < Slider_instPans.Count; k++)
        {
            var previous = Slider_instPans[k - 1].RectTransform!;
            var rect = Slider_instPans[k].RectTransform!;
            rect.AnchoredPosition = new Vector2(previous.AnchoredPosition.X + rect.SizeDelta.X + Slider_panOffset, rect.AnchoredPosition.Y);
            Slider_pansPos[k] = -rect.AnchoredPosition;
        }
    }

    /// <summary>Rebuilds the frame of that picture from the current progress; only its start button takes taps then.</summary>
    public void ReLoad(int index)
    {
        int p = FramePosition(index);
        if (p < 0) return;
        var old = Slider_instPans[p];
        var frame = BuildFrame(index);
        OnTap(frame, StartName, () => OnClickStart(index));
        frame.Transform.SetSiblingIndex(old.Transform.GetSiblingIndex());
        frame.RectTransform!.AnchoredPosition = old.RectTransform!.AnchoredPosition;
        Slider_instPans[p] = frame;
        Slider_pansPos[p] = -frame.RectTransform.AnchoredPosition;
        Destroy(old);
    }

    /// <summary>The row position of the frame of that picture (the last match), or -1.</summary>
    int FramePosition(int index)
    {
        int found = -1;
        for (int p = 0; p < Slider_instPans.Count; p++)
            if (Slider_instPans[p] != null && int.TryParse(Slider_instPans[p].Transform.Find(IdxName)?.GetComponent<Text>()?.Value, NumberStyles.Integer,
                    CultureInfo.InvariantCulture, out var n) && n == index)
                found = p;
        return found;
    }

    static void OnTap(GameObject frame, string child, Action onTap)
    {
        var target = frame.Transform.Find(child)?.GameObject;
        if (target == null) return;
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => onTap());
    }
}

using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Board;

// The play screen around the board: its inputs, the per-frame step (keys, back key, hint marks),
// the move counter and the recording of a solve.
public sealed partial class Playing
{
    /// <summary>No unsolved picture left in the hall.</summary>
    public const int NoNextPicture = 1000;

    // Inputs, filled by the opener before the screen is activated.
    public int ThemeNumber;
    public int ThemeHallNumber;
    public int PuzzleNumber;
    public int ThemeStartNumber;
    public int ThemeListTotal;
    public string txt_hall_information = "";
    public string txt_painting_title = "";
    public Image? UI_BG;
    /// <summary>The museum's palette behind its backdrop.</summary>
    public Image? UI_Gradient;
    public GameObject? PrevPage;
    public GameObject? HallPrevPage;
    public GameObject? Playing_PreFabs;
    public int NextHallnumber = NoNextPicture;

    // State of the screen.
    public int ThemeLevel;
    public bool Againgame_Flag;
    public bool HallClear_Flag;
    public int Star_Get_Total;

    // Screen objects.
    public Text? UI_hall_information;
    public Text? UI_painting_title;
    public Text? UI_MoveCounter;
    public Text? UI_key_total;
    public UiPopIn? UI_POP_End;
    public List<GameObject> UI_POP_Star = [];
    public Text? UI_POP_MoveCounter;
    /// <summary>The five texts of the Korean font; entries 2 to 4 are the leave and the two hint askings, built in the language shown.</summary>
    public List<Text> LanguageText = [];
    /// <summary>Entry 0 is shown on every system but a Korean one, entry 1 on a Korean one.</summary>
    public List<GameObject> LanguageKeyTitle = [];

    /// <summary>The play screen created last; the host's hint videos reach it through this.</summary>
    public static Playing? instance;

    int _shownKeys = -1;

    protected override void Awake()
    {
        // A template is never awake; only a screen the opener activates is.
        instance = this;
        if (ThemeNumber == 0 && PuzzleNumber == 0 && PopTutorial != null)
        {
            PopTutorial.SetActive(true);
            PopTutorial.Transform.Find(TutorialImageName)?.GameObject.SetActive(!Localization.IsKorean);
            PopTutorial.Transform.Find(TutorialKoreanImageName)?.GameObject.SetActive(Localization.IsKorean);
        }
        ThemeLevel = BandOf(ThemeNumber);
        // The askings are built in the language shown; only the pair's half is chosen here.
        Screens.ScreenPieces.ShowByLanguage(LanguageKeyTitle);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The play screen's difficulty band: museums 0 to 2, 3 to 5, then 6 and 7.</summary>
    public static int BandOf(int museum) => museum switch { <= 2 => 0, <= 5 => 1, _ => 2 };

    /// <summary>Builds the board once the opener's transition has shown the screen.</summary>
    public void StartAction()
    {
        if (PopHintPicture?.inbox?.Find(HintImageName)?.GetComponent<Image>() is { } hint && image != null)
            hint.Sprite = Sprite.FromTexture(image);
        ShowKeys();
        Againgame_Flag = Photo != null ? Photos.PhotoProgress.Stars(Photo, blocksPerLine_x) > 0
            : Info is { } info && info.Game_Puzzle_Get_Star[ThemeNumber][PuzzleNumber] > 0;
        if (UI_hall_information != null) UI_hall_information.Value = txt_hall_information;
        if (UI_painting_title != null) UI_painting_title.Value = txt_painting_title;
        CreatePuzzle();
        state = PuzzleState.Solved;
    }

    protected override void Update()
    {
        ShowKeys();
        if (Input.BackPressed) OnBackKey();
        else HandleKeys();
        bool video = GlobalValue.VideoAppear == 1;
        v1?.SetActive(video);
        v2?.SetActive(video);
        // A hint once paid shows no price any more: it reopens free.
        Balloon1?.SetActive(!video && !hint_picture_flag);
        Balloon2?.SetActive(!video && !hint_number_flag);
        UpdateBestMove();
    }

    /// <summary>
    /// The back key closes the first open pop-up of the list, or else opens the pause; on the end
    /// pop-up it takes the way back to the list, as its next button does. Never while fading.
    /// </summary>
    void OnBackKey()
    {
        if (Group is { Alpha: < 1f }) return;
        if (UI_POP_End is { IsOpen: true })
        {
            MoveNextGame();
            return;
        }
        if (state != PuzzleState.InPlay) return;
        if (Entity.IsMoreGetKeyPop) Global.instance?.OnClick_ClosePopGetKey();
        else if (PopTutorial is { ActiveSelf: true }) OnClick_CloseTutorial();
        else if (Entity.IsPausePop) OnClick_ClosePopPause();
        else if (Entity.IsGameEndPop) OnClick_Back_No();
        else if (Entity.IsGameHintAskPop_Picture) HintPictureAsking_No();
        else if (Entity.IsGameHintAskPop_Number) HintNumberAsking_No();
        else if (Entity.IsGameHintPop_Picture) OnClick_CloseHintPicture();
        else if (PopBestMoveAsking is { IsOpen: true }) BestMoveAsking_No();
        else OnClick_OpenPause();
    }

    CanvasGroup? Group => GetComponent<CanvasGroup>();

    static GameInformation? Info => GameInformation.instance;

    void ShowKeys()
    {
        int keys = Info?.Game_Key_Total ?? 0;
        if (keys == _shownKeys || UI_key_total == null) return;
        _shownKeys = keys;
        UI_key_total.Value = Decimal(keys);
    }

    /// <summary>Shows the keys held (the key pop-up calls this after a reward).</summary>
    public void Update_Information()
    {
        _shownKeys = -1;
        ShowKeys();
    }

    /// <summary>One counted player slide.</summary>
    public void RaiseMoveCounter()
    {
        move_counter++;
        ShowMoves();
    }

    /// <summary>Puts the counter back to 0.</summary>
    public void restart()
    {
        move_counter = 0;
        ShowMoves();
    }

    /// <summary>The move counter's text.</summary>
    public static string MovesText(int moves) => Localization.Format("board.moves", moves);

    void ShowMoves()
    {
        string text = MovesText(move_counter);
        if (UI_MoveCounter != null) UI_MoveCounter.Value = text;
        if (UI_POP_MoveCounter != null) UI_POP_MoveCounter.Value = text;
    }

    /// <summary>Stars for a solve: three within the shuffle length plus one step, two within two steps, else one.</summary>
    public static int StarsFor(int moves, int shuffleLength, int step) =>
        moves <= shuffleLength + step ? 3 : moves <= shuffleLength + 2 * step ? 2 : 1;

    /// <summary>Records the solve; run right after the board is marked solved, before its closing animation.</summary>
    public void RecordResult()
    {
        Log.Info($"board '{Name}': picture solved in {move_counter} moves");
        var info = Info;
        if (info == null) return;
        if (Photo != null)
        {
            if (RecordsResult) RecordPhotoResult(Photo);
            return;
        }
        int stars = StarsFor(move_counter, shuffleLength, info.Game_Star_Range[ThemeLevel]);
        Star_Get_Total = stars;
        if (!RecordsResult) return;
        info.Save_Move_Total(move_counter);
        var museumStars = info.Game_Puzzle_Get_Star[ThemeNumber];
        if (museumStars[PuzzleNumber] < stars)
        {
            info.Save_Get_Star_Data(ThemeNumber, PuzzleNumber, stars);
            PrevPage?.GetComponent<GameList>()?.ReLoad(PuzzleNumber);
        }

        int solved = 0;
        for (int n = ThemeStartNumber; n < ThemeStartNumber + ThemeListTotal; n++)
        {
            if (museumStars[n] == 0)
            {
                NextHallnumber = n;
                break;
            }
            solved++;
        }

        if (solved == info.Game_Hall_Infor[ThemeNumber][ThemeHallNumber]
            && info.Game_Current_Hall[ThemeNumber] < info.Game_Hall_Infor[ThemeNumber].Count && !Againgame_Flag)
        {
            info.Save_Current_Hall_Data(ThemeNumber, info.Game_Current_Hall[ThemeNumber] + 1);
            HallPrevPage?.GetComponent<ArtMuseum>()?.NextHallAnkler();
            HallClear_Flag = true;
        }
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

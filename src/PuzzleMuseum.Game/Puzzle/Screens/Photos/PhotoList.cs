using System.Collections;
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Photos;

/// <summary>
/// The picture list of "我的相册": a snapping row of frames, one per photo, each with its name, the
/// grid picked on it (3 x 3 to 7 x 7), its move ranges, its stars and fewest moves, and its start
/// button; a photo that cannot be played shows why instead. The album is read when the list opens.
/// </summary>
public sealed class PhotoList : Behaviour
{
    public const string GridDownName = "BtnGridDown", GridUpName = "BtnGridUp", BestName = "TextBest", ProblemName = "TextProblem";
    public const string EmptyName = "Empty";
    const int TapSound = 0, CloseSound = 4, OpenSound = 1;

    public GameObject? Frame_PreFabs;
    public RectTransform? Content;
    public ScrollRect? Scroll;
    public GameObject? PrevButton, NextButton, EmptyCard;
    /// <summary>The play-screen template.</summary>
    public GameObject? Playing_PreFabs;
    /// <summary>The museum map, where the back button leads.</summary>
    public GameObject? PrevPage;
    public SnapScrolling? Row { get; private set; }

    public List<(PlayerPhoto Photo, GameObject Frame)> Frames { get; } = [];
    bool _changing;

    protected override void Awake() => BuildRow();

    /// <summary>The frames of the album as it is now, and the row that snaps onto them.</summary>
    void BuildRow()
    {
        foreach (var photo in PlayerPhotos.Library.List())
            Frames.Add((photo, BuildFrame(photo)));
        EmptyCard?.SetActive(Frames.Count == 0);
        if (Content != null && Frames.Count > 0)
        {
            // The row lays its frames out when it wakes: so it wakes once they are made.
            Content.GameObject.SetActive(false);
            Row = Content.GameObject.AddComponent<SnapScrolling>();
            Row.scrollrect = Scroll;
            Row.opensOnLastMuseum = false;
            Row.instPans = Frames.Select(f => f.Frame).ToArray();
            Row.panCount = Frames.Count;
            Row.PrevButton = PrevButton;
            Row.NextButton = NextButton;
            Content.GameObject.SetActive(true);
        }
        PrevButton?.SetActive(Frames.Count > 1);
        NextButton?.SetActive(Frames.Count > 1);
    }

    /// <summary>Back from a solve: the frames show the stars and moves now kept.</summary>
    protected override void OnEnable()
    {
        foreach (var (photo, frame) in Frames) ShowProgress(photo, frame);
        PlayerPhotos.Dropped += OnDropped;
    }

    protected override void OnDisable() => PlayerPhotos.Dropped -= OnDropped;

    /// <summary>A photo dropped onto the window while the list shows joins the row at once.</summary>
    void OnDropped(PlayerPhoto photo)
    {
        if (!photo.IsPlayable || Frames.Any(f => f.Photo.Key == photo.Key)) return;
        foreach (var (_, frame) in Frames) DestroyImmediate(frame);
        Frames.Clear();
        if (Row != null) DestroyImmediate(Row);
        Row = null;
        BuildRow();
    }

    GameObject BuildFrame(PlayerPhoto photo)
    {
        var frame = Instantiate(Frame_PreFabs!, Content);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.SetActive(true);
        var t = frame.Transform;
        ScreenPieces.SetText(t, GameList.TitleName, "[ " + Path.GetFileNameWithoutExtension(photo.FileName) + " ]");
        if (photo.Problem is { } problem)
        {
            ScreenPieces.SetText(t, GameList.SubTitleName, PhotoTexts.UnplayableMark);
            ScreenPieces.SetText(t, ProblemName, PhotoTexts.Reason(problem));
            foreach (var name in new[] { GameList.StartName, GameList.MoveBoxName, GridDownName, GridUpName })
                t.Find(name)?.GameObject.SetActive(false);
            return frame;
        }
        t.Find(ProblemName)?.GameObject.SetActive(false);
        if (t.Find(GameList.PictureFrameName + "/" + GameList.SlideBoxName) is { } box && Resources.LoadSprite(photo.ResourcePath) is { } sprite)
        {
            box.Find("Placeholder")?.GameObject.SetActive(false);
            box.Find(PhotoListBuilder.PreviewName)!.GetComponent<Image>()!.Sprite = sprite;
        }
        ScreenPieces.OnTap(t, GameList.StartName, () => Open(photo));
        ScreenPieces.OnTap(t, GridDownName, () => ChangeGrid(photo, frame, -1));
        ScreenPieces.OnTap(t, GridUpName, () => ChangeGrid(photo, frame, +1));
        ShowProgress(photo, frame);
        return frame;
    }

    void ChangeGrid(PlayerPhoto photo, GameObject frame, int step)
    {
        int grid = Math.Clamp(PhotoProgress.Grid(photo) + step, PhotoProgress.MinGrid, PhotoProgress.MaxGrid);
        EffectSound.SystemSound(TapSound);
        PhotoProgress.SaveGrid(photo, grid);
        ShowProgress(photo, frame);
    }

    /// <summary>The grid line, the move ranges of the grid's scramble, the stars and the fewest moves.</summary>
    static void ShowProgress(PlayerPhoto photo, GameObject frame)
    {
        if (!photo.IsPlayable || GameInformation.instance is not { } info) return;
        var t = frame.Transform;
        int grid = PhotoProgress.Grid(photo), s = PhotoProgress.ShuffleLength(grid), r = info.Game_Star_Range[PhotoProgress.StarBand];
        ScreenPieces.SetText(t, GameList.SubTitleName, Decimal(grid) + " × " + Decimal(grid) + " 拼图");
        ScreenPieces.SetText(t, GameList.MoveBoxName + "/" + GameList.Situ3Name, Decimal(s) + " ~ " + Decimal(s + r));
        ScreenPieces.SetText(t, GameList.MoveBoxName + "/" + GameList.Situ2Name, Decimal(s + r + 1) + " ~ " + Decimal(s + 2 * r));
        ScreenPieces.SetText(t, GameList.MoveBoxName + "/" + GameList.Situ1Name, Decimal(s + 2 * r + 1) + " ~ ");
        t.Find(GridDownName)?.GameObject.SetActive(grid > PhotoProgress.MinGrid);
        t.Find(GridUpName)?.GameObject.SetActive(grid < PhotoProgress.MaxGrid);
        int stars = PhotoProgress.Stars(photo, grid);
        t.Find(GameList.FixedName)?.GameObject.SetActive(stars > 0);
        t.Find(GameList.BrightName)?.GameObject.SetActive(stars > 0);
        if (t.Find(GameList.StarBoxName) is { } box)
        {
            box.GameObject.SetActive(stars > 0);
            for (int k = 0; k < box.ChildCount; k++) box.GetChild(k).GameObject.SetActive(k < stars);
        }
        ScreenPieces.SetText(t, BestName, PhotoProgress.BestMoves(photo, grid) is { } best ? "最少 " + Decimal(best) + " 步" : "");
    }

    /// <summary>Opens the photo's play screen at its grid.</summary>
    public void Open(PlayerPhoto photo)
    {
        if (_changing || !photo.IsPlayable || Playing_PreFabs == null) return;
        StartCoroutine(OpenPlayRoom(photo));
    }

    IEnumerator OpenPlayRoom(PlayerPhoto photo)
    {
        _changing = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.GameSound(OpenSound);
        var playing = Playing.CreatePhoto(Playing_PreFabs!, Transform.Parent!, photo, PhotoProgress.Grid(photo));
        playing.PrevPage = GameObject;
        playing.HallPrevPage = PrevPage;
        yield return ScreenFade.Cross(GameObject, playing.GameObject);
        playing.StartAction();
        _changing = false;
        GameObject.SetActive(false);
    }

    public void OnClickBack()
    {
        if (!_changing && PrevPage != null) StartCoroutine(CloseThisPage());
    }

    IEnumerator CloseThisPage()
    {
        _changing = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.SystemSound(CloseSound);
        yield return ScreenFade.Cross(GameObject, PrevPage!);
        Destroy(GameObject);
    }

    /// <summary>However the list goes (its back button, or a way on from a photo's end pop-up), the map's panel opens it again.</summary>
    protected override void OnDestroy() => PrevPage?.GetComponent<Main>()?.ClosePhotos();

    protected override void Update()
    {
        if (_changing || !ScreenFade.IsSettled(GameObject)) return;
        if (Input.BackPressed) OnClickBack();
        else if (Row != null && Frames.Count > 0)
        {
            if (Input.GetKeyDown("Left") || Input.ScrollDelta > 0) Row.movePrev();
            else if (Input.GetKeyDown("Right") || Input.ScrollDelta < 0) Row.moveNext();
            else if (Input.GetKeyDown("Enter") || Input.GetKeyDown("Space")) Open(Frames[Row.selectedPanID].Photo);
        }
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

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
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Photos;

/// <summary>
/// The picture list of "我的相册": a snapping row of frames, one per photo, each with its name, the
/// grid picked on it (3 x 3 to 7 x 7), its move ranges, its stars and fewest moves at that grid,
/// and its start button; a photo that cannot be played shows why instead, one not read yet says
/// so. The row holds an empty slot per photo and builds the frames near the middle only, each
/// with its thumbnail, so that an album of any size opens at once; the folder is looked at again
/// while the list shows, so a photo put into it joins the row.
/// </summary>
public sealed class PhotoList : Behaviour
{
    public const string GridDownName = "BtnGridDown", GridUpName = "BtnGridUp", BestName = "TextBest", ProblemName = "TextProblem";
    public const string EmptyName = "Empty", FolderName = "Folder";
    /// <summary>Frames this many places from the middle one are built, with their thumbnails; the others are empty slots.</summary>
    public const int FrameReach = 2;
    /// <summary>How often the folder is listed again while the list shows.</summary>
    public const float RescanSeconds = 1f;
    /// <summary>While photos are being read, the frames take in what was found no more often than this.</summary>
    const float FoundSeconds = 0.25f;

    public GameObject? Frame_PreFabs;
    public RectTransform? Content;
    public ScrollRect? Scroll;
    public GameObject? PrevButton, NextButton, EmptyCard;
    /// <summary>The empty card's line that names the album's folder.</summary>
    public Text? FolderText;
    /// <summary>The play-screen template.</summary>
    public GameObject? Playing_PreFabs;
    /// <summary>The museum map, where the back button leads.</summary>
    public GameObject? PrevPage;
    public SnapScrolling? Row { get; private set; }

    /// <summary>Each photo of the row with its slot.</summary>
    public List<(PlayerPhoto Photo, GameObject Slot)> Frames { get; } = [];
    readonly Dictionary<int, GameObject> _built = [];
    bool _changing;
    int _seenVersion;
    float _rescanAt, _foundAt;

    /// <summary>The frame of the photo at that place of the row, while it is built (near the middle).</summary>
    public GameObject? FrameAt(int index) => _built.GetValueOrDefault(index);

    protected override void Awake()
    {
        if (FolderText != null) FolderText.Value = PlayerPhotos.Library.Folder;
        _seenVersion = PlayerPhotos.Library.Version;
        _rescanAt = _foundAt = Time.UnscaledElapsed;
        BuildRow(PlayerPhotos.Library.List(), 0);
    }

    /// <summary>A slot per photo, and the row that snaps onto them, opening on the slot <paramref name="opensOn"/>.</summary>
    void BuildRow(IReadOnlyList<PlayerPhoto> photos, int opensOn)
    {
        foreach (var (_, slot) in Frames) DestroyImmediate(slot);
        Frames.Clear();
        _built.Clear();
        if (Row != null) DestroyImmediate(Row);
        Row = null;
        var size = Frame_PreFabs?.RectTransform?.SizeDelta ?? FrameBuilder.Size;
        foreach (var photo in photos)
        {
            var slot = UiLayout.Rect("Slot", Content!, size);
            Frames.Add((photo, slot.GameObject));
        }
        EmptyCard?.SetActive(Frames.Count == 0);
        PrevButton?.SetActive(false);
        NextButton?.SetActive(Frames.Count > 1);
        if (Content == null || Frames.Count == 0) return;
        // The row lays its slots out when it wakes: so it wakes once they are made.
        Content.GameObject.SetActive(false);
        Row = Content.GameObject.AddComponent<SnapScrolling>();
        Row.scrollrect = Scroll;
        Row.opensOnLastMuseum = false;
        Row.opensOn = Math.Clamp(opensOn, 0, Frames.Count - 1);
        Row.selectedPanID = Row.opensOn;
        Row.instPans = Frames.Select(f => f.Slot).ToArray();
        Row.panCount = Frames.Count;
        Row.PrevButton = PrevButton;
        Row.NextButton = NextButton;
        Content.GameObject.SetActive(true);
        Row.Btn_Able(Row.opensOn);
        BuildNearMiddle();
    }

    /// <summary>Back from a solve: the frames show the stars and moves now kept.</summary>
    protected override void OnEnable()
    {
        foreach (var (index, frame) in _built) Fill(Frames[index].Photo, frame);
        PlayerPhotos.Dropped += OnDropped;
    }

    protected override void OnDisable() => PlayerPhotos.Dropped -= OnDropped;

    /// <summary>A photo dropped onto the window while the list shows joins the row at once.</summary>
    void OnDropped(PlayerPhoto photo) => Refresh();

    /// <summary>The folder as it is now: a photo added or gone rebuilds the row where it was; one read since fills its frame.</summary>
    void Refresh()
    {
        _seenVersion = PlayerPhotos.Library.Version;
        _foundAt = _rescanAt = Time.UnscaledElapsed;
        var photos = PlayerPhotos.Library.List();
        if (!photos.Select(p => p.FileName).SequenceEqual(Frames.Select(f => f.Photo.FileName)))
        {
            var middle = Row != null && Frames.Count > 0 ? Frames[Row.selectedPanID].Photo.FileName : null;
            int index = photos.Select(p => p.FileName).ToList().IndexOf(middle ?? "");
            BuildRow(photos, Math.Max(0, index));
            return;
        }
        for (int i = 0; i < photos.Count; i++)
        {
            if (photos[i] == Frames[i].Photo) continue;
            Frames[i] = (photos[i], Frames[i].Slot);
            if (_built.Remove(i, out var stale)) DestroyImmediate(stale);
        }
        BuildNearMiddle();
    }

    /// <summary>Builds the frames near the middle of the row and lets go of the others (and their thumbnails).</summary>
    void BuildNearMiddle()
    {
        int middle = Row?.selectedPanID ?? 0;
        int first = Math.Max(0, middle - FrameReach), last = Math.Min(Frames.Count - 1, middle + FrameReach);
        // Most frames nothing moved: the frames built are the ones near the middle already.
        if (_built.Count == last - first + 1 && _built.ContainsKey(first) && _built.ContainsKey(last)) return;
        foreach (var index in _built.Keys.Where(i => i < first || i > last).ToList())
        {
            DestroyImmediate(_built[index]);
            _built.Remove(index);
        }
        for (int i = first; i <= last; i++)
            if (!_built.ContainsKey(i)) _built[i] = BuildFrame(i);
    }

    GameObject BuildFrame(int index)
    {
        var (photo, slot) = Frames[index];
        var frame = Instantiate(Frame_PreFabs!, slot.Transform);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.SetActive(true);
        var t = frame.Transform;
        ScreenPieces.SetText(t, GameList.TitleName, "[ " + PhotoTexts.Title(photo.FileName) + " ]");
        if (t.Find(GameList.PictureFrameName + "/" + GameList.SlideBoxName) is { } box)
        {
            // The placeholder stands in until the thumbnail shows: its waiting line while the photo is read, bare for one that cannot be played.
            var thumbnail = photo.IsPlayable ? Resources.LoadSprite(photo.ThumbnailPath) : null;
            var preview = box.Find(PhotoListBuilder.PreviewName)!;
            preview.GameObject.SetActive(thumbnail != null);
            preview.GetComponent<Image>()!.Sprite = thumbnail;
            box.Find(FrameBuilder.PlaceholderName)?.GameObject.SetActive(thumbnail == null);
            box.Find(FrameBuilder.PlaceholderName + "/" + FrameBuilder.WaitName)?.GameObject.SetActive(photo.IsPending);
        }
        ScreenPieces.OnTap(t, GameList.StartName, () => Open(Frames[index].Photo));
        ScreenPieces.OnTap(t, GridDownName, () => ChangeGrid(index, -1));
        ScreenPieces.OnTap(t, GridUpName, () => ChangeGrid(index, +1));
        Fill(photo, frame);
        return frame;
    }

    void ChangeGrid(int index, int step)
    {
        var photo = Frames[index].Photo;
        if (!photo.IsPlayable) return;
        int grid = Math.Clamp(PhotoProgress.Grid(photo) + step, PhotoProgress.MinGrid, PhotoProgress.MaxGrid);
        EffectSound.SystemSound(SystemSounds.Tap);
        PhotoProgress.SaveGrid(photo, grid);
        if (FrameAt(index) is { } frame) Fill(photo, frame);
    }

    /// <summary>
    /// What the frame says of its photo: the grid line, the move ranges of the grid's scramble, the
    /// stars and fewest moves at that grid and the start button; or why it cannot be played; or that it is being read.
    /// </summary>
    static void Fill(PlayerPhoto photo, GameObject frame)
    {
        var t = frame.Transform;
        bool playable = photo.IsPlayable && GameInformation.instance != null;
        foreach (var name in new[] { GameList.StartName, GameList.MoveBoxName, GridDownName, GridUpName, BestName })
            t.Find(name)?.GameObject.SetActive(playable);
        t.Find(ProblemName)?.GameObject.SetActive(photo.Problem != null);
        if (!playable)
        {
            foreach (var name in new[] { GameList.FixedName, GameList.BrightName, GameList.StarBoxName })
                t.Find(name)?.GameObject.SetActive(false);
            ScreenPieces.SetText(t, GameList.SubTitleName, photo.Problem is { } problem ? PhotoTexts.UnplayableMark : PhotoTexts.PendingMark);
            if (photo.Problem is { } reason) ScreenPieces.SetText(t, ProblemName, PhotoTexts.Reason(reason));
            return;
        }
        var info = GameInformation.instance!;
        int grid = PhotoProgress.Grid(photo), s = PhotoProgress.ShuffleLength(grid), r = info.Game_Star_Range[PhotoProgress.StarBand];
        ScreenPieces.SetText(t, GameList.SubTitleName, Localization.Format("list.grid", "", grid, grid));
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
        ScreenPieces.SetText(t, BestName, PhotoProgress.BestMoves(photo, grid) is { } best ? Localization.Format("photos.best", best) : "");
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
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.GameSound(GameSounds.PictureOpenFirst);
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
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenClose);
        yield return ScreenFade.Cross(GameObject, PrevPage!);
        Destroy(GameObject);
    }

    /// <summary>However the list goes (its back button, or a way on from a photo's end pop-up), the map's panel opens it again.</summary>
    protected override void OnDestroy() => PrevPage?.GetComponent<Main>()?.ClosePhotos();

    protected override void Update()
    {
        float now = Time.UnscaledElapsed;
        if (now >= _rescanAt + RescanSeconds || (PlayerPhotos.Library.Version != _seenVersion && now >= _foundAt + FoundSeconds)) Refresh();
        else BuildNearMiddle();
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

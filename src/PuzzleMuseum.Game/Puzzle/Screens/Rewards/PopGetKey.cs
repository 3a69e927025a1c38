using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using static PuzzleMuseum.Game.Host.RewardOrders;

namespace PuzzleMuseum.Game.Puzzle.Screens.Rewards;

/// <summary>
/// The key pop-up: the stars and keys held, the star prizes (each taken once, when its stars are
/// reached) and four rewarded videos worth 5, 10, 15 and 20 keys.
/// </summary>
public sealed class PopGetKey : Behaviour, IKeyVideoReward
{
    public const string TakeName = "BtnGetKey_On", NotYetName = "BtnGetKey_Off", TakenName = "BtnGetKey_Taken";

    /// <summary>The video buttons and the keys each pays, in the order of <see cref="Btn_AD"/>, 10, 15, 20.</summary>
    public static readonly IReadOnlyList<(int Order, int Keys)> Videos =
        [(PuzzleVideo.Keys5, 5), (PuzzleVideo.Keys10, 10), (PuzzleVideo.Keys15, 15), (PuzzleVideo.Keys20, 20)];

    public GameObject? Main_Obj;
    public Text? UI_Text_Star_Total;
    public Text? UI_Text_Key_Total;
    public GameObject? GridBox;
    public RectTransform? GridBox_Parent;
    public GameObject? Btn_AD, Btn_AD10, Btn_AD15, Btn_AD20;
    public List<GameObject> GridList = [];
    /// <summary>The offers' title, shown with them; the line that says where keys come from, shown without them.</summary>
    public GameObject? VideoTitle, NoVideo;

    public static PopGetKey? instance;

    const float RowHeight = 80f, RowWidth = 400f;

    protected override void Awake()
    {
        instance = this;
        Update_Information();
        var info = GameInformation.instance;
        if (info == null || GridBox == null || GridBox_Parent == null) return;
        GridBox_Parent.SizeDelta = new System.Numerics.Vector2(RowWidth, RowHeight * info.Star_Condition.Count);
        for (int i = 0; i < info.Star_Condition.Count; i++)
        {
            var row = Instantiate(GridBox, GridBox_Parent);
            row.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0, -RowHeight / 2 - RowHeight * i);
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.SetActive(true);
            int prize = i;
            row.Transform.Find(TakeName)?.GetComponent<Button>()?.OnClick.AddListener(() => Onclick_GetKey(prize));
            if (row.Transform.Find("Text")?.GetComponent<Text>() is { } text)
                text.Value = Localization.Format("rewards.getkey.prize", info.Star_Condition[i], PrizeKeys(info, i));
            GridList.Add(row);
        }
        UpdateButtonAble();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        Update_Information();
        UpdateButtonAble();
    }

    protected override void Update()
    {
        bool video = GlobalValue.VideoAppear == 1;
        Btn_AD?.SetActive(video);
        Btn_AD10?.SetActive(video);
        Btn_AD15?.SetActive(video);
        Btn_AD20?.SetActive(video);
        VideoTitle?.SetActive(video);
        NoVideo?.SetActive(!video);
    }

    /// <summary>Shows each prize row as taken, ready to take, or not yet earned.</summary>
    public void UpdateButtonAble()
    {
        var info = GameInformation.instance;
        if (info == null) return;
        int stars = Global.Total_Stars();
        for (int i = 0; i < GridList.Count; i++)
        {
            bool taken = info.Prize_Get_Flag[i] != "false";
            bool reached = stars >= info.Star_Condition[i];
            var row = GridList[i].Transform;
            row.Find(TakeName)?.GameObject.SetActive(!taken && reached);
            row.Find(NotYetName)?.GameObject.SetActive(!taken && !reached);
            row.Find(TakenName)?.GameObject.SetActive(taken);
        }
    }

    public void Update_Information()
    {
        var info = GameInformation.instance;
        if (info == null) return;
        int stars = Global.Total_Stars();
        if (UI_Text_Star_Total != null) UI_Text_Star_Total.Value = Decimal(stars);
        if (UI_Text_Key_Total != null) UI_Text_Key_Total.Value = Decimal(info.Game_Key_Total);
    }

    /// <summary>Takes star prize <paramref name="index"/>: once its stars are reached, and only once.</summary>
    public void Onclick_GetKey(int index)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.GameSound(GameSounds.PrizeClaimed);
        var info = GameInformation.instance;
        if (info == null || Global.Total_Stars() < info.Star_Condition[index] || info.Prize_Get_Flag[index] != "false") return;
        info.Add_Keys(PrizeKeys(info, index));
        info.Save_Prize_Get_Flag(index, "true");
        RefreshAll();
        UpdateButtonAble();
    }

    public void Onclick_ADReward() => AskVideo(0);
    public void Onclick_ADReward10() => AskVideo(1);
    public void Onclick_ADReward15() => AskVideo(2);
    public void Onclick_ADReward20() => AskVideo(3);

    void AskVideo(int video)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (GlobalValue.VideoAppear != 1) return;
        GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>()?.CallVideo(Videos[video].Order);
    }

    /// <summary>A granted video: its keys, and the video amount added to the keys ever gained, whatever the keys.</summary>
    public void Reward_Complete(int keys)
    {
        var info = GameInformation.instance;
        if (info == null) return;
        info.Add_Keys(keys);
        info.Add_Keys_Gained(info.Ad_Keys);
        Global.instance?.Achievement_Keys(info.Game_Key_Total_No_Change);
        RefreshAll();
    }

    /// <summary>The museum map, the play screen beside it when one is open, and this pop-up.</summary>
    void RefreshAll()
    {
        Main_Obj?.GetComponent<IMuseumMapInformation>()?.Update_Information();
        Main_Obj?.Transform.Parent?.Find(Playing.ScreenName)?.GetComponent<Playing>()?.Update_Information();
        Update_Information();
    }

    static int PrizeKeys(GameInformation info, int prize) => prize < info.Prize_Condition.Count ? info.Prize_Condition[prize] : 0;

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

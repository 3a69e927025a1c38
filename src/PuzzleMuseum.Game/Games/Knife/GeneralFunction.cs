using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's lasting object with the apple label and the shop panel: it lives across the
/// home and play scenes and goes when the player leaves for any other scene.
/// </summary>
public sealed class GeneralFunction : Behaviour
{
    public const string ObjectName = "GeneralFunction";
    public const string CornerPath = "TopRightCorner";
    public const string AppleLabelPath = "TopRightCorner/Text";
    public const string ShopPath = "ShopUI";
    public const string AdsButtonPath = "ShopUI/ParentBG/AdsBtn";

    public static GeneralFunction? intance => Singleton<GeneralFunction>.Instance;

    public Text? appleLbl;

    protected override void Awake()
    {
        if (!Singleton<GeneralFunction>.Claim(this, surviveLoads: true)) return;
        appleLbl = Transform.Find(AppleLabelPath)?.GameObject.GetComponent<Text>();
        if (KnifeScene.IsKnifeScene(SceneManager.ActiveScene.Name))
        {
            Transform.Find(CornerPath)?.GameObject.SetActive(true);
            UpdateApple();
        }
        // The bridge is looked up at the tap: this object outlives the camera of the scene it was made in.
        Transform.Find(AdsButtonPath)?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
            GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>()?.CallVideo(RewardOrders.HubVideo.Apples));
        GlobalValue.AppleChanged += OnAppleChanged;
    }

    protected override void Update()
    {
        if (!KnifeScene.IsKnifeScene(SceneManager.ActiveScene.Name)) Destroy(GameObject);
    }

    protected override void OnDestroy() => GlobalValue.AppleChanged -= OnAppleChanged;

    /// <summary>Apples came or went: the counter pops, so the player sees where they landed.</summary>
    void OnAppleChanged(int _)
    {
        UpdateApple();
        if (appleLbl == null) return;
        var label = appleLbl.Transform;
        label.KillTweens();
        label.LocalScale = new System.Numerics.Vector3(1.35f);
        label.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void UpdateApple()
    {
        if (appleLbl != null) appleLbl.Value = GlobalValue.Apple.ToString();
    }

    public void LoadSceneByName(string sceneName) => SceneManager.LoadScene(sceneName);
}

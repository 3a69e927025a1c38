using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The knife game's home: play, the free apple gift every two hours, the shop, the settings, the way back to the hub.</summary>
public sealed class MainMenu2 : Behaviour
{
    public static string GiftReady => Localization.Get("knife.home.gift.ready");
    /// <summary>The ready label blinks: out and back in, once a second.</summary>
    const float BlinkSeconds = 0.4f;
    const float GiftBannerSeconds = 1.5f, GiftShadeSeconds = 2f;

    public static MainMenu2? intance => Singleton<MainMenu2>.Instance;

    public Button? giftButton;
    public Text? giftLable;
    public CanvasGroup? giftLableCanvasGroup;
    public GameObject? giftBlackScreen;
    public GameObject? giftParticle;
    public Image? selectedKnifeImage;
    public AudioClip? giftSfx;
    public GameObject? starBtn;
    public Button? playBtn, shopBtn, settingBtn, backBtn;
    public int timeForNextGift = 120;
    public int minGiftApple = 40;
    public int maxGiftApple = 70;

    protected override void Awake()
    {
        Singleton<MainMenu2>.Claim(this, surviveLoads: false);
        playBtn?.OnClick.AddListener(OnPlayClick);
        giftButton?.OnClick.AddListener(OnGiftClick);
        shopBtn?.OnClick.AddListener(OpenShopUI);
        settingBtn?.OnClick.AddListener(OpenSettingUI);
        backBtn?.OnClick.AddListener(Back);
    }

    protected override void Start()
    {
        starBtn?.SetActive(GlobalValue.CommentAppear == 1);
        if (selectedKnifeImage != null && Game2Manager.selectedKnifePrefab?.sprite?.Sprite is { } chosen) selectedKnifeImage.Sprite = chosen;
        updateGiftStatus();
        InvokeRepeating(nameof(updateGiftStatus), 1f, 1f);
    }

    /// <summary>Play from the keyboard, as on the other games' titles.</summary>
    public static readonly string[] PlayKeys = ["Space", "Enter"];

    protected override void Update()
    {
        // The back key closes what is over the home first, as the snake's shop does; from the home itself it leaves for the hub.
        if (Input.BackPressed)
        {
            if (PanelUp is { } panel) panel.SetActive(false);
            else Back();
        }
        else if (PanelUp == null && Array.Exists(PlayKeys, Input.GetKeyDown)) OnPlayClick();
    }

    /// <summary>The shop, the settings or the gift's shade when one is over the home, and the keys are not the home's.</summary>
    GameObject? PanelUp =>
        new[] { KnifeShop.intance?.shopUIParent, SettingUI.intance?.UIParent, giftBlackScreen }.FirstOrDefault(p => p is { ActiveSelf: true });

    public void OnPlayClick() => SceneManager.LoadScene(KnifeScene.Name);

    public void OpenShopUI() => KnifeShop.intance?.showShop();

    public void OpenSettingUI() => SettingUI.intance?.showUI();

    public void Back() => SceneManager.LoadScene(HubScene.Name);

    public void updateGiftStatus()
    {
        if (Game2Manager.GiftAvalible)
        {
            if (giftButton != null) giftButton.Interactable = true;
            if (giftLable != null) giftLable.Value = GiftReady;
            if (giftLableCanvasGroup != null)
            {
                var group = giftLableCanvasGroup;
                group.KillTweens();
                // Out and in take 0.4 s each, 0.8 s together, so a blink ends before the next
                // one-second tick kills the tweens and starts another.
                group.TweenAlpha(0f, BlinkSeconds).OnComplete(() => group.TweenAlpha(1f, BlinkSeconds));
            }
            return;
        }
        if (giftButton != null) giftButton.Interactable = false;
        if (giftLableCanvasGroup != null)
        {
            // Stops a blink caught halfway; without the reset to 1 the countdown could stay faint
            // or invisible.
            giftLableCanvasGroup.KillTweens();
            giftLableCanvasGroup.Alpha = 1f;
        }
        if (giftLable != null) giftLable.Value = Countdown(Game2Manager.RemendingTimeSpanForGift);
    }

    /// <summary>Hours, minutes and seconds left, two digits each: "01:59:07".</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // Total hours, not the hour part, so a wait of more than a day reads right: 26 h 5 min
        // gives "26:05:00", not "02:05:00".
        return $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    public void OnGiftClick()
    {
        if (!Game2Manager.GiftAvalible) return;
        int apples = Rng.Range(minGiftApple, maxGiftApple);
        Toast.instance?.ShowMessage(Localization.Format("knife.home.gift.got", apples), GiftBannerSeconds);
        Wallet.Apples.Add(apples);
        Game2Manager.NextGiftTime = Game2Manager.Now().AddMinutes(timeForNextGift);
        updateGiftStatus();
        giftBlackScreen?.SetActive(true);
        if (giftParticle != null && giftBlackScreen != null)
        {
            var burst = Instantiate(giftParticle, giftBlackScreen.Transform.Parent);
            burst.SetActive(true);
            Destroy(burst, GiftShadeSeconds);
        }
        AudioController.instance?.PlaySingle(giftSfx, 1f);
        Invoke(nameof(HideGiftParticle), GiftShadeSeconds);
    }

    public void HideGiftParticle() => giftBlackScreen?.SetActive(false);
}

using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The end of a run on screen: the continue offer with its shrinking ring, and the game-over panel.</summary>
public static class KnifeEndOfRunBuilder
{
    public const string ContinueName = "ContinuePanel", GameOverName = "GameOverPanel";
    public const string ContinueButtonName = "ContinueBtn", DeclineName = "NoThanks";
    public const string RestartName = "Restart", HomeName = "Home", ShareName = "Share", ShopName = "Shop", SettingName = "Setting";
    public const string VideoName = "Video", StarName = "Star", NewBestName = "NewBest";

    static readonly Vector2 ContinueCard = new(600, 760), GameOverCard = new(620, 900);
    const float Ring = 250f, RingWidth = 20f;
    static readonly Color RingColor = Color.FromHex("#FFB020"), TrackColor = new(0.3f, 0.22f, 0.16f, 0.18f);
    static readonly Color BadgeColor = Color.FromHex("#E8463C");

    public static void Build(GamePlayManager manager, Transform canvas, UiTheme theme)
    {
        BuildContinue(manager, canvas, theme);
        BuildGameOver(manager, canvas, theme);
    }

    static void BuildContinue(GamePlayManager manager, Transform canvas, UiTheme theme)
    {
        // Both actions of the offer play the button sound themselves.
        theme = theme with { TapSound = null };
        var root = Shade(ContinueName, canvas, theme);
        var card = UiPanel.Build("Inbox", root, ContinueCard, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Title", card, "继续挑战？", new Vector2(500, 60), new Vector2(0, 300), theme.Title);
        UiLabel.Build("ScoreCaption", card, "本局得分", new Vector2(400, 40), new Vector2(0, 230), theme.Caption);
        manager.adSocreLbl = UiLabel.Build("Score", card, "0", new Vector2(400, 90), new Vector2(0, 170), theme.Heading with { Size = 80 });

        // The ring runs down around the continue button.
        UiPicture.Shape("Track", card, new Vector2(Ring), new Vector2(0, -10), theme, TrackColor);
        var ring = UiPicture.Build("Timer", card, new Vector2(Ring), new Vector2(0, -10), Resources.LoadSprite(theme.CircleSprite), RingColor);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        manager.adTimerImage = ring;
        UiPicture.Build("Hole", card, new Vector2(Ring - 2 * RingWidth), new Vector2(0, -10), Resources.LoadSprite(theme.CircleSprite), theme.CardColor);

        var button = UiButton.Build(ContinueButtonName, card, "继续", new Vector2(170, 170), new Vector2(0, -10), theme, manager.OnShowAds);
        button.GameObject.GetComponent<Image>()!.Sprite = Resources.LoadSprite(theme.RoundButtonSprite);
        var label = button.Transform.Find(UiButton.LabelName)!.RectTransform!;
        label.AnchoredPosition = new Vector2(0, -42);
        manager.continueIcon = UiPicture.Kit("Icon", button.Transform, new Vector2(70), new Vector2(0, 22), "kit/icon/video", Color.White);
        manager.continueIcon.PreserveAspect = true;
        manager.continueBtn = button;
        manager.continueSprite = new[] { "kit/icon/video", "kit/item/coin" }.Select(Resources.LoadSprite).OfType<Sprite>().ToList();

        UiLabel.Build("Price", card, "看视频或花费 " + GamePlayManager.ContinueCoins + " 金币", new Vector2(520, 40), new Vector2(0, -170), theme.Body);
        var wallet = UiLayout.Rect("Wallet", card, new Vector2(300, 50), new Vector2(0, -225));
        UiPicture.Kit("CoinIcon", wallet, new Vector2(44), new Vector2(-60, 0), "kit/item/coin", RingColor);
        manager.coinText = UiLabel.Build("Coins", wallet, "0", new Vector2(160, 50), new Vector2(40, 0), theme.Title);
        UiButton.Build(DeclineName, card, "不了，谢谢", new Vector2(300, 80), new Vector2(0, -310), theme, manager.CancleAdsShow, ButtonKind.Secondary);
        manager.adsShowView = root.GameObject;
        root.GameObject.SetActive(false);
    }

    static void BuildGameOver(GamePlayManager manager, Transform canvas, UiTheme theme)
    {
        var root = Shade(GameOverName, canvas, theme);
        var card = UiPanel.Build("Inbox", root, GameOverCard, new Vector2(0, 20), theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Title", card, "游戏结束", new Vector2(500, 60), new Vector2(0, 380), theme.Title);
        manager.gameOverStageLbl = UiLabel.Build("StageReached", card, "", new Vector2(400, 40), new Vector2(0, 318), theme.Caption);
        manager.gameOverSocreLbl = UiLabel.Build("Score", card, "0", new Vector2(400, 130), new Vector2(0, 230), theme.Heading with { Size = 120 });

        var badge = UiPicture.Shape(NewBestName, card, new Vector2(170, 52), new Vector2(180, 300), theme, BadgeColor);
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 12 * Mathf.Deg2Rad);
        UiLabel.Build("Text", badge.RectTransform!, "新纪录！", new Vector2(170, 52), Vector2.Zero, new TextStyle(28, Color.White, FontStyle.Bold));
        badge.GameObject.AddComponent<BannerPop>();
        manager.newBestScore = badge.GameObject;

        manager.gameoverHighScore = UiLabel.Build("Best", card, "", new Vector2(500, 44), new Vector2(0, 140), theme.Body);
        var reward = UiLayout.Rect("Reward", card, new Vector2(460, 56), new Vector2(0, 86));
        UiPicture.Kit("CoinIcon", reward, new Vector2(44), new Vector2(-190, 0), "kit/item/coin", RingColor);
        manager.gameOverCoinReward = UiLabel.Build("Text", reward, "", new Vector2(400, 56), new Vector2(20, 0), theme.Title with { Size = 34 });

        UiButton.Build(RestartName, card, "再来一局", new Vector2(400, 100), new Vector2(0, -10), theme, manager.RestartGame);
        UiButton.Build(ShareName, card, "分享截图", new Vector2(250, 80), new Vector2(-135, -120), theme, manager.ShareClick, ButtonKind.Secondary);
        UiButton.Build(ShopName, card, "刀具商店", new Vector2(250, 80), new Vector2(135, -120), theme, manager.OpenShop, ButtonKind.Secondary);
        manager.videoBtn = UiButton.Build(VideoName, card, "看视频 +500金币", new Vector2(520, 80), new Vector2(0, -215), theme,
            () => manager.service?.CallVideo(Host.RewardOrders.HubVideo.Coins), ButtonKind.Secondary);
        manager.starBtn = UiButton.Build(StarName, card, "好评 +5000金币", new Vector2(520, 80), new Vector2(0, -305), theme,
            () => manager.service?.CallComment(Host.RewardOrders.HubRating.Coins), ButtonKind.Secondary);
        UiButton.Icon(HomeName, card, "kit/icon/home", 96, new Vector2(-200, -400), theme, manager.BackToHome);
        UiButton.Icon(SettingName, card, "kit/icon/settings", 96, new Vector2(200, -400), theme, manager.SettingClick);
        manager.gameOverSfx = Shell.AudioControllerBuilder.Clip("knife/game_over");
        manager.gameOverView = root.GameObject;
        root.GameObject.SetActive(false);
    }

    /// <summary>A full-screen dark shade that stops taps to the play behind it.</summary>
    static RectTransform Shade(string name, Transform canvas, UiTheme theme)
    {
        var root = UiLayout.Fill(name, canvas);
        UiPicture.On(UiLayout.Fill("BG", root), null, theme.ShadeColor, catchesTaps: true);
        return root;
    }
}

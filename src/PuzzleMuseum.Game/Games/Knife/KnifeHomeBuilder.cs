/*
 * Lays out the knife game's opening screen in two layers: world sprites for the turning target,
 * and canvas elements for the title, knife, buttons and gift effect. Build needs a MainMenu2 that
 * already exists and hands it the pieces through its fields. Back, play, gift, shop and settings
 * get empty actions here, so their behaviour has to be attached through those fields; the star
 * carries its own. The chosen knife's picture is later replaced by KnifeShop.UpdateUI, which
 * reaches it through the same menu.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The knife game's home: a target turning slowly behind the title, the chosen knife, play, and the row of gift, shop, settings and rating.</summary>
public static class KnifeHomeBuilder
{
    public const string PlayName = "Play", GiftName = "Gift", GiftLabelName = "GiftLabel", ShopName = "Shop", SettingName = "Setting";
    public const string StarName = "Star", BackName = "Back", KnifeName = "SelectedKnife", GiftShadeName = "GiftBlackScreen";

    static readonly Vector3 TargetPosition = new(0, 1.7f, 0);
    const float TargetScale = 0.9f, TargetTurnSeconds = 9f;
    /// <summary>Knives in the decoration, as if from a game: rim angles.</summary>
    static readonly float[] DecorKnives = [20, 150, 250];
    static readonly Color TitleColor = Color.FromHex("#FFE6A8");
    /// <summary>
    /// The row is four buttons centred on x = 0, at -1.5, -0.5, 0.5 and 1.5 steps: -240, -80, 80
    /// and 240. Buttons 118 wide leave 42 between neighbours, and a caption box of 160 fills its
    /// step exactly.
    /// </summary>
    const float RowY = -470, RowStep = 160, RoundButton = 118;
    const int GiftPieces = 14;

    /// <summary>
    /// Needs a HubGames entry for KnifeScene.HomeName, because the title is read from it; without
    /// one the build stops with a null reference.
    /// </summary>
    public static void Build(MainMenu2 menu, Transform canvas, UiTheme theme)
    {
        BuildDecoration();
        // The game's name as its hub tile gives it.
        var title = UiLabel.Build("Title", canvas, HubGames.ByScene(KnifeScene.HomeName)!.Title, new Vector2(620, 130), new Vector2(0, 470), new TextStyle(96, TitleColor, FontStyle.Bold));
        var outline = title.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.1f, 0.05f, 0.2f, 0.8f);
        outline.EffectDistance = new Vector2(3, -3);
        // The score is passed as a function, so the label can read HighScore again after the
        // build.
        BestScoreLabel.Build(canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 392), () => Game2Manager.HighScore);

        menu.backBtn = UiButton.Icon(BackName, canvas, "kit/icon/back", 90, Vector2.Zero, theme, () => { });
        menu.backBtn.RectTransform!.PlaceInColumn(new Vector2(0, 1), new Vector2(75, -80));

        // Blade(0) stands here until KnifeShop.UpdateUI sets the chosen knife's sprite. The tween
        // runs between y -120 and -100, 0.9 seconds each way, so a full bob takes 1.8 seconds and
        // repeats without end.
        var knife = UiPicture.Build(KnifeName, canvas, new Vector2(64, 260), new Vector2(0, -120), Resources.LoadSprite(KnifeSprites.Blade(0)), Color.White);
        knife.PreserveAspect = true;
        knife.RectTransform!.TweenAnchoredPosition(new Vector2(0, -100), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        menu.selectedKnifeImage = knife;

        menu.playBtn = UiButton.Build(PlayName, canvas, Localization.Get("knife.home.play"), new Vector2(440, 124), new Vector2(0, -320), theme, () => { }, text: theme.ButtonText with { Size = 44 });

        menu.giftButton = UiButton.Icon(GiftName, canvas, "kit/item/apple", RoundButton, new Vector2(-1.5f * RowStep, RowY), theme, () => { });
        var giftLabel = UiLabel.Build(GiftLabelName, canvas, "", new Vector2(200, 44), new Vector2(-1.5f * RowStep, RowY - 92), new TextStyle(30, Color.White, FontStyle.Bold, Outlined: true));
        menu.giftLable = giftLabel;
        menu.giftLableCanvasGroup = giftLabel.GameObject.AddComponent<CanvasGroup>();
        menu.shopBtn = UiButton.Icon(ShopName, canvas, KnifeSprites.Icon, RoundButton, new Vector2(-0.5f * RowStep, RowY), theme, () => { });
        Caption(canvas, ShopName, Localization.Get("knife.home.shop"), -0.5f * RowStep);
        menu.settingBtn = UiButton.Icon(SettingName, canvas, "kit/icon/settings", RoundButton, new Vector2(0.5f * RowStep, RowY), theme, () => { });
        Caption(canvas, SettingName, Localization.Get("knife.settings.title"), 0.5f * RowStep);
        // The host object is looked up at the tap, not at the build, and a missing object or
        // Service turns the tap into nothing.
        var star = UiButton.Icon(StarName, canvas, "kit/star/full", RoundButton, new Vector2(1.5f * RowStep, RowY), theme,
            () => GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>()?.CallComment(RewardOrders.HubRating.Coins));
        Caption(canvas, StarName, Localization.Get("knife.home.rate"), 1.5f * RowStep);
        menu.starBtn = star.GameObject;

        // Comes after the buttons among the canvas's children and catches taps, so while it is
        // active it keeps them from being pressed; the burst is added after it in turn.
        var shade = UiPicture.On(UiLayout.Fill(GiftShadeName, canvas), null, theme.ShadeColor, catchesTaps: true);
        shade.GameObject.SetActive(false);
        menu.giftBlackScreen = shade.GameObject;
        menu.giftParticle = GiftEffect(canvas);
        menu.giftSfx = AudioControllerBuilder.Clip("knife/gift");
    }

    /// <summary>
    /// Centred 92 below the button's centre: less 59 for half the button and 20 for half the
    /// caption, 13 units stay free between them.
    /// </summary>
    static void Caption(Transform canvas, string button, string text, float x) =>
        UiLabel.Build(button + "Caption", canvas, text, new Vector2(160, 40), new Vector2(x, RowY - 92), new TextStyle(28, Color.White, FontStyle.Bold, Outlined: true));

    /// <summary>The gift's burst of apples and glints, a template the home copies on each gift.</summary>
    static GameObject GiftEffect(Transform canvas)
    {
        var root = UiLayout.Rect("GiftParticle", canvas, Vector2.Zero);
        var burst = root.GameObject.AddComponent<GiftBurst>();
        for (int i = 0; i < GiftPieces; i++)
        {
            // Even pieces are apples, odd ones stars, so 14 pieces give seven of each.
            bool apple = i % 2 == 0;
            burst.pieces.Add(UiPicture.Build("Piece" + i, root, new Vector2(apple ? 80 : 44), Vector2.Zero,
                Resources.LoadSprite(apple ? "kit/item/apple" : "kit/star/full"), Color.White));
        }
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A wooden target turning slowly with a few knives in it: the game at a glance.</summary>
    static void BuildDecoration()
    {
        var target = new GameObject("HomeTarget");
        target.Transform.Position = TargetPosition;
        target.Transform.LocalScale = new Vector3(TargetScale);
        var sprite = target.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.LoadSprite(KnifeSprites.WoodTarget);
        foreach (var angle in DecorKnives)
        {
            var knife = new GameObject("Knife");
            // Passing false keeps the local values as they are, and the pose set next is relative
            // to the target, so the knives turn and scale with it: 0.65 within 0.9 shows as 0.585.
            knife.Transform.SetParent(target.Transform, false);
            var (position, rotation) = Circle.RimPose(KnifeSprites.TargetRadius, angle, Circle.KnifeGap, Circle.KnifeOffset);
            knife.Transform.LocalPosition = position;
            knife.Transform.LocalRotation = rotation;
            knife.Transform.LocalScale = new Vector3(0.65f);
            var r = knife.AddComponent<SpriteRenderer>();
            // The rim angle also picks the blade; the remainder keeps the index inside the knife
            // list as long as the angles are not negative.
            r.Sprite = Resources.LoadSprite(KnifeSprites.Blade((int)angle % KnifeTuning.Knives.Count));
            r.SortingOrder = Circle.BehindOrder;
        }
        // Only the target is turned, a full 360 degrees in 9 seconds or 40 a second, repeated
        // without end.
        target.Transform.TweenRotateAround(Vector3.UnitZ, 360, TargetTurnSeconds).SetLoops(-1);
    }
}

/*
 * Builds the overlay panels that StickHudBuilder hangs on the shared anchor and hands to the
 * UIManager. Each method fills the anchor, adds a view component, builds a card or a shared
 * results or revive layout, and connects the buttons to that view. Game over is the exception: its
 * restart goes to the home view and its revive to the rig, so both must exist before it is built.
 * The game-over and revive panels add their own buttons inside the shared layout's inbox, so their
 * positions depend on that layout. Offsets are measured from the parent's middle, with y upward.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>Builds the stick game's panels over the play: the hero choice, the game over, the revive offer and the languages.</summary>
public static class StickPanelsBuilder
{
    /// <summary>
    /// HeroPreviewName is a prefix: the previews are named Hero0 to Hero4, by hero index.
    /// </summary>
    public const string LeftArrowName = "Left", RightArrowName = "Right", BuyButtonName = "Buy", BackButtonName = "Back",
        LockName = "Lock", PriceName = "Price", HeroPreviewName = "Hero";
    public const string ReviveButtonName = "Revive", ShareButtonName = "Share", ScoreTitleName = "ScoreTitle";
    /// <summary>The coin buttons beside the revive offer.</summary>
    public const string CoinsVideoName = "CoinsVideo", CoinsRatingName = "CoinsRating";

    static readonly Vector2 HeroCard = new(640, 900), HeroPreview = new(280, 364);
    /// <summary>The coin buttons of the revive offer: halfway between its line and its wallet, where the ring would be.</summary>
    const float CoinButtonsY = 70f;
    /// <summary>The revive and share buttons of the game over: as wide as the video and rating buttons under them, for the longer words of other languages.</summary>
    static readonly Vector2 RowButton = new(250, 84);
    /// <summary>
    /// Half the distance between the pair's centres: 270 apart with buttons 250 wide leaves a gap
    /// of 20.
    /// </summary>
    const float RowButtonX = 135f;
    static readonly Vector2 LanguageCard = new(560, 620), LanguageButton = new(340, 96);
    /// <summary>
    /// Rows sit at 120, 4 and -112, each 96 high with 20 between. The third ends at -160 and the
    /// back button starts at -191, so a fourth row, centred at -228, would run into it: more
    /// languages need a taller card or a smaller gap.
    /// </summary>
    const float LanguageTopY = 120f, LanguageGap = 116f;

    public static HeroSelectionView Hero(RectTransform anchor, UiTheme theme)
    {
        var panel = UiLayout.Fill(StickScene.HeroPanelName, anchor);
        var view = panel.GameObject.AddComponent<HeroSelectionView>();
        var card = UiPanel.Build("Card", panel, HeroCard, Vector2.Zero, theme).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("stick.heroes.title"), new Vector2(500, 60), new Vector2(0, HeroCard.Y / 2 - 70), theme.Title);
        var wallet = CoinLabel.Build("Wallet", card, new Vector2(200, 56), new Vector2(0, HeroCard.Y / 2 - 140), theme, wallet: Wallet.Apples);
        view.appleLabel = wallet.text;
        // The label is used for its coin look only; its component is switched off so that the
        // view, which holds the text, decides what it shows.
        wallet.Enabled = false;

        var stage = UiPicture.Shape("Stage", card, new Vector2(420, 420), new Vector2(0, 60), theme, new Color(0.98f, 0.8f, 0.62f));
        // One preview per hero, stacked in the same place, so only one should be active at a time.
        // ToArray runs the lazy Select once; enumerating it again would build a second set of
        // objects.
        view.players = Enumerable.Range(0, StickSprites.HeroCount).Select(i =>
        {
            var image = UiPicture.Build(HeroPreviewName + i, stage.RectTransform!, HeroPreview, new Vector2(0, -10),
                Resources.LoadSprite(StickSprites.HeroIdle(i)), Color.White);
            image.PreserveAspect = true;
            var preview = image.GameObject.AddComponent<HeroPreview>();
            preview.image = image;
            // The index ties the preview to its pictures and matches its place in players and in
            // the price table.
            preview.hero = i;
            image.GameObject.SetActive(false);
            return image.GameObject;
        }).ToArray();
        // Matches the loop above, which leaves all of them hidden: hero 0 is the one on show
        // first.
        view.players[0].SetActive(true);
        view.leftArrow = UiButton.Icon(LeftArrowName, card, "kit/arrow/left", 96, new Vector2(-255, 60), theme, view.OnLeftArrow).GameObject;
        view.rightArrow = UiButton.Icon(RightArrowName, card, "kit/arrow/right", 96, new Vector2(255, 60), theme, view.OnRightArrow).GameObject;

        // Holds the lock, the price and the buy button, so one switch of lockParent shows or hides
        // them together. Children are placed from the group's middle at y -210: the lock icon's
        // 340 puts it at 130 on the card, over the hero's stage, while the buy button's -40
        // becomes -250.
        var lockGroup = UiLayout.Rect(LockName, card, new Vector2(560, 250), new Vector2(0, -210));
        UiPicture.Kit("LockIcon", lockGroup, new Vector2(110), new Vector2(140, 340), StickSprites.Lock, theme.PrimaryColor);
        var price = CoinLabel.Build(PriceName, lockGroup, new Vector2(200, 60), new Vector2(0, 60), theme, wallet: Wallet.Apples);
        // Switched off because this label shows a hero's price, not the wallet's balance; the view
        // writes the text.
        price.Enabled = false;
        view.playerPriceLabel = price.text;
        var buy = UiButton.Build(BuyButtonName, lockGroup, "", new Vector2(300, 96), new Vector2(0, -40), theme, view.OnBuyPlyer);
        view.buy = buy.Transform.Find(UiButton.LabelName)!.GameObject.GetComponent<Text>();
        view.lockParent = lockGroup.GameObject;
        // Read by hero index, so the table needs an entry for each of the HeroCount previews: five
        // of both now.
        view.playerPrice = StickTuning.HeroPrices;

        UiButton.Build(BackButtonName, card, Localization.Get("stick.heroes.ok"), new Vector2(260, 88), new Vector2(0, -HeroCard.Y / 2 + 75), theme, view.OnBack, ButtonKind.Secondary);
        panel.GameObject.SetActive(false);
        return view;
    }

    public static GameObject GameOver(RectTransform anchor, UiTheme theme, HomePanelView home, Movement rig)
    {
        var panel = UiLayout.Fill(StickScene.GameOverPanelName, anchor);
        var view = panel.GameObject.AddComponent<GameOverPanel>();
        // Restart goes straight to the home view; the other three actions stay with this panel's
        // own view.
        var common = ResultsPanel.Build(panel, theme, new ResultsActions(home.OnRestart, view.OnBack, view.OnClickVideo, view.OnClickCm)
        {
            HomeText = Localization.Get("stick.gameover.home"),
        });
        view.panel = common;
        // The shared layout must have made its video and rating buttons, as a missing one throws
        // here. The view keeps the objects, not the components, so it can show or hide them.
        view.Video = common.video!.GameObject;
        view.Cm = common.rating!.GameObject;
        var inbox = common.pop!.inbox!;
        // The score's caption sits between the title and the score, clear of a Korean title's taller glyphs.
        view.ScoreTittle = UiLabel.Build(ScoreTitleName, inbox, "", new Vector2(300, 36), new Vector2(0, 320), theme.Caption);
        // Revive and share share a row above the restart.
        view.revive = UiButton.Build(ReviveButtonName, inbox, Localization.Get("stick.gameover.revive"), RowButton, new Vector2(-RowButtonX, 55), theme, rig.Relive, ButtonKind.Secondary).GameObject;
        UiButton.Build(ShareButtonName, inbox, Localization.Get("stick.gameover.share"), RowButton, new Vector2(RowButtonX, 55), theme, view.ShareScreenshot, ButtonKind.Secondary);
        // Hidden last, once the whole panel is put together; the caller gets the object to switch
        // on at the end of a run.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    public static RelivePanel Relive(RectTransform anchor, UiTheme theme)
    {
        var panel = UiLayout.Fill(StickScene.RelivePanelName, anchor);
        var view = panel.GameObject.AddComponent<RelivePanel>();
        view.revive = RevivePanel.Build(panel, theme);
        // The offer has no countdown: the coin buttons take the ring's place.
        var inbox = view.revive.pop!.inbox!;
        // A copy of the theme's button text at size 26, so the longer captions fit 250 units and
        // other buttons keep their size.
        var small = theme.ButtonText with { Size = 26 };
        view.Video = UiButton.Build(CoinsVideoName, inbox, Localization.Get("games.results.video"), new Vector2(250, 84), new Vector2(-135, CoinButtonsY), theme, view.OnClickVideo, text: small).GameObject;
        view.Cm = UiButton.Build(CoinsRatingName, inbox, Localization.Get("games.results.rating"), new Vector2(250, 84), new Vector2(135, CoinButtonsY), theme, view.OnClickCm, text: small).GameObject;
        return view;
    }

    public static GameObject Language(RectTransform anchor, UiTheme theme)
    {
        var panel = UiLayout.Fill(StickScene.LanguagePanelName, anchor);
        var view = panel.GameObject.AddComponent<LanguageViewPanel>();
        var card = UiPanel.Build("Card", panel, LanguageCard, Vector2.Zero, theme).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("stick.language.title"), new Vector2(500, 60), new Vector2(0, LanguageCard.Y / 2 - 70), theme.Title);
        // The app's languages, one under the other, each named in itself.
        for (int i = 0; i < AppLanguage.All.Count; i++)
        {
            var code = AppLanguage.All[i];
            // An empty rectangle of no size at the card's middle, there to carry the ItemLanguage
            // component under the language's code; the visible button is its child and carries the
            // row's offset.
            var item = UiLayout.Rect(code, card, Vector2.Zero).GameObject.AddComponent<ItemLanguage>();
            // The code must be spelled exactly like a member of DataManager.Language, as "ko" is;
            // one without a member throws and stops the scene's build.
            item.myLanguage = Enum.Parse<DataManager.Language>(code);
            var button = UiButton.Build("Button", item.Transform, AppLanguage.OwnName(code), LanguageButton,
                new Vector2(0, LanguageTopY - i * LanguageGap), theme, item.OnClick, ButtonKind.Secondary);
            item.face = button.GameObject.GetComponent<Image>();
            item.chosenFace = Resources.LoadSprite(theme.PrimaryButtonSprite);
            // Takes the sprite the secondary button was built with, so an unchosen row can return
            // to its first look after wearing the primary one. Without an image on the button it
            // stays null.
            item.otherFace = item.face?.Sprite;
        }
        UiButton.Build(BackButtonName, card, Localization.Get("stick.language.back"), new Vector2(260, 88), new Vector2(0, -LanguageCard.Y / 2 + 75), theme, view.OnBack, ButtonKind.Secondary);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}

/*
 * Builds by code the canvas that carries the apple counter and the knife shop, and hands its parts
 * to the components that run them. Build makes the root, then the corner, then adds KnifeShop and
 * has BuildShop fill its fields, and adds GeneralFunction last. Nothing is kept here between
 * calls: all the state lands in the fields of KnifeShop and ShopItem. Labels left empty and images
 * left without a sprite are placeholders, laid out here but given no content. Positions count from
 * the parent's centre, and siblings built later are drawn over earlier ones.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's lasting "GeneralFunction" object: its own canvas with the apple counter in
/// the top right corner and the knife shop, with the knives on sale as templates.
/// </summary>
public static class KnifeShopBuilder
{
    /// <summary>Over each scene's own canvas, under the game master's settings and banner.</summary>
    public const int CanvasOrder = 50;
    public const string UnlockNowName = "UnlockNow", UnlockRandomName = "UnlockRandom", CloseName = "Close", ContentName = "Content";
    /// <summary>The apples the player has, in the preview's top left corner (the corner counter lies under the shop's shade).</summary>
    public const string ApplesName = "Apples";

    /// <summary>The preview's place on the shop card (centred on the screen), where the shop's banners show.</summary>
    public static readonly Vector2 PreviewPosition = new(0, 360);
    /// <summary>
    /// The counter is anchored at the top right (Vector2.One), so the negative offset pulls it
    /// inwards, left and down.
    /// </summary>
    static readonly Vector2 CornerSize = new(200, 70), CornerOffset = new(-120, -80);
    /// <summary>Clear of the knife's halo and of the banners shown across the preview's middle.</summary>
    static readonly Vector2 ApplesSize = new(180, 52), ApplesAt = new(-195, 90);
    /// <summary>
    /// TileSize goes with the tileStep and columns set in BuildShop; change them together.
    /// </summary>
    static readonly Vector2 ShopSize = new(680, 1180), TileSize = new(136, 140);
    static readonly Color TileUnlocked = Color.FromHex("#F5DFB8"), TileLocked = Color.FromHex("#CFC6BD");
    static readonly Color Silhouette = new(0.16f, 0.12f, 0.2f, 0.92f), Highlight = Color.FromHex("#FFB020");
    static readonly Color PreviewGlow = new(1f, 0.82f, 0.35f, 0.5f), PreviewDark = new(0.16f, 0.12f, 0.2f, 0.92f);

    public static GameObject Build(UiTheme theme)
    {
        var root = new GameObject(GeneralFunction.ObjectName, typeof(RectTransform), typeof(Canvas));
        root.GetComponent<Canvas>()!.SortingOrder = CanvasOrder;
        var rect = root.RectTransform!;
        BuildCorner(rect, theme);
        var shop = root.AddComponent<KnifeShop>();
        BuildShop(shop, rect, theme);
        // Added after both builders, so the objects named by GeneralFunction's CornerPath and
        // ShopPath already stand under the root.
        root.AddComponent<GeneralFunction>();
        return root;
    }

    static void BuildCorner(RectTransform root, UiTheme theme)
    {
        var corner = UiPicture.Shape(GeneralFunction.CornerPath, root, CornerSize, Vector2.Zero, theme, new Color(0, 0, 0, 0.35f));
        corner.RectTransform!.PlaceInColumn(Vector2.One, CornerOffset);
        // In the 200 wide corner the apple spans -90 to -34 and the text -30 to 90, so they stay
        // clear of each other.
        UiPicture.Kit("Apple", corner.RectTransform!, new Vector2(56), new Vector2(-62, 2), "kit/item/apple", Color.FromHex("#E0262C"));
        var text = UiLabel.Build("Text", corner.RectTransform!, "0", new Vector2(120, 60), new Vector2(30, 0), new TextStyle(38, Color.White, FontStyle.Bold));
        // Aligned left so that the number starts beside the apple however many digits it has.
        text.Alignment = TextAnchor.MiddleLeft;
        corner.GameObject.SetActive(false);
    }

    static void BuildShop(KnifeShop shop, RectTransform root, UiTheme theme)
    {
        var panel = UiLayout.Fill(GeneralFunction.ShopPath, root);
        // The shade fills the whole panel and catches taps, so a tap beside the card does not
        // reach the scene's canvas beneath.
        UiPicture.On(UiLayout.Fill("BG", panel), null, theme.ShadeColor, catchesTaps: true);
        var card = UiPanel.Build("ParentBG", panel, ShopSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("knife.shop.title"), new Vector2(400, 60), new Vector2(0, 530), theme.Title);
        // Closing only deactivates the panel. MainMenu2 reads and clears the same flag through
        // shopUIParent, so its back key has the same effect as this button.
        UiButton.Icon(CloseName, card, "kit/icon/close", 80, new Vector2(280, 530), theme, () => panel.GameObject.SetActive(false));
        shop.unlockKnifeCounterLbl = UiLabel.Build("Counter", card, "", new Vector2(200, 40), new Vector2(-250, 530), theme.Caption);

        // The preview: the highlighted knife large, haloed when it is the player's, dark while locked.
        var well = UiPicture.Shape("Preview", card, new Vector2(600, 250), PreviewPosition, theme, Color.FromHex("#3A2C5C"));
        var preview = well.RectTransform!;
        // Glow and rays come before the knives so that they are drawn behind them.
        shop.knifeBackeffect1 = UiPicture.Build("Glow", preview, new Vector2(230), Vector2.Zero, Resources.LoadSprite(theme.CircleSprite), PreviewGlow).GameObject;
        shop.knifeBackeffect2 = UiPicture.Build("Rays", preview, new Vector2(200), Vector2.Zero, Resources.LoadSprite(theme.StarLitSprite), new Color(1, 1, 1, 0.25f)).GameObject;
        CoinLabel.Build(ApplesName, preview, ApplesSize, ApplesAt, theme, wallet: Wallet.Apples, style: new TextStyle(34, Color.White, FontStyle.Bold));
        // One full turn in 12 seconds, repeated without end. Each loop stops at the angle where it
        // began, so the restart shows no jump.
        shop.knifeBackeffect2.Transform.TweenRotateAround(Vector3.UnitZ, -360, 12f).SetLoops(-1);
        shop.selectedKnifeImageUnlock = Knife(preview, "KnifeUnlocked", new Vector2(56, 230), Color.White);
        shop.selectedKnifeImageLock = Knife(preview, "KnifeLocked", new Vector2(56, 230), PreviewDark);
        // Both images share one place, size and tilt, so the locked and the unlocked look line up
        // exactly.
        shop.selectedKnifeImageUnlock.Transform.LocalRotation = shop.selectedKnifeImageLock.Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -30 * Mathf.Deg2Rad);
        shop.selectedKnifeImageName = UiLabel.Build("Name", card, "", new Vector2(500, 50), new Vector2(0, 200), theme.Title with { Size = 36 });

        var content = UiLayout.Rect(ContentName, card, new Vector2(600, 10), new Vector2(0, 95));
        shop.shopPageContent = content;
        shop.columns = 4;
        // Each step is the tile plus a gap of 12. Four columns span 3 × 148 + 136 = 580, inside
        // the content's width of 600.
        shop.tileStep = new Vector2(148, 152);
        var templates = UiLayout.Rect("Templates", card, Vector2.Zero);
        // The inactive parent keeps the template tile off the screen; a copy has to go under an
        // active parent to be seen.
        templates.GameObject.SetActive(false);
        shop.shopKnifePrefab = Tile(templates, theme);

        // The tap action passed by PriceButton is empty; the button and its price label are handed
        // to KnifeShop through its fields.
        shop.unlockNowBtn = PriceButton(UnlockNowName, card, Localization.Get("knife.shop.unlock"), new Vector2(-150, -355), theme, out shop.unlockNowPriceLbl);
        shop.unlockRandomBtn = PriceButton(UnlockRandomName, card, Localization.Get("knife.shop.unlock.random"), new Vector2(150, -355), theme, out shop.unlockRandomPriceLbl);
        shop.AdsBtn = UiButton.Build("AdsBtn", card, Localization.Get("knife.shop.video"), new Vector2(420, 80), new Vector2(0, -485), theme, () => { }, ButtonKind.Secondary).GameObject;

        var knives = new GameObject("Knives");
        knives.Transform.SetParent(root, false);
        // Switched off before the loop, so no knife template is ever active in the scene while it
        // is being built.
        knives.SetActive(false);
        for (int i = 0; i < KnifeTuning.Knives.Count; i++)
        {
            // The index picks the sprite as blade_i, not through the plan's Sprite, so the order
            // of KnifeTuning.Knives must match the blade numbers: entry 4, the katana, gets
            // blade_4. Both lists grow together, so one index serves for knife and name.
            shop.shopKnifeList.Add(KnifeWorldBuilder.KnifeTemplate(knives.Transform, i));
            // Name is looked up now, in the language in force during the build, and stored as
            // plain text.
            shop.shopKnifeName.Add(KnifeTuning.Knives[i].Name);
        }
        shop.onUnlocksfx = AudioControllerBuilder.Clip("knife/shop_unlock");
        shop.RandomUnlockSfx = AudioControllerBuilder.Clip("knife/shop_random");
        panel.GameObject.SetActive(false);
        shop.shopUIParent = panel.GameObject;
    }

    static Image Knife(RectTransform parent, string name, Vector2 size, Color color)
    {
        var image = UiPicture.Build(name, parent, size, Vector2.Zero, null, color);
        // Blades of different proportions are fitted into the box instead of being stretched to
        // it.
        image.PreserveAspect = true;
        return image;
    }

    static Button PriceButton(string name, RectTransform card, string label, Vector2 position, UiTheme theme, out Text price)
    {
        var button = UiButton.Build(name, card, label, new Vector2(270, 110), position, theme, () => { });
        // Relies on UiButton.Build having made a child called LabelName; without it this line
        // throws.
        var caption = button.Transform.Find(UiButton.LabelName)!.RectTransform!;
        // Raises the label to leave the lower part of the button to the apple and the price.
        caption.AnchoredPosition = new Vector2(0, 18);
        UiPicture.Kit("Apple", button.Transform, new Vector2(36), new Vector2(-36, -24), "kit/item/apple", Color.White);
        price = UiLabel.Build("Price", button.Transform, "", new Vector2(120, 40), new Vector2(20, -24), new TextStyle(30, Color.White, FontStyle.Bold));
        return button;
    }

    /// <summary>A tile: the highlight behind, the card, the knife (with its locked silhouette) and the name.</summary>
    static ShopItem Tile(RectTransform parent, UiTheme theme)
    {
        var rect = UiLayout.Rect("Tile", parent, TileSize);
        var item = rect.GameObject.AddComponent<ShopItem>();
        // Larger than the card by 14, so a rim of 7 shows on each side, which still fits in the
        // gap of 12 between tiles.
        var select = UiPicture.Shape("Select", rect, TileSize + new Vector2(14), Vector2.Zero, theme, Highlight);
        item.selectIamge = select.GameObject;
        select.GameObject.SetActive(false);
        // The card is also the tile's tap area: the button below is wired to its rect.
        var bg = UiPicture.Shape("BG", rect, TileSize, Vector2.Zero, theme, TileUnlocked, catchesTaps: true);
        item.bgImage = bg;
        item.unlockKnifeBGColor = TileUnlocked;
        item.lockKnifeBGColor = TileLocked;
        item.knifeImage = Knife(rect, "KnifeImage", new Vector2(32, 100), Color.White);
        item.knifeImage.RectTransform!.AnchoredPosition = new Vector2(0, 12);
        item.knifeImage.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -30 * Mathf.Deg2Rad);
        // As a child of the knife image, the silhouette takes on its position and tilt and covers
        // it exactly.
        var shape = UiPicture.Build("Silhouette", item.knifeImage.RectTransform!, new Vector2(32, 100), Vector2.Zero, null, Silhouette);
        shape.PreserveAspect = true;
        // Turned back by 30 degrees to cancel the inherited tilt, so the lock stands upright.
        UiPicture.Kit("Lock", shape.RectTransform!, new Vector2(40), Vector2.Zero, "kit/lock/closed", Color.White).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30 * Mathf.Deg2Rad);
        item.unlockKnifeColor = Color.White;
        item.lockKnifeColor = Silhouette;
        item.knifeName = UiLabel.Build("Name", rect, "", new Vector2(TileSize.X - 8, 30), new Vector2(0, -54), theme.Caption with { Size = 20 });
        // A longer name (in some languages) shrinks to the tile rather than running over its neighbours.
        (item.knifeName.BestFit, item.knifeName.MinFontSize, item.knifeName.MaxFontSize) = (true, 16, 20);
        // The theme's tap sound is dropped, in a copy that leaves the shared theme as it was,
        // because the tile carries its own select, locked and confirm clips.
        item.button = UiButton.Wire(bg.RectTransform!, theme with { TapSound = null }, () => { });
        item.unlockKnifesfx = AudioControllerBuilder.Clip("knife/shop_select");
        item.lockKnifesfx = AudioControllerBuilder.Clip("knife/shop_locked");
        item.confirmKnifeSfx = AudioControllerBuilder.Clip("knife/shop_confirm");
        return item;
    }
}

using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife shop: a tile per knife, the big preview of the highlighted one, and two ways to
/// unlock with apples, the chosen knife or a random one found by a hop of highlights.
/// </summary>
public sealed class KnifeShop : Behaviour
{
    public static string NotEnoughApples => Localization.Get("knife.shop.short");
    public static string AlreadyUnlocked => Localization.Get("knife.shop.unlocked");
    /// <summary>How long the shop's banners stay.</summary>
    public const float BannerSeconds = 1.5f;
    /// <summary>One hop of the random unlock's highlight.</summary>
    public const float RandomStepSeconds = 0.2f;

    public static KnifeShop? intance => Singleton<KnifeShop>.Instance;

    /// <summary>The highlighted tile.</summary>
    public static ShopItem? selectedItem;

    public GameObject? shopUIParent;
    public GameObject? AdsBtn;
    public ShopItem? shopKnifePrefab;
    public RectTransform? shopPageContent;
    public Text? unlockKnifeCounterLbl;
    public Button? unlockNowBtn, unlockRandomBtn;
    public Text? unlockNowPriceLbl, unlockRandomPriceLbl;
    public Image? selectedKnifeImageUnlock, selectedKnifeImageLock;
    public Text? selectedKnifeImageName;
    public GameObject? knifeBackeffect1, knifeBackeffect2;
    public int UnlockPrice = KnifeTuning.UnlockPrice;
    public int UnlockRandomPrice = KnifeTuning.UnlockRandomPrice;
    /// <summary>
    /// A knife's position here is its identity: the tile index, the entry in shopKnifeName and
    /// Game2Manager.SelectedKnifeIndex all use the same number, so the order must agree everywhere.
    /// </summary>
    public List<Knife> shopKnifeList = new();
    public List<string> shopKnifeName = new();
    public AudioClip? onUnlocksfx, RandomUnlockSfx;
    public List<ShopItem> shopItems = new();
    /// <summary>
    /// True from the first hop of RandomUnlock to its end; meanwhile UnlockKnife does nothing and
    /// no second run can start.
    /// </summary>
    public bool unlockingRandom;
    /// <summary>The tile grid: tiles per row and the step from one tile to the next.</summary>
    public int columns = 4;
    public Vector2 tileStep = new(150, 170);

    protected override void Awake()
    {
        unlockNowBtn?.OnClick.AddListener(UnlockKnife);
        unlockRandomBtn?.OnClick.AddListener(UnlockRandomKnife);
    }

    protected override void Start()
    {
        // Just the first shop claims the slot and builds tiles; another one that starts later
        // skips both.
        if (intance == null)
        {
            Singleton<KnifeShop>.Claim(this, surviveLoads: false);
            SetupShop();
        }
        AdsBtn?.SetActive(GlobalValue.VideoAppear == 1);
    }

    /// <summary>The highlighted tile, or none.</summary>
    public ShopItem? selectedShopItem => selectedItem != null && selectedItem.selected ? selectedItem : null;

    public void SetupShop()
    {
        if (unlockNowPriceLbl != null) unlockNowPriceLbl.Value = UnlockPrice.ToString();
        if (unlockRandomPriceLbl != null) unlockRandomPriceLbl.Value = UnlockRandomPrice.ToString();
        // Without a template or a content area the prices are still written, but no tiles are
        // made.
        if (shopKnifePrefab == null || shopPageContent == null) return;
        // The first row's centre sits at the top of the content, the grid centred across it.
        float left = -(columns - 1) * tileStep.X / 2;
        for (int i = 0; i < shopKnifeList.Count; i++)
        {
            var tile = Instantiate(shopKnifePrefab.GameObject, shopPageContent);
            tile.Name = i.ToString();
            // Integer division gives the row and the remainder the column. With 4 columns and a
            // step of 148 by 152, left is -222, so knife 5 lands in column 1, row 1, at (-74,
            // -152).
            tile.RectTransform!.AnchoredPosition = new Vector2(left + i % columns * tileStep.X, -(i / columns) * tileStep.Y);
            tile.SetActive(true);
            var item = tile.GetComponent<ShopItem>()!;
            item.setup(i, this);
            shopItems.Add(item);
        }
        // Starts with the player's current knife by the same route as a tap on its tile; with no
        // tiles ItemOf gives null and nothing happens.
        ItemOf(Game2Manager.SelectedKnifeIndex)?.OnClick();
    }

    /// <summary>The tile of knife <paramref name="index"/>; the first knife's for a number the shop does not sell.</summary>
    ShopItem? ItemOf(int index) =>
        index >= 0 && index < shopItems.Count ? shopItems[index] : shopItems.FirstOrDefault();

    public void showShop()
    {
        shopUIParent?.SetActive(true);
        // Each opening brings the highlight back to the knife in use, wherever it was left, before
        // UpdateUI reads it.
        if (ItemOf(Game2Manager.SelectedKnifeIndex) is { selected: false } item) item.selected = true;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var item = selectedShopItem;
        var sprite = item?.knifeRef?.sprite?.Sprite;
        if (selectedKnifeImageUnlock != null) selectedKnifeImageUnlock.Sprite = sprite;
        if (selectedKnifeImageLock != null) selectedKnifeImageLock.Sprite = sprite;
        if (selectedKnifeImageName != null) selectedKnifeImageName.Value = item != null && item.index < shopKnifeName.Count ? shopKnifeName[item.index] : "";
        // With no highlight this is false, so the locked picture shows, with no sprite and an
        // empty name. Just one of the two pictures is active at a time, and the halos go with the
        // unlocked one.
        bool unlocked = item?.KnifeUnlock ?? false;
        selectedKnifeImageUnlock?.GameObject.SetActive(unlocked);
        knifeBackeffect1?.SetActive(unlocked);
        knifeBackeffect2?.SetActive(unlocked);
        selectedKnifeImageLock?.GameObject.SetActive(!unlocked);
        int count = shopItems.Count(i => i.KnifeUnlock);
        if (unlockKnifeCounterLbl != null) unlockKnifeCounterLbl.Value = count + "/" + shopItems.Count;
        // At 12/12 both unlock buttons go dead; an empty shop (0/0) disables them too.
        bool anyLocked = count < shopItems.Count;
        if (unlockNowBtn != null) unlockNowBtn.Interactable = anyLocked;
        if (unlockRandomBtn != null) unlockRandomBtn.Interactable = anyLocked;
        // This is the knife in use, not the highlighted one: looking at a locked tile changes the
        // preview but not the knife that is thrown. An index out of range falls back to the first
        // knife.
        int chosen = Game2Manager.SelectedKnifeIndex;
        Game2Manager.selectedKnifePrefab = chosen >= 0 && chosen < shopKnifeList.Count ? shopKnifeList[chosen] : shopKnifeList.FirstOrDefault();
        if (MainMenu2.intance?.selectedKnifeImage is { } home) home.Sprite = Game2Manager.selectedKnifePrefab?.sprite?.Sprite;
    }

    public void UnlockKnife()
    {
        if (unlockingRandom) return;
        if (GlobalValue.Apple < UnlockPrice)
        {
            Banner(NotEnoughApples);
            return;
        }
        if (selectedShopItem is not { } item) return;
        if (!item.KnifeUnlock)
        {
            Wallet.Apples.Add(-UnlockPrice);
            Unlock(item);
        }
        else
        {
            Banner(AlreadyUnlocked);
        }
    }

    public void UnlockRandomKnife()
    {
        // The apples are only checked here; RandomUnlock takes them after the last hop.
        if (GlobalValue.Apple < UnlockRandomPrice)
        {
            Banner(NotEnoughApples);
            return;
        }
        if (!unlockingRandom) StartCoroutine(RandomUnlock());
    }

    /// <summary>The highlight hops over the locked knives, twice as many times as there are; the apples go when it stops.</summary>
    IEnumerator RandomUnlock()
    {
        unlockingRandom = true;
        var locked = shopItems.Where(i => !i.KnifeUnlock).ToList();
        ShopItem? picked = null;
        for (int step = 0; step < 2 * locked.Count; step++)
        {
            picked = locked[Rng.Range(0, locked.Count)];
            if (!picked.selected)
            {
                picked.selected = true;
                UpdateUI();
                AudioController.instance?.PlaySingle(RandomUnlockSfx, 1f);
            }
            yield return new WaitForSeconds(RandomStepSeconds);
        }
        if (picked != null)
        {
            Wallet.Apples.Add(-UnlockRandomPrice);
            picked.selected = true;
            Unlock(picked);
        }
        unlockingRandom = false;
    }

    /// <summary>
    /// Payment is the caller's job. The flag and the index must be set before UpdateUI, which
    /// counts the unlocked tiles and picks the knife in use from them.
    /// </summary>
    void Unlock(ShopItem item)
    {
        item.KnifeUnlock = true;
        item.UpdateUIColor();
        Game2Manager.SelectedKnifeIndex = item.index;
        UpdateUI();
        AudioController.instance?.PlaySingle(onUnlocksfx, 1f);
    }

    static void Banner(string text)
    {
        // Over the knife's preview: the prices and the unlock buttons stay in sight.
        Toast.instance?.ShowMessage(text, BannerSeconds, KnifeShopBuilder.PreviewPosition);
        AudioController.instance?.PlaybtnSfx();
    }
}

/*
 * Drives one tile of the knife shop. The shop's lists fill it through setup, PlayerPrefs holds
 * whether its knife is unlocked, and the static KnifeShop.selectedItem lets tiles hand the
 * highlight from one to another. A tap highlights the tile and, if the knife is unlocked, makes it
 * the one in use; another tap on it then closes the shop.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>One tile of the knife shop: the knife, its name, whether it is unlocked, and the highlight.</summary>
public sealed class ShopItem : Behaviour
{
    public const string UnlockKeyPrefix = "KnifeUnlock_";

    public int index;
    public Image? bgImage, knifeImage;
    public Text? knifeName;
    public GameObject? selectIamge;
    public Color unlockKnifeBGColor = Color.White, lockKnifeBGColor = Color.White;
    public Color unlockKnifeColor = Color.White, lockKnifeColor = Color.Black;
    public AudioClip? unlockKnifesfx, lockKnifesfx, confirmKnifeSfx;
    public KnifeShop? shopRef;
    public Knife? knifeRef;
    public Button? button;

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    /// <summary>
    /// The index is stored first because UpdateUIColor, at the end, looks up the unlock state by
    /// it. An index past the end of either list leaves the tile with no knife or an empty name
    /// instead of throwing.
    /// </summary>
    public void setup(int i, KnifeShop shop)
    {
        index = i;
        shopRef = shop;
        knifeRef = i < shop.shopKnifeList.Count ? shop.shopKnifeList[i] : null;
        if (knifeImage != null)
        {
            knifeImage.Sprite = knifeRef?.sprite?.Sprite;
            if (Silhouette is { } s) s.Sprite = knifeImage.Sprite;
        }
        if (knifeName != null) knifeName.Value = i < shop.shopKnifeName.Count ? shop.shopKnifeName[i] : "";
        UpdateUIColor();
    }

    /// <summary>The knife picture's first child: the knife's shape, darkened, drawn over it while it is locked.</summary>
    Image? Silhouette => knifeImage != null && knifeImage.Transform.ChildCount > 0
        ? knifeImage.Transform.GetChild(0).GameObject.GetComponent<Image>()
        : null;

    public void UpdateUIColor()
    {
        bool unlocked = KnifeUnlock;
        if (bgImage != null) bgImage.Color = unlocked ? unlockKnifeBGColor : lockKnifeBGColor;
        if (Silhouette is { } s)
        {
            s.Color = unlocked ? unlockKnifeColor : lockKnifeColor;
            s.GameObject.SetActive(!unlocked);
        }
    }

    /// <summary>
    /// Knife 0 counts as unlocked whatever is stored; knife 3 needs a 1 under "KnifeUnlock_3".
    /// Setting this does not repaint the tile, so UpdateUIColor has to run afterwards.
    /// </summary>
    public bool KnifeUnlock
    {
        get => index == 0 || PlayerPrefs.GetInt(UnlockKeyPrefix + index, 0) == 1;
        set => PlayerPrefs.SetInt(UnlockKeyPrefix + index, value ? 1 : 0);
    }

    public bool selected
    {
        get => selectIamge != null && selectIamge.ActiveSelf;
        set
        {
            if (value)
            {
                // Setting the old tile to false skips this branch, so the nested call goes one
                // level deep and leaves selectedItem alone.
                if (KnifeShop.selectedItem != null && KnifeShop.selectedItem != this) KnifeShop.selectedItem.selected = false;
                KnifeShop.selectedItem = this;
            }
            selectIamge?.SetActive(value);
        }
    }

    public void OnClick()
    {
        if (shopRef == null || shopRef.unlockingRandom) return;
        bool unlocked = KnifeUnlock;
        if (unlocked && selected)
        {
            shopRef.shopUIParent?.SetActive(false);
            AudioController.instance?.PlaySingle(confirmKnifeSfx, 1f);
            return;
        }
        // A locked tile can take the highlight but does not reach SelectedKnifeIndex below, so the
        // knife in use stays as it was.
        if (!selected)
        {
            selected = true;
            if (!unlocked) AudioController.instance?.PlaySingle(lockKnifesfx, 1f);
        }
        if (unlocked)
        {
            Game2Manager.SelectedKnifeIndex = index;
            AudioController.instance?.PlaySingle(unlockKnifesfx, 1f);
        }
        shopRef.UpdateUI();
    }
}

using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The skins: six head, body and tail sets bought with coins and chosen in the shared shop, shown
// on the start menu's preview; and the coin labels.
public sealed partial class PlayerMovment : ICoinLabels
{
    public const string UnlockKey = "_UnlockSave";
    public const string SelectedKey = "SelectedID";
    public static string ChooseText => Localization.Get("games.shop.choose");
    public static string ChosenText => Localization.Get("games.shop.chosen");
    /// <summary>The wallet labels put the balance after this: the coins line up to its blank, which comes last in every language.</summary>
    public static string CoinLabelPrefix => Localization.Format("games.coins.balance", "");
    public static string SkinShortText => Localization.Get("games.coins.short");

    public GameObject? _StartMainMenu;
    public GameObject? Canvas;
    public GameObject? MainMenu;
    public GameObject? GamePlay;
    public Service? service;
    public Sprite?[] _HeadTexture = [];
    public Sprite?[] _TailTexture = [];
    public Sprite?[] _BodyTexture = [];
    public Image? _StartMenuHeadImage;
    public Image?[] _StartMenuBodyImage = [];
    public Image? _StartMenuTailImage;
    public int[] _PriceOnShop = [];
    /// <summary>1 bought, 0 not, per skin; skin 0 always counts as bought.</summary>
    public int[] _UnlockItem = [];
    public int _SelectedID;
    /// <summary>The shop panel's root.</summary>
    public GameObject? Shop;
    public ShopPanel? shopPanel;
    public int _BuyId;
    /// <summary>The wallet as last read.</summary>
    public int _Coin;
    public GameObject? ShopVideoBtn;
    public Text?[] _CoinText = [];

    /// <summary>The bought skins as stored: skin 0 counts as bought whatever is stored.</summary>
    public static int[] StoredUnlocks(int skins)
    {
        var unlocked = PlayerPrefsExtend.GetIntArray(UnlockKey, 0, skins);
        // A stored array of another length only comes from an outside edit: every skin must still be readable.
        if (unlocked.Length != skins) Array.Resize(ref unlocked, skins);
        if (skins > 0) unlocked[0] = 1;
        return unlocked;
    }

    /// <summary>At scene start: the bought skins, a fresh revive offer, the wallet and the chosen skin.</summary>
    public void _LoadData()
    {
        _UnlockItem = StoredUnlocks(_PriceOnShop.Length);
        GlobalValue.SetRecord(ReviveRecordSlot, 0);
        _Coin = GlobalValue.Coin;
        _SelectedPicture(PlayerPrefs.GetInt(SelectedKey, 0));
        _UpdateCoin();
    }

    /// <summary>Rereads the wallet and shows it on every coin label.</summary>
    public void _UpdateCoin()
    {
        _Coin = GlobalValue.Coin;
        foreach (var label in _CoinText)
            if (label != null) label.Value = Localization.Format("games.coins.balance", _Coin);
    }

    public void OpenShop()
    {
        shopPanel?.Refresh();
        shopPanel?.Open();
        ShopVideoBtn?.SetActive(GlobalValue.VideoAppear == 1);
    }

    public void ExitShop() => shopPanel?.Close();

    /// <summary>Skin <paramref name="i"/>'s button: bought at once when the wallet allows, chosen when it is owned.</summary>
    public void _BuyThis(int i)
    {
        if ((uint)i >= (uint)_PriceOnShop.Length || shopPanel?.model is not { } model) return;
        _BuyId = i;
        model.Tap(i);
        shopPanel.Refresh();
    }

    /// <summary>The wallet paid for skin <see cref="_BuyId"/>: it is owned from now on, and stored.</summary>
    public void _ConfirmBuy()
    {
        _UnlockItem[_BuyId] = 1;
        PlayerPrefsExtend.SetIntArray(UnlockKey, _UnlockItem);
        _PlaythisSound(PurchaseSound);
        _UpdateCoin();
    }

    /// <summary>Chooses skin <paramref name="_i"/>: the preview shows it, the balls take it at their next sprite check.</summary>
    public void _SelectedPicture(int _i)
    {
        // A stored choice of a skin not bought (an outside edit) falls back to the free one.
        if ((uint)_i >= (uint)_HeadTexture.Length || _i < _UnlockItem.Length && _UnlockItem[_i] != 1) _i = 0;
        if (_HeadTexture.Length == 0) return;
        _SelectedHeadSprite = _HeadTexture[_i];
        _SelectedBodySprtie = _BodyTexture[_i];
        _SelectedTailSprtie = _TailTexture[_i];
        if (_StartMenuHeadImage != null) _StartMenuHeadImage.Sprite = _SelectedHeadSprite;
        foreach (var body in _StartMenuBodyImage)
            if (body != null) body.Sprite = _SelectedBodySprtie;
        if (_StartMenuTailImage != null) _StartMenuTailImage.Sprite = _SelectedTailSprtie;
        _SelectedID = _i;
        PlayerPrefs.SetInt(SelectedKey, _i);
    }

    /// <summary>Hooks the shop's model to the skins: a purchase is stored, a choice shown, a shortfall told.</summary>
    public void WireShop(ShopModel model)
    {
        model.Bought += i =>
        {
            _BuyId = i;
            _ConfirmBuy();
        };
        model.Chose += _SelectedPicture;
        model.ShortOfMoney += _ => service?.CallShowToast(SkinShortText);
    }
}

using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The skins: six head, body and tail sets bought with coins and chosen in the shop, shown on the
// start menu's preview; and the coin labels.
public sealed partial class PlayerMovment : ICoinLabels
{
    public const string UnlockKey = "_UnlockSave";
    public const string SelectedKey = "SelectedID";
    public const string ChooseText = "选择";
    public const string ChosenText = "已选择";
    public const string CoinLabelPrefix = "金币 : ";
    public const string SkinShortText = "金币不足！";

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
    public GameObject?[] _BuyBtm = [];
    public GameObject?[] _SelectedBtm = [];
    public int _SelectedID;
    public GameObject? Shop;
    public int _BuyId;
    public GameObject? _BuyPanel;
    /// <summary>The wallet as last read.</summary>
    public int _Coin;
    public GameObject? ShopVideoBtn;
    public Text?[] _CoinText = [];

    /// <summary>At scene start: the bought skins, a fresh revive offer, the wallet and the chosen skin.</summary>
    public void _LoadData()
    {
        int skins = _PriceOnShop.Length;
        _UnlockItem = PlayerPrefsExtend.GetIntArray(UnlockKey, 0, skins);
        // A stored array of another length only comes from an outside edit: every skin must still be readable.
        if (_UnlockItem.Length != skins) Array.Resize(ref _UnlockItem, skins);
        if (skins > 0) _UnlockItem[0] = 1;
        GlobalValue.SetRecord(ReviveRecordSlot, 0);
        _Coin = GlobalValue.Coin;
        for (int i = 0; i < skins; i++) ShowBought(i, _UnlockItem[i] == 1);
        _SelectedPicture(PlayerPrefs.GetInt(SelectedKey, 0));
        _UpdateCoin();
    }

    /// <summary>Rereads the wallet and shows it on every coin label.</summary>
    public void _UpdateCoin()
    {
        _Coin = GlobalValue.Coin;
        foreach (var label in _CoinText)
            if (label != null) label.Value = CoinLabelPrefix + _Coin.ToString(CultureInfo.InvariantCulture);
    }

    public void OpenShop()
    {
        Sounds?.PlayButton();
        Shop?.SetActive(true);
        ShopVideoBtn?.SetActive(GlobalValue.VideoAppear == 1);
    }

    public void ExitShop()
    {
        Sounds?.PlayButton();
        Shop?.SetActive(false);
    }

    /// <summary>Skin <paramref name="i"/>'s buy button: bought at once when the wallet allows.</summary>
    public void _BuyThis(int i)
    {
        if ((uint)i >= (uint)_PriceOnShop.Length) return;
        _BuyId = i;
        if (_Coin < _PriceOnShop[i])
        {
            Sounds?.PlayButton();
            service?.CallShowToast(SkinShortText);
            return;
        }
        _ConfirmBuy();
    }

    public void _ConfirmBuy()
    {
        if ((uint)_BuyId >= (uint)_PriceOnShop.Length || _UnlockItem[_BuyId] == 1) return;
        _Coin -= _PriceOnShop[_BuyId];
        _BuyPanel?.SetActive(false);
        _UnlockItem[_BuyId] = 1;
        ShowBought(_BuyId, true);
        _SelectedPicture(_BuyId);
        GlobalValue.Coin = _Coin;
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
        for (int i = 0; i < _SelectedBtm.Length; i++)
            if (_SelectedBtm[i]?.Transform is { ChildCount: > 0 } button && button.GetChild(0).GameObject.GetComponent<Text>() is { } label)
                label.Value = i == _i ? ChosenText : ChooseText;
        _SelectedID = _i;
        PlayerPrefs.SetInt(SelectedKey, _i);
    }

    /// <summary>The shop's choose button: a sound and the choice.</summary>
    public void ChooseSkin(int i)
    {
        Sounds?.PlayButton();
        _SelectedPicture(i);
    }

    void ShowBought(int skin, bool bought)
    {
        _BuyBtm.ElementAtOrDefault(skin)?.SetActive(!bought);
        _SelectedBtm.ElementAtOrDefault(skin)?.SetActive(bought);
    }
}

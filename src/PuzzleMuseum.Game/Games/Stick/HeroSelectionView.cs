using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The hero choice: arrows through the heroes, a lock and a price on the locked ones, bought with
/// apples. Leaving keeps the hero shown when it is unlocked, else the one chosen before.
/// </summary>
public sealed class HeroSelectionView : Behaviour
{
    public const string PlayerDataKey = "PlayerData", PlayerKey = "Player";

    public Service? service;
    public GameObject[] players = [];
    public int currentPlayer;
    public GameObject? leftArrow, rightArrow;
    public List<int> playersData = [];
    public int[] playerPrice = [];
    public GameObject? lockParent;
    public Text? playerPriceLabel, buy, appleLabel;

    public static string ShortOfApplesText => Localization.Get("stick.heroes.short");

    public static string LockKey(int hero) => PlayerKey + hero.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => LoadLocks();

    /// <summary>The heroes' locks, stored on the first start: the first hero open, the others locked.</summary>
    void LoadLocks()
    {
        if (playersData.Count > 0) return;
        service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();
        if (PlayerPrefs.HasKey(PlayerDataKey))
        {
            for (int i = 0; i < players.Length; i++) playersData.Add(PlayerPrefs.GetInt(LockKey(i)));
            return;
        }
        PlayerPrefs.SetInt(PlayerDataKey, 0);
        for (int i = 0; i < players.Length; i++)
        {
            int locked = i == 0 ? 0 : 1;
            PlayerPrefs.SetInt(LockKey(i), locked);
            playersData.Add(locked);
        }
    }

    protected override void OnEnable()
    {
        ShowOnly(StoredHero);
        if (buy != null) buy.Value = DataManager.buy;
        lockParent?.SetActive(false);
        SetLock();
        ShowApples();
    }

    /// <summary>The chosen hero, shown alone; its pictures go to the rig. The panel may not have opened yet, so the locks are read here too.</summary>
    public int InitializeForFirstTime()
    {
        LoadLocks();
        currentPlayer = StoredHero;
        ShowOnly(currentPlayer);
        return currentPlayer;
    }

    int StoredHero => Math.Clamp(PlayerPrefs.GetInt(PlayerKey, 0), 0, Math.Max(0, players.Length - 1));

    public void OnRightArrow() => Move(+1);

    public void OnLeftArrow() => Move(-1);

    void Move(int by)
    {
        int next = currentPlayer + by;
        if (next < 0 || next >= players.Length) return;
        ShowOnly(next);
    }

    void ShowOnly(int hero)
    {
        if (players.Length == 0) return;
        players[currentPlayer].SetActive(false);
        currentPlayer = hero;
        players[currentPlayer].SetActive(true);
        EnableDisableArrow();
        SetLock();
        SetPlayerPrice();
    }

    /// <summary>Each arrow shows exactly when there is a hero on its side.</summary>
    public void EnableDisableArrow()
    {
        leftArrow?.SetActive(currentPlayer > 0);
        rightArrow?.SetActive(currentPlayer < players.Length - 1);
    }

    public bool IsLocked(int hero) => hero < playersData.Count && playersData[hero] == 1;

    public void SetLock() => lockParent?.SetActive(IsLocked(currentPlayer));

    public void SetPlayerPrice()
    {
        if (playerPriceLabel != null && currentPlayer < playerPrice.Length)
            playerPriceLabel.Value = playerPrice[currentPlayer].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the shown hero, when it is locked and its price is below the apples held (an equal count is refused).</summary>
    public void OnBuyPlyer()
    {
        int apples = GlobalValue.Apple;
        if (!IsLocked(currentPlayer) || playerPrice[currentPlayer] >= apples)
        {
            service?.CallShowToast(ShortOfApplesText);
            return;
        }
        GlobalValue.Apple = apples - playerPrice[currentPlayer];
        ShowApples();
        playersData[currentPlayer] = 0;
        PlayerPrefs.SetInt(LockKey(currentPlayer), 0);
        lockParent?.SetActive(false);
        Sounds.Collect();
    }

    public void OnBack()
    {
        var ui = UIManager.instance;
        int chosen = IsLocked(currentPlayer) ? StoredHero : currentPlayer;
        if (!IsLocked(currentPlayer)) PlayerPrefs.SetInt(PlayerKey, currentPlayer);
        ShowOnly(chosen);
        ui?.parentObject?.playerAnimation?.Dress(chosen);
        GameObject.SetActive(false);
        ui?.panelHome?.SetActive(true);
    }

    void ShowApples()
    {
        if (appleLabel != null) appleLabel.Value = GlobalValue.Apple.ToString(CultureInfo.InvariantCulture);
    }
}

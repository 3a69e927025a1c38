using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Hub;

/// <summary>
/// The hub menu, on the hub's "Main Camera" beside its bridge: opens the five games, shows the coin
/// balance read at start, toggles the master sound switch, and holds the stick game behind a rating
/// while the host asks for one. The back key leaves the app. Its builder binds the tiles to
/// <see cref="PlayGame1"/> to <see cref="PlayGame5"/> and both music faces to <see cref="MusicClick"/>.
/// </summary>
public sealed class MainMenuController : Behaviour, IStickGameLock
{
    public GameObject? MenuPanel;
    public Service? service;
    public Button? Game1Btn, Game2Btn, Game3Btn, Game4Btn, Game5Btn;
    public GameObject? Game3Lock;
    /// <summary>The music toggle's sound-on and sound-off faces; exactly one shows.</summary>
    public Button? MusicBtn, MusicBtn0;
    public Text? CoinShowText;
    /// <summary>The balance read at start; a reward paid while the hub shows appears at the next opening.</summary>
    public int _Coin;

    /// <summary>The rating order the locked stick-game tile sends.</summary>
    public const int StickGameRatingOrder = RewardOrders.HubRating.UnlockStickGame;

    protected override void Start()
    {
        GlobalValue.LoadTheRecordNumber();
        MenuPanel?.SetActive(true);
        service = GetComponent<Service>();
        _Coin = GlobalValue.Coin;
        if (CoinShowText != null) CoinShowText.Value = _Coin.ToString(CultureInfo.InvariantCulture);
        ShowMusicFace(GlobalValue.AllSoundPlay);
        AudioController.instance?.PlayBgm();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            Application.Quit();
            return;
        }
        Game3Lock?.SetActive(StickGameLocked);
        // The face follows the switch whoever set it, so it never shows sound off while sound is on.
        bool on = GlobalValue.AllSoundPlay;
        if (MusicBtn != null && MusicBtn.GameObject.ActiveSelf != on) ShowMusicFace(on);
    }

    /// <summary>The host asks for a rating before the stick game, and none has been given yet.</summary>
    public static bool StickGameLocked =>
        GlobalValue.CommentAppear == 1 && GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot] == 0;

    public void PlayGame1() => Play(HubGames.All[0]);
    public void PlayGame2() => Play(HubGames.All[1]);

    /// <summary>Opens the stick game, or asks the host for the rating that unlocks it and stays.</summary>
    public void PlayGame3()
    {
        if (!StickGameLocked) Play(HubGames.All[2]);
        else service?.CallComment(StickGameRatingOrder);
    }

    public void PlayGame4() => Play(HubGames.All[3]);
    public void PlayGame5() => Play(HubGames.All[4]);

    /// <summary>Opens the game's first scene; the hub's choice starts on it next time.</summary>
    static void Play(HubGame game)
    {
        LastHubGame.Remember(game);
        SceneManager.LoadScene(game.Scene);
    }

    /// <summary>Flips the master switch; the shared audio controller applies it on its next frame.</summary>
    public void MusicClick()
    {
        GlobalValue.AllSoundPlay = !GlobalValue.AllSoundPlay;
        ShowMusicFace(GlobalValue.AllSoundPlay);
    }

    /// <summary>The rating was given: the lock goes at once, without leaving the hub.</summary>
    public void HideGame3Lock() => Game3Lock?.SetActive(false);

    void ShowMusicFace(bool on)
    {
        MusicBtn?.GameObject.SetActive(on);
        MusicBtn0?.GameObject.SetActive(!on);
    }
}

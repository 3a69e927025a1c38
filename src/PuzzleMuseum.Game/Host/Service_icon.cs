using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using static PuzzleMuseum.Game.Host.RewardOrders;

namespace PuzzleMuseum.Game.Host;

/// <summary>The host bridge of the puzzle, on the "Main Camera" of "playing": keys, hints and coins.</summary>
public sealed class Service_icon : HostBridge<Service_icon>
{
    /// <summary>Argument of the last vibration request; <see cref="RewardOrders.None"/> before any.</summary>
    public static int order_num3 = RewardOrders.None;

    /// <summary>The museum map (set by the scene).</summary>
    public GameObject? Menu;

    internal static void ForgetVibration() => order_num3 = RewardOrders.None;

    public void CallShowPhoneShake(int a)
    {
        order_num3 = a;
        HostChannel.Call(HostMethods.ShowPhoneVibrator, a.ToString(CultureInfo.InvariantCulture));
    }

    protected override void GrantVideo(int order)
    {
        switch (order)
        {
            case PuzzleVideo.Keys5: PayKeyPopup(5); break;
            case PuzzleVideo.Keys10: PayKeyPopup(10); break;
            case PuzzleVideo.Keys15: PayKeyPopup(15); break;
            case PuzzleVideo.Keys20: PayKeyPopup(20); break;
            case PuzzleVideo.PictureHint: Pay(PlayScreen, s => s.V1Use(), "puzzle play screen"); break;
            case PuzzleVideo.NumberHint: Pay(PlayScreen, s => s.V2Use(), "puzzle play screen"); break;
            case PuzzleVideo.BestMoveHint: Pay(BestMoveScreen, s => s.V3Use(), "puzzle play screen"); break;
            case PuzzleVideo.AdKeys: AddKeys(info => info.Ad_Keys); break;
            case PuzzleVideo.TenKeys: AddKeys(_ => TenKeysAmount); break;
        }
    }

    protected override void GrantRating(int order)
    {
        switch (order)
        {
            case PuzzleRating.Coins: AddCoins(RatingCoins); break;
            case PuzzleRating.UnlockStickGame: UnlockStickGame(); break;
        }
    }

    /// <summary>In the puzzle, the back action is the host's own exit flow, and only from the museum map.</summary>
    public override void GameExit()
    {
        if (ActiveSceneName == PlayingScene.Name && Menu != null && Menu.ActiveInHierarchy)
            HostChannel.Call(HostMethods.GameExit);
    }

    /// <summary>The player answered the puzzle's own quit question "leave": the host's exit flow, told that the player was asked.</summary>
    public void ExitAsked()
    {
        if (ActiveSceneName == PlayingScene.Name && Menu != null && Menu.ActiveInHierarchy)
            HostChannel.Call(HostMethods.GameExit, HostMethods.ExitAlreadyAsked);
    }

    static IHintVideoReward? PlayScreen =>
        GameObject.FindPath(PlayingScene.GameRoomPath)?.GetComponentInChildren<IHintVideoReward>();

    static IBestMoveVideoReward? BestMoveScreen =>
        GameObject.FindPath(PlayingScene.GameRoomPath)?.GetComponentInChildren<IBestMoveVideoReward>();

    // The pop-up may have been closed meanwhile; the keys still belong to the player.
    static IKeyVideoReward? KeyPopup =>
        GameObject.FindPath(PlayingScene.CanvasName)?.GetComponentInChildren<IKeyVideoReward>(includeInactive: true);

    static void PayKeyPopup(int keys)
    {
        var popup = KeyPopup;
        Pay(AdsControl.instance, ads => ads.PlayDelegateRewardVideo(granted =>
        {
            if (granted) Pay(popup, p => p.Reward_Complete(keys), "key pop-up");
        }), "ads control");
    }

    /// <summary>Adds keys straight to the count; the keys ever gained rise by the video amount either way.</summary>
    void AddKeys(Func<GameInformation, int> keys) => Pay(GameInformation.instance, info =>
    {
        info.Add_Keys(keys(info));
        info.Add_Keys_Gained(info.Ad_Keys);
        Live(Receiver<IKeyAchievements>(PlayingScene.GlobalName))?.Achievement_Keys(info.Game_Key_Total_No_Change);
        Live(Menu?.GetComponent<IMuseumMapInformation>())?.Update_Information();
    }, "puzzle catalogue");
}

using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Host;

/// <summary>
/// What the two bridges on "Main Camera" share: the calls to the host, the flag answers stored
/// into <see cref="GlobalValue"/>, and the handling of reward answers by the remembered order
/// number. Each bridge type keeps its own pending orders (statics of its closed base type), so
/// that an answer arriving after a scene load still finds the order of the request.
/// </summary>
public abstract class HostBridge<TBridge> : Behaviour where TBridge : HostBridge<TBridge>
{
    /// <summary>Order number of the last rewarded-video request; <see cref="RewardOrders.None"/> when none is pending.</summary>
    public static int order_num1 = RewardOrders.None;

    /// <summary>Order number of the last rating request; <see cref="RewardOrders.None"/> when none is pending.</summary>
    public static int order_num2 = RewardOrders.None;

    /// <summary>The coin balance this bridge last wrote.</summary>
    public int _Coin;

    /// <summary>A new app starts with no request pending.</summary>
    internal static void ForgetOrders() => order_num1 = order_num2 = RewardOrders.None;

    protected override void Awake()
    {
        GlobalValue.LoadTheRecordNumber();
        // A scene left while slowed or paused starts the next one at normal speed.
        Time.TimeScale = 1f;
        CallVideoAppeared();
        CallCommentAppeared();
    }

    // Calls to the host.

    public void CallShowAds() => HostChannel.Call(HostMethods.ShowInterAd);

    public void CallVideo(int num)
    {
        order_num1 = num;
        HostChannel.Call(HostMethods.ShowInterVideoAd, Decimal(num));
    }

    public void CallComment(int num)
    {
        order_num2 = num;
        HostChannel.Call(HostMethods.ShowCmDialog, Decimal(num));
    }

    public void CallShowToast(string text) => HostChannel.Call(HostMethods.ShowToast, text);
    public void CallVideoAppeared() => HostChannel.Call(HostMethods.GetShowVideoButton);
    public void CallCommentAppeared() => HostChannel.Call(HostMethods.GetShowCmButton);
    public virtual void CallUIType() => HostChannel.Call(HostMethods.GetUIType);
    public void CallGetNoTest_BL() => HostChannel.Call(HostMethods.GetNoTestBL);
    public void CallShowAdsLevel() => HostChannel.Call(HostMethods.GetShowAdLevel);
    public void CallInMenu() => HostChannel.Call(HostMethods.InMapsScreen);
    public void CallInGame() => HostChannel.Call(HostMethods.InGameScreen);
    public void CallCheckAgain() => HostChannel.Call(HostMethods.CheckSendFlagAgain);
    public void OpenMoreGame() => HostChannel.Call(HostMethods.MoreGame);

    // Flag answers: a payload that is not a decimal integer changes nothing.

    public void GetValueOfVideoCallback(string text) => StoreFlag(text, v => GlobalValue.VideoAppear = v);
    public void GetValueOfCommentCallback(string text) => StoreFlag(text, v => GlobalValue.CommentAppear = v);
    public void GetUIType(string text) => StoreFlag(text, v => GlobalValue.UITpyeAppear = v);
    public void GetPercentCallback(string text) => StoreFlag(text, v => GlobalValue.GetNoTest_BL = v);
    public void GetShowAdsLevel(string text) => StoreFlag(text, v => GlobalValue.GetShowAdsLevel = v);

    // Reward answers: "false" grants nothing and keeps the order; a handled "true" clears it,
    // granted or not.

    public void GetVideoCallback(string text)
    {
        if (!IsTrue(text)) return;
        GrantVideo(order_num1);
        order_num1 = RewardOrders.None;
    }

    public void GetCmCallback(string text)
    {
        if (!IsTrue(text)) return;
        GrantRating(order_num2);
        order_num2 = RewardOrders.None;
        CallCommentAppeared();
    }

    /// <summary>Pays the video reward of that order; an order without a reward pays nothing.</summary>
    protected abstract void GrantVideo(int order);

    /// <summary>Pays the rating reward of that order; an order without a reward pays nothing.</summary>
    protected abstract void GrantRating(int order);

    /// <summary>The host's back action.</summary>
    public abstract void GameExit();

    /// <summary>The root under which a scene may carry an information panel.</summary>
    public const string InfoCanvasName = "Canvas";
    /// <summary>The information panel that the host's "open info" shows.</summary>
    public const string InfoPanelName = "Information";

    /// <summary>Shows the information panel of the scene's canvas, when it has one.</summary>
    public void OpenInfo() => FindChild(InfoCanvasName, InfoPanelName)?.SetActive(true);

    // Shared steps of the grants.

    protected static string ActiveSceneName => SceneManager.ActiveScene.Name;

    protected void AddCoins(int amount)
    {
        Wallet.Coins.Add(amount);
        _Coin = GlobalValue.Coin;
    }

    protected static void UnlockStickGame()
    {
        if (!GlobalValue.SetRecord(RewardOrders.StickGameRecordSlot, 1))
            Log.Warning("the stick game's unlock could not be stored");
    }

    /// <summary>Pays into the receiver when it is live; otherwise the reward is dropped (and logged).</summary>
    protected static bool Pay<T>(T? receiver, Action<T> pay, string what) where T : class
    {
        if (Live(receiver) is not { } live)
        {
            Log.Info($"reward dropped: no {what} in scene '{ActiveSceneName}'");
            return false;
        }
        pay(live);
        return true;
    }

    /// <summary>The receiver if it is a live component; a destroyed one reads as absent.</summary>
    protected static T? Live<T>(T? receiver) where T : class =>
        receiver is EngineObject o && EngineObject.IsAlive(o) ? receiver : null;

    /// <summary>A component of the active object of that name.</summary>
    protected static T? Receiver<T>(string objectName) where T : class =>
        GameObject.Find(objectName)?.GetComponent<T>();

    /// <summary>A child of an active root by path; the child itself may be inactive.</summary>
    protected static GameObject? FindChild(string rootName, string childPath) =>
        GameObject.Find(rootName)?.Transform.Find(childPath)?.GameObject;

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"true" in any case (surrounding blanks allowed); anything else is a refusal.</summary>
    static bool IsTrue(string? text) => bool.TryParse(text, out var value) && value;

    static void StoreFlag(string? text, Action<int> store)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            store(value);
        else
            Log.Info($"host flag \"{text}\" is not a number; ignored");
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using static PuzzleMuseum.Game.Host.RewardOrders;

namespace PuzzleMuseum.Game.Host;

/// <summary>
/// The host bridge of the hub and the mini-games, on their "Main Camera": pays video and rating
/// rewards into the game that asked and runs the host's back action by scene.
/// </summary>
public sealed class Service : HostBridge<Service>
{
    /// <summary>The jump game's player, in "Leaplet".</summary>
    public IVideoContinue? player;

    /// <summary>The stick game's home panel, in "Game3".</summary>
    public GameObject? Home;

    /// <summary>The snake game's menu panel, in "Game4".</summary>
    public GameObject? MainMenu;

    /// <summary>The stacking game's menu, in "Game5".</summary>
    public GameObject? MainMenuGui;

    protected override void Start()
    {
        switch (ActiveSceneName)
        {
            case JumpScene.Name: player = Receiver<IVideoContinue>(JumpScene.PlayerName); break;
            case StickScene.Name: Home = FindChild(StickScene.UiRootName, StickScene.HomePanelPath); break;
            case SnakeScene.Name: MainMenu = FindChild(SnakeScene.CanvasName, SnakeScene.MainMenuPath); break;
            case StackScene.Name: MainMenuGui = FindChild(StackScene.GuiName, StackScene.MainMenuGuiPath); break;
        }
    }

    /// <summary>The hub asks for the interface type afresh: until the host answers, type 1 holds.</summary>
    public override void CallUIType()
    {
        GlobalValue.UITpyeAppear = 1;
        base.CallUIType();
    }

    protected override void GrantVideo(int order)
    {
        switch (order)
        {
            case HubVideo.Coins:
                AddCoins(VideoCoins);
                RefreshSnakeCoins();
                break;
            case HubVideo.JumpRevive:
                Pay(player, p => p.ContinueByVideo(), "jump player");
                break;
            case HubVideo.KnifeContinue:
                Pay(Receiver<IVideoContinue>(KnifeScene.GamePlayManagerName), g => g.ContinueByVideo(), "knife game");
                break;
            case HubVideo.StickRevive:
                // The stick game's offer reloads the scene, which resumes the run, only while it still stands.
                Pay(Home?.GetComponent<IVideoContinue>(), h => h.ContinueByVideo(), "stick game home panel");
                break;
            case HubVideo.SnakeContinue:
                Pay(Receiver<IVideoContinue>(SnakeScene.PlayerManagerName), p => p.ContinueByVideo(), "snake game");
                break;
            case HubVideo.Apples:
                // The knife game's apple label follows the wallet by itself.
                Wallet.Apples.Add(VideoApples);
                break;
        }
    }

    protected override void GrantRating(int order)
    {
        switch (order)
        {
            case HubRating.Coins:
                AddCoins(RatingCoins);
                UnlockStickGame();
                RefreshSnakeCoins();
                break;
            case HubRating.UnlockStickGame:
                // The unlock is stored even when the hub's button is not there to show it.
                UnlockStickGame();
                Pay(GetComponent<IStickGameLock>(), l => l.HideGame3Lock(), "hub stick-game lock");
                break;
        }
    }

    static void RefreshSnakeCoins()
    {
        if (ActiveSceneName == SnakeScene.Name) Live(Receiver<ICoinLabels>(SnakeScene.PlayerManagerName))?._UpdateCoin();
    }

    public override void GameExit()
    {
        switch (ActiveSceneName)
        {
            case KnifeScene.HomeName:
            case JumpScene.TitleName:
            case StickScene.Name when IsShown(Home):
            case SnakeScene.Name when IsShown(MainMenu):
            case StackScene.Name when IsShown(MainMenuGui):
                SceneManager.LoadScene(HubScene.Name);
                break;
            case HubScene.Name:
            case HubScene.VariantName:
                // The hub comes back through its loading scene with a fresh audio controller.
                DestroyImmediate(GameObject.Find(HubScene.AudioControllerName));
                SceneManager.LoadScene(HubScene.LoadingName);
                break;
        }
    }

    static bool IsShown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;
}

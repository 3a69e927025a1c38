using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The main menu: a tap (or Space, Enter) starts a game; the back key returns to the hub.</summary>
public sealed class MainMenu5 : Behaviour
{
    public Game5Manager? gameManager;
    public GameObject? GUI;
    public Button? audioButton;
    public Sprite? audioEnabledSprite;
    public Sprite? audioDisabledSprite;
    /// <summary>Shows the stored best on the menu.</summary>
    public Text? bestText;

    GameObject? _mainMenuGui;
    GameObject? _inGameGui;

    protected override void Start()
    {
        GUI ??= GameObject.Find(StackScene.GuiName);
        _mainMenuGui = GUI?.Transform.Find(StackScene.MainMenuGuiPath)?.GameObject;
        _inGameGui = GUI?.Transform.Find(StackScene.InGameGuiPath)?.GameObject;
    }

    protected override void OnEnable()
    {
        if (bestText != null && gameManager?.scoreHandler is { } scores)
            bestText.Value = Localization.Format("stack.menu.best", scores.highScore);
    }

    protected override void Update()
    {
        if (_mainMenuGui == null || !_mainMenuGui.ActiveInHierarchy || gameManager?.guiManager is not { } gui) return;
        // With the shop open, the back key belongs to GUIManager, which closes the shop; without
        // this check a key could also leave for the hub or start a game underneath.
        if (gui.ShopShown) return;
        var screen = gui.mainMenuGUI;
        // A closing menu takes no keys, so a second press cannot start the game twice.
        if (screen == null || screen.isDeactivating) return;
        if (Input.BackPressed) Back();
        else if (StackInput.TakeActionKey()) onTapToStart();
    }

    /// <summary>The start control: the menu closes and a game begins.</summary>
    public void onTapToStart()
    {
        if (gameManager == null) return;
        AudioController.instance?.PlaybtnSfx();
        gameManager.guiManager?.mainMenuGUI?.deactivateCanvas();
        gameManager.startGame();
        gameManager.scoreHandler?.SaveOriginHighScore();
    }

    public void Back() => SceneManager.LoadScene(HubScene.Name);
}

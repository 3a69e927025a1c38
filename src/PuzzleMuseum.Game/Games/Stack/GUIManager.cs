using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Switches between the game's three screens and lays the shop over them.</summary>
public sealed class GUIManager : Behaviour
{
    public GUICanvas? mainMenuGUI;
    public GUICanvas? inGameGUI;
    public GUICanvas? gameOverGUI;
    public GameObject? shopGUI;
    /// <summary>The shop on <see cref="shopGUI"/>.</summary>
    public ShopPanel? shopPanel;
    public GUICanvas?[] guiArray = [];

    protected override void Awake() => guiArray = [mainMenuGUI, inGameGUI, gameOverGUI];

    // The back key closes the shop first, and goes no further.
    protected override void Update()
    {
        if (!ShopShown || !Input.ConsumeKeyDown(Input.BackKey)) return;
        AudioController.instance?.PlaybtnSfx();
        deactivateShopGUI();
    }

    /// <summary>Opens that screen, then closes each of the others.</summary>
    public void activateGUI(GUICanvas? guiToActivate)
    {
        guiToActivate?.activateCanvas();
        foreach (var gui in guiArray)
            if (gui != null && gui != guiToActivate) gui.deactivateCanvas();
    }

    public void activateInGameGUI() => activateGUI(inGameGUI);

    public void activateGameOverGUI() => activateGUI(gameOverGUI);

    public void activateMainMenuGUI() => activateGUI(mainMenuGUI);

    public void enableAllCanvas() => SetCanvases(true);

    public void disableAllCanvas() => SetCanvases(false);

    public void activateShopGUI()
    {
        disableAllCanvas();
        shopPanel?.Refresh();
        shopPanel?.Open();
    }

    public void deactivateShopGUI()
    {
        if (ShopShown) shopPanel!.Close();
        enableAllCanvas();
    }

    /// <summary>Whether the shop is open (or opening) over the screens.</summary>
    public bool ShopShown => shopPanel != null && shopPanel.IsOpen;

    void SetCanvases(bool enabled)
    {
        foreach (var gui in guiArray)
            if (gui != null) gui.CanvasEnabled = enabled;
    }
}

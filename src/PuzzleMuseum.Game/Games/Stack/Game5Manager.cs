using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Starts, resets and ends the games that follow one another in the scene.</summary>
public sealed class Game5Manager : Behaviour
{
    public GUIManager? guiManager;
    public ScoreHandler? scoreHandler;
    public PlayerController? playerController;
    public PileContainer? pileContainer;

    protected override void Awake()
    {
        guiManager = GetComponent<GUIManager>();
        scoreHandler = GetComponent<ScoreHandler>();
    }

    protected override void Start()
    {
        AudioController.instance?.PlayBgm5();
        guiManager?.activateMainMenuGUI();
    }

    public void startGame()
    {
        if (playerController != null) playerController.GameEnabled = true;
        scoreHandler?.reset();
        guiManager?.activateInGameGUI();
    }

    /// <summary>Back to the menu over a fresh tower.</summary>
    public void activateMainMenu()
    {
        reset();
        guiManager?.activateMainMenuGUI();
    }

    /// <summary>The tower back to its base.</summary>
    public void reset() => pileContainer?.ResetEntireGame();

    public void gameOver() => guiManager?.activateGameOverGUI();
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's title: its jingle, a button into play and one back to the hub.</summary>
public sealed class StartJump : Behaviour
{
    public Service? service;
    public AudioController? audioController;

    protected override void Start()
    {
        audioController = AudioController.instance;
        audioController?.PlayIcon();
    }

    protected override void Update()
    {
        if (Input.BackPressed) service?.GameExit();
        // The game's own button works here too: Space or Enter starts.
        if (Input.GetKeyDown("Space") || Input.GetKeyDown("Enter"))
        {
            PlayButton();
            StartGame();
        }
    }

    public void StartGame() => SceneManager.LoadScene(JumpScene.Name);

    public void Back() => SceneManager.LoadScene(HubScene.Name);

    /// <summary>The tap of the title's buttons.</summary>
    internal void PlayButton() => audioController?.PlaybtnSfx();
}

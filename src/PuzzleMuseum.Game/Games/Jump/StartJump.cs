using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's title: its jingle, a button into play and one back to the hub.</summary>
public sealed class StartJump : Behaviour
{
    public Service? service;
    /// <summary>The title's sounds play here.</summary>
    public AudioSource? audioSource;

    [NonCopied] AudioClip? _title, _button;

    protected override void Start()
    {
        _title = Resources.LoadAudioClip("sound/jump/title");
        _button = Resources.LoadAudioClip("sound/shared/button");
        audioSource?.PlayOneShot(_title);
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
    internal void PlayButton() => audioSource?.PlayOneShot(_button);
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// A splash that the player may cut short: any key, or a tap anywhere on it, once it has been shown
/// for a frame (so that the click that opened the window does not count).
/// </summary>
public sealed class SplashSkip : Behaviour
{
    /// <summary>What skipping does; set by the splash's builder.</summary>
    public UiEvent Skipped = new();

    int _framesShown;
    bool _skipped, _keyPressed;

    protected override void OnEnable() => _framesShown = 0;

    protected override void Update()
    {
        if (_framesShown++ > 0 && Input.AnyKeyDown) _keyPressed = true;
    }

    // After every update of the frame, so that the screen under the splash does not take the same key.
    protected override void LateUpdate()
    {
        if (_keyPressed) Skip();
    }

    /// <summary>The full-screen tap; also what the keys do.</summary>
    public void Skip()
    {
        if (_skipped || _framesShown == 0) return;
        _skipped = true;
        Skipped.Invoke();
    }

    /// <summary>Handed from the start screen to the puzzle: the player skipped, so the puzzle's own splash is skipped too.</summary>
    public sealed record Requested;
}

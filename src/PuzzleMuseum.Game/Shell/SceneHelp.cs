using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The help of every scene with controls (<see cref="SceneControls"/>): F1 opens and closes its
/// overlay, Escape closes it, and while it is up the scene gets no keys. The first visit of a scene
/// shows the scene's one-line hint, once for a player (the flag is stored).
/// </summary>
public sealed class SceneHelp : FrameSystem
{
    public const string HelpKey = "F1";
    /// <summary>The stored flag of a scene whose hint was shown: this prefix and the scene's name.</summary>
    public const string HintShownKeyPrefix = "ControlsHintShown_";

    Scene? _scene;
    /// <summary>The active scene's overlay once it was opened there; a look-up by name each frame would cost the frame loop.</summary>
    HelpOverlay? _overlay;

    /// <summary>Opens the active scene's help (the settings' "?"); false when the scene has none.</summary>
    public static bool Open() => Runtime.System<SceneHelp>()?.OpenOverlay() ?? false;

    /// <summary>The active scene's overlay, if it was opened in this scene.</summary>
    public static HelpOverlay? Overlay => Runtime.System<SceneHelp>()?.Live;

    HelpOverlay? Live => _overlay is { IsDestroyed: false } ? _overlay : null;

    public override void EarlyUpdate()
    {
        if (!ReferenceEquals(SceneManager.ActiveScene, _scene))
        {
            _scene = SceneManager.ActiveScene;
            HintOnFirstVisit(_scene.Name);
        }
        var overlay = Live;
        if (Input.ConsumeKeyDown(HelpKey))
        {
            if (overlay is { IsOpen: true }) overlay.Close();
            else OpenOverlay();
            return;
        }
        if (overlay is not { IsOpen: true }) return;
        if (Input.BackPressed) overlay.Close();
        Input.ConsumeKeyDowns();
    }

    bool OpenOverlay()
    {
        if (SceneControls.For(SceneManager.ActiveScene.Name) is not { } sheet) return false;
        (_overlay = Live ?? HelpOverlayBuilder.Build(sheet, UiTheme.Default)).Open();
        return true;
    }

    static void HintOnFirstVisit(string scene)
    {
        if (SceneControls.For(scene)?.FirstVisitHint is not { } hint) return;
        var key = HintShownKeyPrefix + scene;
        if (PlayerPrefs.GetInt(key) != 0) return;
        PlayerPrefs.SetInt(key, 1);
        ControlsHint.Show(hint, UiTheme.Default);
    }

    public override void Reset()
    {
        _scene = null;
        _overlay = null;
    }
}

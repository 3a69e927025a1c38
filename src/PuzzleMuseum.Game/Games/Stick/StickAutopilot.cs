using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// A player that plays by itself through the game's own press: once the world and the next pillar
/// are at rest it holds the press until the stick reaches <see cref="aim"/> across the pillar, and on
/// the way it hangs under the stick for a cherry and comes back up once it has it. The demo scene,
/// the bot test and the frame benchmark use it.
/// </summary>
public sealed class StickAutopilot : Behaviour
{
    /// <summary>How long the demo shows a finished run before it plays again.</summary>
    public const float RestartSeconds = 2.5f;

    public Movement? rig;
    public GameManager? manager;
    /// <summary>Where the tip should end, in the target pillar's widths from its middle (0: the perfect mark).</summary>
    public float aim;
    /// <summary>Plays again after a fall (the demo); otherwise it stops with the run.</summary>
    public bool restart;

    [NonCopied] float _length = -1, _restX = float.NaN, _overFor;
    [NonCopied] bool _tapping;

    /// <summary>Sticks laid so far in this scene.</summary>
    public int Sticks { get; private set; }

    static Vector2 PressPoint => new(SystemInfo.ScreenWidth / 2f, SystemInfo.ScreenHeight / 2f);

    protected override void Update()
    {
        if (rig == null || manager == null) return;
        if (_tapping)
        {
            Input.QueuePointerUp(PressPoint);
            _tapping = false;
            return;
        }
        if (manager.isGameOver)
        {
            if (_length >= 0) Release();
            if (restart && (_overFor += Time.DeltaTime) >= RestartSeconds) PlayAgain();
            return;
        }
        if (_length >= 0)
        {
            if (rig.stick!.LocalScale.Y + rig.scalingSpeed * Time.DeltaTime / 2 >= _length) Release();
            return;
        }
        if (rig.canMovePlayer)
        {
            HangForCherry();
            return;
        }
        StartStick();
    }

    Transform Target => manager!.TargetPillar;

    void StartStick()
    {
        float x = rig!.Transform.Position.X;
        var target = Target;
        bool atRest = rig.canPlay && x == _restX && target.GameObject.GetComponent<Stand>() is { isAllisWell: false };
        _restX = x;
        if (!atRest) return;
        float width = StickSprites.PillarWidth * target.LossyScale.X;
        _length = target.Position.X + aim * width - rig.stick!.Position.X;
        Input.QueuePointerDown(PressPoint);
    }

    void Release()
    {
        Input.QueuePointerUp(PressPoint);
        _length = -1;
        Sticks++;
    }

    /// <summary>Down under the stick once clear of the pillar behind; up once the cherry is picked or passed.</summary>
    void HangForCherry()
    {
        var cherry = CherryAhead();
        float x = rig!.player!.Position.X;
        bool down = cherry != null && rig.canRotate && !manager!.isCheeyCollected && x < cherry.Position.X - 0.2f && !rig.CheckForBase();
        bool up = !rig.canRotate && (manager!.isCheeyCollected || cherry == null || x > cherry.Position.X);
        if (!down && !up) return;
        Input.QueuePointerDown(PressPoint);
        _tapping = true;
    }

    Transform? CherryAhead()
    {
        var target = Target;
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i).GameObject;
            if (child.CompareTag(StickScene.CherryTag) && child.ActiveSelf && !child.IsDestroyed) return child.Transform;
        }
        return null;
    }

    void PlayAgain()
    {
        HomePanelView.isRestartClicked = true;
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The main camera: keeps a set distance behind the snake's head, except while the head pays a
/// block, and sizes its view so that the visible width is the same on every window shape.
/// </summary>
public sealed class CameraMove : Behaviour
{
    /// <summary>The head it follows.</summary>
    public GameObject? _Ball;
    /// <summary>Distance kept behind the head.</summary>
    public float _z = SnakeTuning.CameraBehind;
    public bool _isStop;
    /// <summary>View sizing: the visible width is 2 × _i / _y.</summary>
    public float _i = SnakeTuning.CameraI;
    public float _y = SnakeTuning.CameraY;

    public void Follow(GameObject head) => _Ball = head;

    protected override void Update()
    {
        if (!_isStop && _Ball != null)
        {
            var p = Transform.Position;
            Transform.Position = new System.Numerics.Vector3(p.X, p.Y, _Ball.Transform.Position.Z - _z);
        }
        if (GetComponent<Camera>() is { } camera)
            camera.OrthographicSize = _i / Math.Max(1, SystemInfo.ScreenWidth) * SystemInfo.ScreenHeight / _y;
    }
}

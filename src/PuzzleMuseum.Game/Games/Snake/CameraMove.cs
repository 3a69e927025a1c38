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
        if (GetComponent<Camera>() is { } camera) camera.OrthographicSize = SizeFor(SystemInfo.ScreenWidth, SystemInfo.ScreenHeight);
    }

    /// <summary>No window is taken as wider than a phone held upright: wider ones see more of the floor's sides, never less road ahead.</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The orthographic size that shows the same width on every window up to the widest aspect.</summary>
    public float SizeFor(int width, int height) =>
        _i / Math.Max(1, width) * Math.Max(height, width / WidestAspect) / _y;
}

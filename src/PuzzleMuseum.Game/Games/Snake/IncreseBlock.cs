using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// A numbered pickup: the snake's head that runs through it gains that many balls, one at a
/// time. Its collider only senses, so taking it never stops the snake.
/// </summary>
public sealed class IncreseBlock : Behaviour, ITriggerEnterHandler
{
    public GameObject? _TextCount;
    public int _Count;
    /// <summary>The gift its row planned for it; 0: the pickup draws its own by the time the run has lasted.</summary>
    public int _PlannedCount;

    PlayerMovment? _snake;

    protected override void OnEnable() => _InitObject();

    protected override void Start() => _InitObject();

    public void _InitObject()
    {
        _snake ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        _Count = _PlannedCount > 0 ? _PlannedCount : RowPlanner.DrawGift(_snake?.PlaySeconds ?? 0);
        Show(_Count > 0);
        if (_TextCount?.GetComponent<TextMesh>() is { } text) text.Text = _Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Takes the gift its row planned, from now on and at its start.</summary>
    public void Plan(int count)
    {
        _PlannedCount = count;
        _InitObject();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SnakeScene.PlayerTag) || _snake == null || other.Transform != _snake.Head) return;
        _snake.AddBodyPartByInt(_Count);
        _snake._PlaythisSound(PlayerMovment.PickupSound);
        Destroy(GameObject);
    }

    void Show(bool shown)
    {
        foreach (var mesh in GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.Enabled = shown;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = shown;
        _TextCount?.SetActive(shown);
    }
}

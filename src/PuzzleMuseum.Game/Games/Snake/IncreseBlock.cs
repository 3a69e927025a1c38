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

    PlayerMovment? _snake;

    protected override void OnEnable() => _InitObject();

    protected override void Start() => _InitObject();

    public void _InitObject()
    {
        _snake ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        _Count = DrawCount(_snake?._TimeCountSpeed ?? 0);
        Show(_Count > 0);
        if (_TextCount?.GetComponent<TextMesh>() is { } text) text.Text = _Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Small gifts while the game is easy, up to nine once the blocks grow.</summary>
    public static int DrawCount(float pace) => pace <= NormalBlock.EasyPace ? Rng.Range(2, 6) : Rng.Range(1, 10);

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

using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// A numbered block: each paid touch of the snake's head costs one ball and lowers the number,
/// fading the block a step towards white; once the number is used up, the next touch breaks it
/// free of charge. The number is drawn by the snake's pace; the colour from ten, never the same
/// twice in a row.
/// </summary>
public sealed class NormalBlock : Behaviour, ICollisionEnterHandler
{
    public GameObject? _TextCount;
    public int _Count;
    public int _MaxCount;
    /// <summary>The two side pieces, shown and hidden with the block.</summary>
    public GameObject?[] _SideBlock = new GameObject?[2];
    /// <summary>The burst where the block breaks.</summary>
    public GameObject? _Effect;
    public Color targetColor;
    public Color colorMedium;
    /// <summary>The colour index the next draw avoids.</summary>
    public int pre_random;

    /// <summary>The ten block colours, bright enough to carry dark numbers.</summary>
    public static readonly Color[] Colors =
    [
        Rgb(247, 195, 104), Rgb(77, 217, 186), Rgb(115, 151, 247), Rgb(112, 185, 252), Rgb(187, 232, 99),
        Rgb(237, 121, 212), Rgb(249, 228, 98), Rgb(0, 216, 34), Rgb(252, 99, 103), Rgb(245, 131, 93),
    ];

    /// <summary>The number its row planned for it; 0: the block draws its own by the time the run has lasted.</summary>
    public int _PlannedCount;

    PlayerMovment? _snake;
    CameraMove? _camera;

    protected override void OnEnable() => _InitObject();

    protected override void Start() => _InitObject();

    public void _InitObject()
    {
        FindPlayers();
        Show(true);
        _Count = _MaxCount = _PlannedCount > 0 ? _PlannedCount : RowPlanner.DrawBlock(_snake?.PlaySeconds ?? 0);
        SetColor(getTargetColorBasedOnLife());
        ShowCount();
        if (_Count <= 0) Show(false);
    }

    /// <summary>Takes the number its row planned, from now on and at its start.</summary>
    public void Plan(int count)
    {
        _PlannedCount = count;
        _InitObject();
    }

    /// <summary>The block stands in its slot: not yet broken.</summary>
    public bool Standing => GetComponent<MeshRenderer>() is { Enabled: true };

    /// <summary>A colour of the table at random, never the one of <see cref="pre_random"/>.</summary>
    public Color getTargetColorBasedOnLife()
    {
        int k = Rng.Range(0, 10);
        if (k != pre_random) pre_random = k;
        else if (k == 9) k = Rng.Range(0, 9);
        else if (k == 0) k = Rng.Range(1, 10);
        else k = Rng.Range(0, 2) == 0 ? Rng.Range(pre_random + 1, 10) : Rng.Range(0, pre_random);
        targetColor = Colors[k];
        return targetColor;
    }

    /// <summary>A further 1 / <see cref="_MaxCount"/> of the way from <see cref="colorMedium"/> to white.</summary>
    public Color getTargetColorFadedOnLife() =>
        Color.Lerp(Color.White, colorMedium, _MaxCount <= 0 ? 0 : (_MaxCount - 1) / (float)_MaxCount);

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(SnakeScene.PlayerTag) || !CompareTag(SnakeScene.BlockColliderTag)) return;
        FindPlayers();
        if (_Count <= 0)
        {
            Break();
            return;
        }
        if (_snake == null || collision.Transform != _snake.Head) return;
        colorMedium = CurrentColor;
        SetColor(getTargetColorFadedOnLife());
        _Count--;
        ShowCount();
        Pulse(_TextCount);
        _snake._RemoveFirstIndex();
        if (_camera != null) _camera._isStop = true;
    }

    /// <summary>Breaks the block free: it vanishes in a burst of its colour and the camera runs on.</summary>
    public void Break()
    {
        if (!IsAlive(this) || !Standing) return;
        Show(false);
        if (_camera != null) _camera._isStop = false;
        if (_Effect != null)
        {
            var burst = Instantiate(_Effect, Transform.Position, System.Numerics.Quaternion.Identity);
            if (burst.GetComponent<ParticleBurst>() is { } sparks) sparks.Color = targetColor;
            Destroy(burst, SnakeTuning.EffectLife);
        }
        ScreenShake.Start(BreakShakeSeconds, BreakShakePixels);
        _snake?._PlaythisSound(PlayerMovment.BreakSound);
    }

    /// <summary>A paid touch kicks the number: it swells and settles back, one beat per ball.</summary>
    public const float PulseScale = 1.35f, PulseSeconds = 0.12f;

    /// <summary>Swells <paramref name="target"/> for a beat and settles it back to its own size.</summary>
    internal static void Pulse(GameObject? target)
    {
        if (target == null) return;
        target.Transform.KillTweens();
        target.Transform.LocalScale = new System.Numerics.Vector3(PulseScale);
        target.Transform.TweenScale(1f, PulseSeconds);
    }

    /// <summary>A short kick of the view sells the break without blurring the numbers.</summary>
    const float BreakShakeSeconds = 0.12f, BreakShakePixels = 5f;

    Color CurrentColor => GetComponent<MeshRenderer>()?.Material?.Color ?? targetColor;

    void SetColor(Color color)
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        foreach (var m in renderer.Materials) m.Color = color;
    }

    void Show(bool shown)
    {
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = shown;
        foreach (var side in _SideBlock) side?.SetActive(shown);
        _TextCount?.SetActive(shown);
    }

    void ShowCount()
    {
        if (_TextCount?.GetComponent<TextMesh>() is { } text) text.Text = _Count.ToString(CultureInfo.InvariantCulture);
    }

    void FindPlayers()
    {
        _snake ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        _camera ??= GameObject.Find(Camera.MainCameraName)?.GetComponent<CameraMove>();
    }

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}

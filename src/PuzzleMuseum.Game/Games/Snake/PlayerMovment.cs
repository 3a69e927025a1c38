using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The snake, on "PlayerManager", the parent of all its balls: it runs forward in the fixed step,
/// ever faster, its followers closing on the ball ahead; the player steers the head by dragging
/// (or with the arrow keys). Every paid contact with a block loses the head ball and scores one;
/// pickups add balls one at a time. The skins, the revive and the results live in the other parts
/// of this class.
/// </summary>
public sealed partial class PlayerMovment : Behaviour
{
    /// <summary>The balls, head first. Only the head collides.</summary>
    public List<Transform> BodyPart = new();
    public float mindistance = SnakeTuning.MinDistance;
    public int beginsize = SnakeTuning.BeginSize;
    public float speed = SnakeTuning.Speed;
    /// <summary>One ball: a sphere collider whose radius is the followers' closest gap, and a first child with its sprite.</summary>
    public GameObject? bodayprefab;
    public float dis;
    public Transform? curBodyPart;
    public Transform? PrevBodypart;
    /// <summary>The ball count, carried by the head.</summary>
    public GameObject? _Text;
    public bool _isPlay;
    public bool _isStart;
    public Text? _ScoreText;
    public int _Score;
    /// <summary>The run's pace, 0 to 40: it sets the speed and the draws of new obstacles.</summary>
    public float _TimeCountSpeed;
    public bool _Touch;
    public Vector3 screenPoint;
    public Vector3 offset;
    public int _increseCount;
    public float _TimeCount;
    public GameObject? _Camera;
    /// <summary>The burst where a ball is lost.</summary>
    public GameObject? _Effect;
    public Sprite? _SelectedHeadSprite;
    public Sprite? _SelectedBodySprtie;
    public Sprite? _SelectedTailSprtie;

    public const float MaxPace = 40f;
    /// <summary>Pace gained per second of play: 20 after 100 s, the cap after 200 s.</summary>
    public const float PacePerSecond = 0.2f;
    /// <summary>Speed = <see cref="speed"/> + pace / this.</summary>
    public const float PaceToSpeed = 5f;
    /// <summary>The head closes this share of the gap to the finger's target every step.</summary>
    public const float SteerFollow = 0.9f;
    /// <summary>Pending growth adds one ball each time this much time has gathered.</summary>
    public const float GrowthInterval = 0.01f;
    /// <summary>The camera resumes this long after the last ball lost, unless another follows.</summary>
    public const float CameraResumeDelay = 0.1f;
    /// <summary>Sound indices of the shared controller's snake clips.</summary>
    public const int LossSound = 0, BreakSound = 1, PurchaseSound = 2, PickupSound = 3;
    const string LeftKey = "Left", RightKey = "Right";

    float _savedFixedStep;

    /// <summary>The shared sound player of the hub and its games.</summary>
    static AudioController? Sounds => AudioController.instance;

    public Transform? Head => BodyPart.Count > 0 ? BodyPart[0] : null;

    public CameraMove? CameraFollow => _Camera?.GetComponent<CameraMove>();

    /// <summary>Seconds of play on the pace's clock, which a revive sets back to 0: the time the spawn stages go by.</summary>
    public float PlaySeconds => _TimeCountSpeed / PacePerSecond;

    /// <summary>The balls the snake has and has still to grow; before the run, the balls it will start with.</summary>
    public int BallsToCome => _isStart ? BodyPart.Count + _increseCount : beginsize;

    /// <summary>The current forward speed in units a second.</summary>
    public float Velocity => speed + _TimeCountSpeed / PaceToSpeed;

    protected override void Awake()
    {
        // One physics step a display frame keeps the snake's motion smooth; the engine's own step comes back on leaving.
        _savedFixedStep = Time.FixedDeltaTime;
        Time.FixedDeltaTime = SnakeTuning.FixedStep;
    }

    protected override void OnDestroy() => Time.FixedDeltaTime = _savedFixedStep;

    protected override void Start()
    {
        Canvas = GameObject.Find(SnakeScene.CanvasName);
        MainMenu = Canvas?.Transform.Find(SnakeScene.MainMenuPath)?.GameObject;
        _StartMainMenu ??= MainMenu;
        GamePlay = Canvas?.Transform.Find(SnakeScene.GameplayPath)?.GameObject;
        // The in-game view (score, touch area) waits behind the start menu.
        GamePlay?.SetActive(false);
        _isStart = false;
        Transform.LocalPosition = SnakeTuning.MenuPosition;
        // The start menu shows its own preview; the snake itself appears with the run.
        ShowHead(false);
        _LoadData();
        Sounds?.PlayBgm4();
        GlobalValue.LoadTheRecordNumber();
        service = GameObject.Find(Camera.MainCameraName)?.GetComponent<Service>();
        if (SceneArguments.Take<PlayAgain>() is { Scene: SnakeScene.Name }) _StartGame();
    }

    /// <summary>Starts a run: the play control of the start menu.</summary>
    public void _StartGame()
    {
        _PlaythisSound(LossSound);
        Transform.LocalPosition = SnakeTuning.PlayPosition;
        for (int i = 1; i < beginsize; i++) AddBodyPart();
        AttachToHead();
        _StartMainMenu?.SetActive(false);
        revivePanel?.pop?.Hide();
        gameOverPanel?.pop?.Hide();
        GamePlay?.SetActive(true);
        ShowHead(true);
        _isPlay = _isStart = true;
        _Score = 0;
        ShowScore();
        _TimeCountSpeed = 0;
        if (CameraFollow is { } cam) cam._isStop = false;
    }

    protected override void FixedUpdate()
    {
        if (_isPlay)
        {
            _TimeCountSpeed = Math.Min(MaxPace, _TimeCountSpeed + Time.FixedDeltaTime * PacePerSecond);
            if (BodyPart.Count > 0) MoveSnake();
            if (_increseCount > 0)
            {
                _TimeCount += Time.DeltaTime;
                if (_TimeCount >= GrowthInterval)
                {
                    AddBodyPart();
                    _increseCount--;
                    _TimeCount = 0;
                }
            }
        }
        CheckEndOfBalls();
    }

    /// <summary>The head runs on through the solver (blocks and walls stop it); the followers close in on the ball ahead.</summary>
    void MoveSnake()
    {
        float v = Velocity, step = Time.FixedDeltaTime;
        var head = BodyPart[0];
        head.Rotation = Quaternion.Identity;
        float targetX = SteerTarget(head.Position.X, step);
        float sideways = (Mathf.Lerp(head.Position.X, targetX, SteerFollow) - head.Position.X) / step;
        if (head.GetComponent<Rigidbody>() is { } body) body.Velocity = new Vector3(sideways, 0, v);
        else head.Position += new Vector3(sideways * step, 0, v * step);

        float gap = BallRadius;
        for (int i = 1; i < BodyPart.Count; i++)
        {
            curBodyPart = BodyPart[i];
            PrevBodypart = BodyPart[i - 1];
            var prev = PrevBodypart.Position;
            dis = Vector3.Distance(prev, curBodyPart.Position);
            if (dis < gap) continue;
            float t = Math.Min(1f, v * step * dis / mindistance);
            var target = new Vector3(prev.X, head.Position.Y, prev.Z);
            curBodyPart.Position = Vector3.Lerp(curBodyPart.Position, target, t);
            curBodyPart.Rotation = Quaternion.Slerp(curBodyPart.Rotation, PrevBodypart.Rotation, t);
        }
    }

    /// <summary>Where the head heads sideways: the finger plus the offset kept from touch-down, or the arrow keys; inside the lanes.</summary>
    float SteerTarget(float headX, float step)
    {
        float target = headX;
        if (_Touch && Camera.Main is { } cam) target = PointerWorld(cam).X + offset.X;
        else if (Input.GetKey(LeftKey)) target = headX - SnakeTuning.KeySteerSpeed * step / SteerFollow;
        else if (Input.GetKey(RightKey)) target = headX + SnakeTuning.KeySteerSpeed * step / SteerFollow;
        return Math.Clamp(target, -SnakeTuning.LaneHalfWidth, SnakeTuning.LaneHalfWidth);
    }

    Vector3 PointerWorld(Camera cam) =>
        cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, screenPoint.Z));

    float BallRadius => bodayprefab?.GetComponent<SphereCollider>()?.Radius ?? SnakeTuning.BallRadius;

    /// <summary>Pointer down on the play area: keeps the sideways distance between head and finger.</summary>
    public void _OnMouseDown()
    {
        if (_Touch || Head is not { } head || Camera.Main is not { } cam) return;
        screenPoint = cam.WorldToScreenPoint(head.Position);
        offset = head.Position - PointerWorld(cam);
        _Touch = true;
    }

    public void _MouseUp() => _Touch = false;

    /// <summary>Bound to dragging on the play area; the steering reads the pointer in the fixed step instead.</summary>
    public void _OnMouseDrag() { }

    /// <summary>Appends one ball at the last ball's place.</summary>
    public void AddBodyPart()
    {
        if (bodayprefab == null) return;
        var last = BodyPart.Count > 0 ? BodyPart[^1] : null;
        var ball = Instantiate(bodayprefab, last?.Position ?? Transform.Position, last?.Rotation ?? Quaternion.Identity, Transform);
        BodyPart.Add(ball.Transform);
        ShowCount();
        CheckPlayerSprite();
    }

    /// <summary>Balls still to add become <paramref name="i"/>, replacing what a pickup before left pending.</summary>
    public void AddBodyPartByInt(int i) => _increseCount = i;

    /// <summary>The skin on every ball; only the head collides (and carries the body the solver moves).</summary>
    public void CheckPlayerSprite()
    {
        for (int i = 0; i < BodyPart.Count; i++)
        {
            var ball = BodyPart[i];
            bool isHead = i == 0;
            if (ball.ChildCount > 0 && ball.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Sprite = isHead ? _SelectedHeadSprite : i == BodyPart.Count - 1 ? _SelectedTailSprtie : _SelectedBodySprtie;
                // The head draws over the ball behind it, which lies nearer the tilted camera.
                sprite.SortingOrder = isHead ? 1 : 0;
            }
            if (ball.GameObject.GetComponent<SphereCollider>() is { } collider) collider.Enabled = isHead;
            if (ball.GameObject.GetComponent<Rigidbody>() is { } body) body.Enabled = isHead;
        }
    }

    /// <summary>A block was paid: the head ball is lost and the run scores one.</summary>
    public void _RemoveFirstIndex()
    {
        if (BodyPart.Count > 1)
        {
            var head = BodyPart[0];
            Burst(head.Position);
            BodyPart.RemoveAt(0);
            // Gone at once, from the solver and from the picture: a second step in this frame must not meet it.
            head.GameObject.SetActive(false);
            Destroy(head.GameObject);
            BodyPart[0].Rotation = Quaternion.Identity;
            AttachToHead();
            CheckPlayerSprite();
            CancelInvoke();
            Invoke(nameof(_Move), CameraResumeDelay);
            _Score++;
            ShowScore();
        }
        else
        {
            _Score++;
            ShowScore();
            _UpdateCoin();
            ShowHead(false);
            _isPlay = false;
            _Touch = false;
            if (CameraFollow is { } cam) cam._isStop = true;
        }
        _PlaythisSound(LossSound);
    }

    /// <summary>Lets the camera follow again; scheduled by name after a loss.</summary>
    public void _Move()
    {
        if (CameraFollow is { } cam) cam._isStop = false;
    }

    /// <summary>Plays clip <paramref name="i"/> of the snake's sounds once.</summary>
    public void _PlaythisSound(int i)
    {
        if (Sounds is { } controller) controller.audioSource?.PlayOneShot(controller._Sound.ElementAtOrDefault(i));
    }

    void AttachToHead()
    {
        if (Head is not { } head) return;
        CameraFollow?.Follow(head.GameObject);
        if (_Text == null) return;
        _Text.Transform.SetParent(head, false);
        _Text.Transform.LocalPosition = SnakeTuning.CountTextOffset;
        ShowCount();
    }

    void ShowHead(bool shown)
    {
        if (Head is not { } head) return;
        head.GameObject.SetActive(shown);
        if (head.ChildCount > 0) head.GetChild(0).GameObject.SetActive(shown);
        _Text?.SetActive(shown);
    }

    void ShowCount()
    {
        if (_Text?.GetComponent<TextMesh>() is { } count) count.Text = Decimal(BodyPart.Count);
    }

    void ShowScore()
    {
        if (_ScoreText == null) return;
        _ScoreText.Value = Decimal(_Score);
        if (_Score > 0) NormalBlock.Pulse(_ScoreText.GameObject);
    }

    void Burst(Vector3 at)
    {
        if (_Effect == null) return;
        var burst = Instantiate(_Effect, at, Quaternion.Identity);
        if (burst.GetComponent<ParticleBurst>() is { } sparks) sparks.Color = SnakeTuning.Skins[_SelectedID].Tint;
        Destroy(burst, SnakeTuning.EffectLife);
    }
}

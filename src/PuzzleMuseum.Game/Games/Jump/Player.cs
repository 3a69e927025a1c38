using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using static PuzzleMuseum.Game.Games.Jump.JumpTuning;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The jumping piece and the whole run: a press charges (piece and platform squash, sparks gather,
/// the charge hums), the release launches the piece with an impulse that grows with the time
/// held, a clean landing on the next platform scores and brings the next platform, the camera
/// glides on and the ground's colour drifts; any other touch ends the run. The crouch and the
/// launch live in Player.Charge.cs, landing and scoring in Player.Landing.cs, the end of a run and
/// the revive in Player.End.cs.
/// </summary>
public sealed partial class Player : Behaviour, ICollisionEnterHandler, ICollisionExitHandler
{
    /// <summary>The stored key of the ground colour's direction (1 rising, 2 falling).</summary>
    public const string status = "status";

    public Service? service;
    public float Factor = JumpTuning.Factor;
    public float MaxDistance = JumpTuning.MaxDistance;
    public GameObject? Stage;
    public Text? TotalScoreText;
    public Text? SingleScoreText;
    public GameObject? Particle;
    public Transform? Head;
    public Transform? Body;
    public GameObject? PerfectEffect;
    /// <summary>The puff shown under an ordinary landing.</summary>
    public GameObject? LandingEffect;
    /// <summary>The soft shadow under the piece.</summary>
    public Transform? Shadow;

    public Rigidbody? _rigidbody;
    public float _startTime;
    public GameObject? _currentStage;
    public GameObject? _targetStage;
    public Vector3 _cameraRelativePosition;
    public int _score;
    public int _lastReward = 1;
    public bool _isUpdateScoreAnimation;
    public float _scoreAnimationStartTime;
    public Vector3 _direction = Vector3.UnitX;
    public bool _enableInput = true;
    /// <summary>The pause of the run: input waits while it is up.</summary>
    public PausePanel? pausePanel;
    public Material? groundMaterial;
    public AudioSource? CameraAudioSource;
    public bool gameOver;
    public List<GameObject> stageList = [];
    public float colorFade = GroundColourStep;

    /// <summary>A press began while input was taken: only its release jumps.</summary>
    public bool _charging;

    [NonCopied] readonly MainPress _press = new();
    [NonCopied] Canvas? _canvas;
    [NonCopied] Transform? _ground;

    /// <summary>The ground colour's direction, stored; a missing key reads as (and stores) rising.</summary>
    public static int Status
    {
        get
        {
            if (!PlayerPrefs.HasKey(status)) PlayerPrefs.SetInt(status, 1);
            return PlayerPrefs.GetInt(status, 1);
        }
        set => PlayerPrefs.SetInt(status, value);
    }

    /// <summary>The piece is waiting for a press on a platform.</summary>
    public bool IsWaiting => _enableInput && !_charging && !gameOver;

    /// <summary>The platform stood on and the next one, for whoever aims (the harness bot).</summary>
    public GameObject? CurrentStage => _currentStage;
    public GameObject? TargetStage => _targetStage;
    public Vector3 Direction => _direction;

    protected override void Start()
    {
        Status = 1;
        _rigidbody = GetComponent<Rigidbody>();
        _ground = GameObject.Find(JumpScene.GroundName)?.Transform;
        groundMaterial = _ground?.GameObject.GetComponent<MeshRenderer>()?.Material;
        CameraAudioSource = GameObject.Find(Camera.MainCameraName)?.GetComponent<AudioSource>();
        _canvas = TotalScoreText?.GetComponentInParent<Canvas>();
        FindSounds();
        PlayStart();

        _currentStage = Stage;
        SpawnStage();
        SetUpEnd();

        if (Camera.Main is { } camera)
        {
            _cameraRelativePosition = OffsetFromLookedAt(camera.Transform);
            camera.Transform.Position = Framing(camera);
        }
        if (TotalScoreText != null) TotalScoreText.GameObject.SetActive(true);
        ShowScore();
        gameOver = false;
    }

    protected override void Update()
    {
        ReviveStep();
        _press.Read();
        if (_enableInput && pausePanel is not { IsPaused: true }) PlayStep();
        if (_isUpdateScoreAnimation) UpdateScoreAnimation();
        FollowShadow();
    }

    void PlayStep()
    {
        if (_press.Down)
        {
            _charging = true;
            ResetChargeTimer();
            _startTime = Time.Elapsed;
            Particle?.SetActive(true);
            Transform.LocalRotation = Quaternion.Identity;
            // The crouch takes over from a landing's spring still playing.
            Body?.KillTweens();
            Head?.KillTweens();
        }
        else if (_press.Up && _charging)
        {
            _charging = false;
            OnJump(Time.Elapsed - _startTime);
            Particle?.SetActive(false);
            ReleaseSquash();
            CameraAudioSource?.Stop();
            _enableInput = false;
        }
        else if (_press.Held && _charging)
        {
            PlayClickBox();
            Squat(Time.Elapsed - _startTime);
            SquashStage(Time.DeltaTime);
        }
    }

    /// <summary>Clones the template into the next platform, ahead along the direction.</summary>
    public void SpawnStage()
    {
        if (Stage == null || _currentStage == null) return;
        var stage = Instantiate(Stage);
        stage.Name = JumpScene.StageName;
        stage.SetActive(true);
        var (minWidth, maxDistance) = StageRanges(stageList.Count + 1, MaxDistance);
        float d = Rng.Range(MinDistance, maxDistance);
        stage.Transform.Position = _currentStage.Transform.Position + _direction * d;
        float w = Rng.Range(minWidth, MaxWidth);
        stage.Transform.LocalScale = new Vector3(w, StageHeight, w);
        _targetStage = stage;
        stageList.Add(stage);
        RetireOldStage();
    }

    /// <summary>
    /// The narrowest width and the farthest distance the <paramref name="number"/>th platform of a
    /// run is drawn from: the first few are wide and near, so a new player finds the feel of the
    /// hold before the game asks for it; the ranges open step by step to the full ones.
    /// </summary>
    public static (float MinWidth, float MaxDistance) StageRanges(int number, float maxDistance)
    {
        float opened = Math.Clamp((number - 1) / (float)GentleStages, 0, 1);
        return (Mathf.Lerp(GentleMinWidth, MinWidth, opened), Mathf.Lerp(MathF.Min(GentleMaxDistance, maxDistance), maxDistance, opened));
    }

    /// <summary>
    /// Platforms far behind are out of sight and out of reach: put away, so a long run draws and
    /// simulates only the last few. They stay in the list, in order.
    /// </summary>
    void RetireOldStage()
    {
        int old = stageList.Count - ShownStages - 1;
        var stage = old >= 0 ? stageList[old] : old == -1 ? Stage : null;
        stage?.SetActive(false);
    }

    /// <summary>The next jump goes along x or z, with equal chance; the piece turns to face it.</summary>
    public void RandomDirection()
    {
        _direction = Rng.Range(0, 2) == 0 ? Vector3.UnitX : Vector3.UnitZ;
        Transform.Rotation = _direction == Vector3.UnitX ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
    }

    /// <summary>A quad turned from facing the camera to facing up.</summary>
    public static readonly Quaternion FlatOnGround = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>The shadow lies on whatever is below the piece, smaller as it rises.</summary>
    void FollowShadow()
    {
        if (Shadow == null) return;
        var feet = Transform.Position;
        const int everythingButThePiece = ~(1 << PieceLayer);
        if (!Physics.Raycast(feet + new Vector3(0, 0.3f, 0), -Vector3.UnitY, out var hit, 50, everythingButThePiece))
        {
            Shadow.GameObject.SetActive(false);
            return;
        }
        Shadow.GameObject.SetActive(true);
        float height = MathF.Max(0, feet.Y - hit.Point.Y);
        float fade = 1 - Math.Clamp(height / ShadowFadeHeight, 0, 1) / 2;
        Shadow.Position = hit.Point + new Vector3(0, 0.004f, 0);
        Shadow.Rotation = FlatOnGround;
        Shadow.LocalScale = new Vector3(ShadowSize * fade, ShadowSize * fade, 1);
    }

    /// <summary>The camera's offset from the point on the platforms' tops (y = 0) that it looks at.</summary>
    static Vector3 OffsetFromLookedAt(Transform camera) => camera.Forward * (camera.Position.Y / camera.Forward.Y);

    /// <summary>Where the camera shows the piece where it stands and the next platform.</summary>
    Vector3 Framing(Camera camera) => _targetStage == null
        ? camera.Transform.Position
        : CameraFraming.Position(Transform.Position, _targetStage.Transform, _cameraRelativePosition, camera.Transform.Rotation, camera.FieldOfView, Camera.Aspect);

    Vector3 Midpoint() =>
        _currentStage == null || _targetStage == null ? Vector3.Zero : (_currentStage.Transform.Position + _targetStage.Transform.Position) / 2;
}

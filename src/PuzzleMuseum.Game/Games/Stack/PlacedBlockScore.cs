using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// What a placed slab brings: the score, the camera rising with the tower (and pulling back over
/// it after a miss), the perfect streak with its rings, growth and rising drop-sound pitch.
/// </summary>
public sealed class PlacedBlockScore : Behaviour
{
    public Game5Manager? gameManager;
    public PileContainer? pileContainer;
    public Camera? camera;
    public int placedBlocks;
    public int perfectPlacement;
    public int perfectDropMaxPoint = 3;
    public int spawnablePerfectPlacements;
    public int minPlacePoint = 3;
    public float targetIncrement;
    public float incrementOrtographicSize;
    public Transform? cameraTransform;
    public float raiseOffset;
    public float targetRaiseValue;
    public float currentRaiseValue;
    public bool raiseCam;
    public bool debugRaiseCamera;
    public bool debugSetFullView;
    public bool debugSpawnPerfectPlacements;
    public float spawnTimerValue = 0.11f;
    public float spawnTimer;
    public Block? curBlock;
    public AudioController? audioController;
    public float minDropSoundPitch = 0.8f;
    public float maxDropSoundPitch = 1.2f;
    public float pitchIncrement = 0.1f;
    public float pitchValue = 0.8f;

    /// <summary>The most rings one perfect drop shows.</summary>
    public const int MaxRings = 5;
    /// <summary>Zoom added per placed slab when the camera pulls back after a miss.</summary>
    public const float FullViewZoomPerSlab = 0.1f;
    /// <summary>
    /// The pull-back over the whole tower after a miss takes this long, eased in and out: long
    /// enough to take in the tower, short enough that the game-over screen after it is not waited for.
    /// </summary>
    public const float FullViewSeconds = 1.2f;
    const float RaiseRate = 3f;

    [NonCopied] float _zoomFrom, _zoomSeconds;

    /// <summary>The inactive ring template "PerfectPlacementEffect" that every ring is copied from.</summary>
    public GameObject? ringTemplate;

    protected override void Awake()
    {
        if (camera != null) cameraTransform ??= camera.Transform;
        if (pileContainer != null) raiseOffset = pileContainer.lastBlockAI?.Transform.LocalScale.Y ?? raiseOffset;
        pitchValue = minDropSoundPitch;
    }

    protected override void Start()
    {
        audioController = AudioController.instance;
        ResetCameraRaiseValue();
    }

    protected override void Update()
    {
        SpawnPerfectPlacementEffects();
        Raise();
        if (debugRaiseCamera)
        {
            debugRaiseCamera = false;
            EnableRaisment();
        }
        if (debugSetFullView) SetFullView();
        Zoom();
    }

    /// <summary>A slab was placed: it scores, and from the third one on the camera rises by a slab.</summary>
    public void AssignPlacePoint()
    {
        gameManager?.scoreHandler?.increaseScore();
        placedBlocks++;
        if (placedBlocks >= minPlacePoint) EnableRaisment();
    }

    /// <summary>A perfect drop: rings, the rising drop sound, and from the streak's third drop on the slab grows back.</summary>
    public void AssignPerfectPlacementPoint(Block currentBlock)
    {
        curBlock = currentBlock;
        debugSpawnPerfectPlacements = true;
        spawnTimer = spawnTimerValue;
        perfectPlacement++;
        PlayDropSound();
        pitchValue = Mathf.Clamp(pitchValue + pitchIncrement, minDropSoundPitch, maxDropSoundPitch);
        spawnablePerfectPlacements = Mathf.Clamp(perfectPlacement, 1, MaxRings);
        if (perfectPlacement >= perfectDropMaxPoint) currentBlock.TriggerIncrement();
    }

    /// <summary>A cut: the streak and the pitch start over.</summary>
    public void WrongPlacement()
    {
        StartStreakOver();
        audioController?.wrongDropSound?.Play();
    }

    /// <summary>A new game: no slab placed, and no streak carried over from the last game's final drops.</summary>
    public void NewGame()
    {
        placedBlocks = 0;
        StartStreakOver();
    }

    void StartStreakOver()
    {
        perfectPlacement = 0;
        pitchValue = minDropSoundPitch;
    }

    /// <summary>After a miss: the camera pulls back far enough to show the whole tower.</summary>
    public void SetFullView()
    {
        debugSetFullView = false;
        targetIncrement = incrementOrtographicSize + placedBlocks * FullViewZoomPerSlab;
        _zoomFrom = incrementOrtographicSize;
        _zoomSeconds = 0;
    }

    /// <summary>No pull-back is under way: the camera shows what it is to show.</summary>
    public bool ZoomSettled => targetIncrement == 0 || targetIncrement == incrementOrtographicSize;

    /// <summary>One frame of the camera's rise towards its target height.</summary>
    public void Raise()
    {
        if (!raiseCam || cameraTransform == null) return;
        if (targetRaiseValue != currentRaiseValue)
        {
            currentRaiseValue = Mathf.Lerp(cameraTransform.Position.Y, targetRaiseValue, RaiseRate * Time.DeltaTime);
            cameraTransform.Position = cameraTransform.Position with { Y = currentRaiseValue };
        }
        else raiseCam = false;
    }

    /// <summary>The camera's target height rises by one slab.</summary>
    public void EnableRaisment()
    {
        targetRaiseValue += raiseOffset;
        raiseCam = true;
    }

    /// <summary>Grows a slab back by a step.</summary>
    public void SpecialResize(Block currentBlock) => currentBlock.TriggerIncrement();

    /// <summary>Target and current height and zoom become the camera's own.</summary>
    public void ResetCameraRaiseValue()
    {
        if (camera == null || cameraTransform == null) return;
        targetRaiseValue = currentRaiseValue = cameraTransform.Position.Y;
        targetIncrement = incrementOrtographicSize = camera.OrthographicSize;
        raiseCam = false;
    }

    public void PlayDropSound()
    {
        if (audioController?.dropSound is not { } source) return;
        source.Pitch = pitchValue;
        source.Play();
    }

    /// <summary>Shows the streak's rings one after another under the slab they belong to.</summary>
    public void SpawnPerfectPlacementEffects()
    {
        if (!debugSpawnPerfectPlacements) return;
        spawnTimer += Time.DeltaTime;
        if (spawnTimer < spawnTimerValue) return;
        spawnTimer = 0;
        if (curBlock != null && ringTemplate != null)
        {
            var at = curBlock.Transform.Position - new Vector3(0, curBlock.Transform.LocalScale.Y / 2, 0);
            var ring = Instantiate(ringTemplate, at, Quaternion.Identity);
            ring.SetActive(true);
            ring.Transform.LocalScale = curBlock.Transform.LocalScale;
        }
        if (--spawnablePerfectPlacements <= 0) debugSpawnPerfectPlacements = false;
    }

    void Zoom()
    {
        if (camera == null || ZoomSettled) return;
        _zoomSeconds += Time.DeltaTime;
        float t = Easing.Evaluate(Ease.InOutSine, _zoomSeconds / FullViewSeconds);
        incrementOrtographicSize = t >= 1 ? targetIncrement : Mathf.Lerp(_zoomFrom, targetIncrement, t);
        camera.OrthographicSize = incrementOrtographicSize;
    }
}

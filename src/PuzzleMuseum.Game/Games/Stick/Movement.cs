using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The rig that holds the hero, the stick and both pillars: grows the stick while the press is held,
/// swings it down on release, judges where its tip landed, walks the hero across (or to the tip and
/// into the fall) and scrolls the world back so the hero stands where it started.
/// </summary>
public sealed class Movement : Behaviour
{
    /// <summary>The swing and the scroll run at this rate: both take 0.3 s.</summary>
    public const float SwingRate = 10f / 3f;
    public const float UprightAngle = 180f, FlatAngle = 90f, HangingAngle = 0f;
    /// <summary>The landing ray runs this far down from the stick's tip.</summary>
    public const float LandingRayLength = 10f;
    /// <summary>The ray that tells whether the hero is over a pillar starts this far above it and runs this far.</summary>
    public const float BaseRayHeight = 1f, BaseRayLength = 5f;
    public const float RunStartSeconds = 0.5f;
    /// <summary>The hero has arrived when it is this close to its target.</summary>
    public const float ArrivalSlack = 0.1f;
    public const float GameOverDelay = 0.5f;
    public const string LastSavedScoreKey = "lastSavedScore";
    public const int TutorialStickSeconds = 1;
    public const float TutorialFlipDelay = 0.45f, TutorialFlipHold = 0.2f, TutorialFlipBack = 0.1f;
    /// <summary>The bridge just crossed stays lying on the pillar it reached while it scrolls away.</summary>
    public const string LaidStickName = "StickLaid";

    public static float totalMovementOfParent;

    public Transform? player;
    public BoxCollider2D? playerCollider;
    public int scalingSpeed;
    public int playerMovementSpeed;
    public Transform? stickEndPosition;
    public HeroWalk? playerAnimation;
    public Transform? stick;
    public float scalingSpeedInTutorial;
    public GameManager? gameManager;
    public Vector3 targetScale;
    public Vector3 targetPosition;
    public Transform? stickResetTransform;
    public Vector3 playerOriginPosition;
    public bool canMovePlayer;
    public bool canPlay;
    public Vector3 tempPosition;
    public Vector3 lastStandPosition;
    public bool canRotate = true;
    public bool isNewStickGenerated;
    public bool isToPlaySound = true;
    public Service? service;

    /// <summary>The pillar the stick stands on: a tip that ends over it has not reached the next one.</summary>
    public Transform? currentPillar;
    /// <summary>The layers the two rays see: pillars and their zones, cherries; never the hero or the view's edges.</summary>
    public int landingMask = Physics2D.AllLayers, baseMask = Physics2D.AllLayers;

    [NonCopied] float _stickAngle = UprightAngle;
    [NonCopied] readonly PressInput _press = new();

    protected override void Start()
    {
        service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();
        isToPlaySound = true;
        canRotate = true;
        gameManager ??= StickScene.FindGameManager();
        GlobalValue.LoadTheRecordNumber();
        if (player != null) lastStandPosition = player.Position;
    }

    protected override void Update()
    {
        _press.Poll();
        if (!UIManager.IsTutorial && gameManager is not { IsPaused: true }) GetInput();
        if (canMovePlayer) MovePlayer();
    }

    // Run start and the tutorial.

    public void SetParentToStartPosition() => StartCoroutine(SetToInitialPosition());

    public void TutorialStart() => StartCoroutine(Tutorial());

    IEnumerator SetToInitialPosition()
    {
        float t = 0;
        while (t < RunStartSeconds)
        {
            t += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(Transform.Position, Vector3.Zero, Math.Min(t, 1));
            yield return null;
        }
        canPlay = !UIManager.IsTutorial;
        targetScale = stick!.LocalScale;
        targetPosition = player!.Position;
        playerOriginPosition = player.Position;
    }

    IEnumerator Tutorial()
    {
        if (isToPlaySound)
        {
            isToPlaySound = false;
            Sounds.LineIncrease();
        }
        isNewStickGenerated = true;
        targetScale = stick!.LocalScale;
        float length = TutorialStickLength();
        scalingSpeedInTutorial = length / TutorialStickSeconds;
        float t = 0;
        InGameView.instance?.ShowHand(pressed: true);
        while (t < TutorialStickSeconds)
        {
            t += Time.DeltaTime;
            // The last frame stops at the length, however the frames fell: the demonstration never overshoots.
            targetScale.Y = Math.Min(t * scalingSpeedInTutorial, length);
            stick.LocalScale = targetScale;
            yield return null;
        }
        InGameView.instance?.ShowHand(pressed: false);
        StartCoroutine(RotateStick((int)FlatAngle));
    }

    /// <summary>
    /// A tutorial stick ends on the next pillar where it will stand once it has glided in, within
    /// <see cref="StickTuning.TutorialAimSpread"/> of its middle: the demonstration always lands.
    /// </summary>
    float TutorialStickLength()
    {
        var manager = gameManager!;
        float width = StickSprites.PillarWidth * manager.TargetPillar.LocalScale.X;
        float aim = Rng.Range(-StickTuning.TutorialAimSpread, StickTuning.TutorialAimSpread);
        return manager.lastStandXPosition + aim * width - stick!.LocalPosition.X;
    }

    IEnumerator RotatePlayerAfterSomeTime()
    {
        yield return new WaitForSeconds(TutorialFlipDelay);
        // Hanging over a pillar the hero would run into it: the flip waits for the gap.
        while (canMovePlayer && CheckForBase()) yield return null;
        if (!canMovePlayer) yield break;
        InGameView.instance?.ShowHand(pressed: true);
        RotatePlayer();
        yield return new WaitForSeconds(TutorialFlipHold);
        InGameView.instance?.ShowHand(pressed: false);
        yield return new WaitForSeconds(TutorialFlipBack);
        RotatePlayer();
    }

    // The press.

    void GetInput()
    {
        if (_press.Held && canPlay) GenerateStick();
        if (_press.Down && canMovePlayer && !CheckForBase()) RotatePlayer();
        if (_press.Up)
        {
            Sounds.StopLineIncrease();
            if (canPlay)
            {
                canPlay = false;
                StartCoroutine(RotateStick((int)FlatAngle));
            }
        }
    }

    void GenerateStick()
    {
        InGameView.instance?.HideHint();
        if (isToPlaySound)
        {
            isToPlaySound = false;
            Sounds.LineIncrease();
        }
        targetScale.Y += Time.DeltaTime * scalingSpeed;
        stick!.LocalScale = targetScale;
    }

    /// <summary>Whether the hero is over a pillar (and so may not flip). The hero's own colliders are not on the ray's layers.</summary>
    public bool CheckForBase()
    {
        var p = player!.Position;
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y + BaseRayHeight), -Vector2.UnitY, BaseRayLength, baseMask);
        return hit && hit.Collider!.CompareTag(StickScene.StandTag);
    }

    void RotatePlayer()
    {
        player!.Rotate(new Vector3(180, 0, 0));
        canRotate = !canRotate;
        Sounds.Button();
    }

    // The swing and its judgement.

    IEnumerator RotateStick(int zPos)
    {
        isToPlaySound = true;
        Sounds.StopLineIncrease();
        if (playerAnimation != null) playerAnimation.canWalk = true;
        float t = 0;
        while (t < 1)
        {
            t += SwingRate * Time.DeltaTime;
            _stickAngle = float.Lerp(_stickAngle, zPos, Math.Min(t, 1));
            stick!.LocalRotation = Rotation.Euler(new Vector3(0, 0, _stickAngle));
            yield return null;
        }
        if (gameManager!.isGameOver) yield break;
        Judge();
        tempPosition = player!.Position;
        canMovePlayer = true;
    }

    void Judge()
    {
        var tip = stickEndPosition!;
        var right = tip.Right;
        var hit = Physics2D.Raycast(new Vector2(tip.Position.X, tip.Position.Y), new Vector2(right.X, right.Y), LandingRayLength, landingMask);
        Transform? landed = null;
        var view = InGameView.instance;
        if (hit)
        {
            var c = hit.Collider!;
            if (c.CompareTag(StickScene.StandTag)) { landed = Landing(c.Transform, 1, view, ScoreTier.Good); }
            else if (c.CompareTag(StickScene.MidPointTag)) { landed = Landing(c.Transform.Parent, 4, view, ScoreTier.Perfect); }
            else if (c.CompareTag(StickScene.MidPoint1Tag)) { landed = Landing(c.Transform.Parent, 2, view, ScoreTier.Great); }
        }
        if (landed == null)
        {
            targetPosition.X = tip.Position.X;
            gameManager!.isGameOver = true;
        }
    }

    /// <summary>Scores a tip that ended on <paramref name="pillar"/>; null when that pillar is the one the stick stands on.</summary>
    Transform? Landing(Transform? pillar, int points, InGameView? view, ScoreTier tier)
    {
        if (pillar == null || pillar == currentPillar || pillar.GameObject.GetComponent<Stand>() is not { playerPosition: { } anchor }) return null;
        // The tutorial shows the marks but plays no run: nothing it does is counted.
        if (!UIManager.IsTutorial) DataManager.score += points;
        view?.Scored(tier, points);
        if (tier == ScoreTier.Perfect) StickEffects.instance?.Perfect(stickEndPosition!.Position);
        targetPosition.X = anchor.Position.X - StickTuning.StandOffset;
        stickResetTransform = anchor;
        currentPillar = pillar;
        Sounds.MidPoint();
        lastStandPosition = player!.Position;
        return pillar;
    }

    // The walk and its end.

    void MovePlayer()
    {
        if (UIManager.IsTutorial && Rng.Range(0, 4) == 0 && isNewStickGenerated && gameManager!.isCherryGenerated)
        {
            StartCoroutine(RotatePlayerAfterSomeTime());
            isNewStickGenerated = false;
        }
        tempPosition.Y = canRotate ? StickTuning.UprightY : StickTuning.HangingY;
        if (targetPosition.X - player!.Position.X > ArrivalSlack && !gameManager!.stopMovement)
        {
            tempPosition.X += playerMovementSpeed * Time.FixedDeltaTime;
            player.Position = tempPosition;
        }
        else
        {
            canMovePlayer = false;
            PlayerMovement();
        }
    }

    void PlayerMovement()
    {
        if (gameManager!.isGameOver)
        {
            Sounds.PlayerFall();
            if (playerCollider != null) playerCollider.Enabled = false;
            if (player!.GameObject.GetComponent<Rigidbody2D>() is { } body)
            {
                body.GravityScale = 1;
                body.BodyType = RigidbodyType2D.Dynamic;
            }
            if (playerAnimation != null) playerAnimation.canWalk = false;
            StartCoroutine(RotateStick((int)HangingAngle));
            PlayerPrefs.SetInt(LastSavedScoreKey, DataManager.score);
            Invoke(nameof(GameOver), GameOverDelay);
            return;
        }
        DelegateManager.RaiseOnMoveDone();
        LeaveStickBehind();
        player!.Position = targetPosition;
        var offset = playerOriginPosition - player.Position;
        StartCoroutine(SetDisplayObjects(offset));
        targetScale.Y = 0;
        var s = stick!;
        s.LocalScale = s.LocalScale with { Y = 0 };
        _stickAngle = UprightAngle;
        s.LocalRotation = Rotation.Euler(new Vector3(0, 0, UprightAngle));
        s.SetParent(stickResetTransform);
        s.LocalPosition = Vector3.Zero;
        s.SetParent(Transform);
    }

    /// <summary>A copy of the stick just crossed, lying where it fell, scrolls off with the world; it goes with the pillar it reached (see <see cref="Stand.laidStick"/>).</summary>
    void LeaveStickBehind()
    {
        var laid = Instantiate(stick!.GameObject, Transform);
        laid.Name = LaidStickName;
        if (currentPillar?.GameObject.GetComponent<Stand>() is { } reached) reached.laidStick = laid;
    }

    IEnumerator SetDisplayObjects(Vector3 targetPos)
    {
        if (playerAnimation != null) playerAnimation.canWalk = false;
        totalMovementOfParent = targetPos.X;
        DelegateManager.CallMoveLayer();
        var target = new Vector3(Transform.Position.X + targetPos.X, targetPos.Y, targetPos.Z);
        float t = 0;
        while (true)
        {
            t += SwingRate * Time.DeltaTime;
            Transform.Position = Vector3.Lerp(Transform.Position, target, Math.Min(t, 1));
            if (t > 0.5f && !UIManager.IsTutorial) canPlay = true;
            yield return null;
            if (t >= 1) break;
        }
    }

    /// <summary>The run is over: the interstitial, then the game-over panel.</summary>
    public void GameOver()
    {
        service?.CallShowAds();
        DelegateManager.RaiseOnGameOver();
        UIManager.instance?.ShowGameOver();
        GlobalValue.SetRecord(StickScene.RecordSlot, 0);
    }

    /// <summary>Opens the revive offer in place of the game view.</summary>
    public void Relive()
    {
        DelegateManager.RaiseOnRelive();
        UIManager.instance?.ShowRelive();
    }
}

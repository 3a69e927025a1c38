using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Games.Common;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's play: stages of targets, the knife waiting below, the throws, the boss
/// banners and the labels; the end of a run is in the other part of this class.
/// </summary>
public sealed partial class GamePlayManager : Behaviour, IVideoContinue
{
    public static GamePlayManager? instance => Singleton<GamePlayManager>.Instance;

    /// <summary>Every fifth stage is a boss.</summary>
    public const int BossEvery = 5;
    /// <summary>Stages up to this one take their template in order; later ones draw from <see cref="RandomFirstTemplate"/> on.</summary>
    public const int OrderedStages = 50, RandomFirstTemplate = 11;
    /// <summary>A new target grows in with a bounce from a fifth of its size.</summary>
    const float CircleStartScale = 0.2f, CircleGrowSeconds = 0.3f;
    /// <summary>The next knife rises this far into place, quickly, so the player can throw again at once.</summary>
    const float KnifeRise = 2f, KnifeRiseSeconds = 0.1f;
    const float NextStageDelay = 0.3f, BannerSeconds = 2f;

    public Service? service;
    public List<Circle> circlePrefabs = new();
    public List<Bosses> BossPrefabs = new();
    public Transform? circleSpawnPoint;
    public float circleWidthByScreen = 0.5f;
    public Knife? knifePrefab;
    public Transform? KnifeSpawnPoint;
    public float knifeHeightByScreen = 0.1f;
    public GameObject? ApplePrefab;
    public Text? lblScore, lblStage;
    public List<Image> stageIcons = new();
    public Color stageIconActiveColor = Color.White, stageIconNormalColor = new(1, 1, 1, 0.3f);
    public Color stageLabelColor = Color.White;
    public GameObject? bossFightStart, bossFightEnd;
    public List<AudioClip> bossFightStartSounds = new(), bossFightEndSounds = new();
    public int cLevel = 1;
    public bool isDebug;

    public string currentBossName = "";
    /// <summary>The boss of the boss stage now on, chosen as the stage arrives so that its banner and label name it.</summary>
    public Bosses? currentBoss;
    public Circle? currentCircle;
    public Knife? currentKnife;
    public bool usedAdContinue;
    /// <summary>The pause of the run: no throw while it is up.</summary>
    public PausePanel? pausePanel;
    /// <summary>
    /// Knives handed out in this stage, the waiting one included. GenerateKnife stops when it
    /// reaches the target's totalKnife, and a continue takes one off so the failed knife is
    /// replaced.
    /// </summary>
    public int totalSpawnKnife;

    protected override void Awake() => Singleton<GamePlayManager>.Claim(this, surviveLoads: false);

    protected override void Start()
    {
        service ??= GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();
        startGame();
    }

    protected override void Update()
    {
        if (pausePanel is { IsPaused: true } || !ThrowPressed || currentKnife == null || currentKnife.isFire) return;
        KnifeCounter.intance?.setHitedKnife(totalSpawnKnife);
        currentKnife.ThrowKnife();
        StartCoroutine(GenerateKnife());
    }

    /// <summary>The main action: the left button, Space or Enter, in one path.</summary>
    static bool ThrowPressed => Input.PointerDown || Input.GetKeyDown("Space") || Input.GetKeyDown("Enter");

    /// <summary>A run that a pause would hold: not ended, nor waiting on its continue offer.</summary>
    public bool InPlay => !Game2Manager.isGameOver;

    public void startGame()
    {
        Game2Manager.score = 0;
        Game2Manager.Stage = 1;
        Game2Manager.isGameOver = false;
        usedAdContinue = false;
        if (isDebug) Game2Manager.Stage = cLevel;
        if (IsBossStage(Game2Manager.Stage))
        {
            ChooseBoss();
            UpdateLable();
        }
        setupGame();
    }

    public void setupGame()
    {
        spawnCircle();
        if (currentCircle == null) return;
        KnifeCounter.intance?.setUpCounter(currentCircle.totalKnife);
        // Reset before the coroutine starts, since a count left from the last stage could already
        // meet the new target's total.
        totalSpawnKnife = 0;
        StartCoroutine(GenerateKnife());
    }

    public static bool IsBossStage(int stage) => stage % BossEvery == 0;

    /// <summary>The template index of a stage that is not a boss: in order up to stage 50, then drawn, never the last.</summary>
    public static int TemplateIndex(int stage, int templateCount) =>
        stage <= OrderedStages ? Math.Min(stage - 1, templateCount - 1) : Rng.Range(RandomFirstTemplate, templateCount - 1);

    public void spawnCircle()
    {
        Circle? template;
        int stage = Game2Manager.Stage;
        if (!IsBossStage(stage))
        {
            template = circlePrefabs.Count > 0 ? circlePrefabs[TemplateIndex(stage, circlePrefabs.Count)] : null;
        }
        else
        {
            template = currentBoss?.BossPrefab;
        }
        if (template == null || circleSpawnPoint == null) return;

        var copy = Instantiate(template.GameObject, circleSpawnPoint);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var circle = copy.GetComponent<Circle>()!;
        float width = circle.sprite?.Size.X ?? 1;
        float scale = Game2Manager.PlayfieldWidth * circleWidthByScreen / Math.Max(width, 1e-3f);
        copy.Transform.LocalScale = new Vector3(CircleStartScale);
        copy.SetActive(true);
        copy.Transform.TweenScale(scale, CircleGrowSeconds).SetEase(Ease.OutBounce);
        currentCircle = circle;
    }

    void ChooseBoss()
    {
        currentBoss = BossPrefabs.Count > 0 ? BossPrefabs[Rng.Range(0, BossPrefabs.Count)] : null;
        currentBossName = Localization.Format("knife.stage.boss", currentBoss?.Bossname);
    }

    public IEnumerator GenerateKnife()
    {
        // Waits for the thrown knife to leave the spawn point. A lost spawn point ends the wait
        // too, and the next check then stops the coroutine.
        yield return new WaitUntil(() => KnifeSpawnPoint == null || KnifeSpawnPoint.ChildCount == 0);
        if (KnifeSpawnPoint == null || currentCircle == null) yield break;
        // Checked after the wait, as the run may have ended meanwhile. With totalKnife 5, the call
        // after the fifth knife stops here.
        if (totalSpawnKnife >= currentCircle.totalKnife || Game2Manager.isGameOver) yield break;
        var template = Game2Manager.selectedKnifePrefab ?? knifePrefab;
        if (template == null) yield break;
        totalSpawnKnife++;
        var copy = Instantiate(template.GameObject, KnifeSpawnPoint);
        copy.Transform.LocalPosition = new Vector3(0, -KnifeRise, 0);
        copy.Transform.LocalRotation = Quaternion.Identity;
        var knife = copy.GetComponent<Knife>()!;
        float height = knife.sprite?.Size.Y ?? 1;
        copy.Transform.LocalScale = new Vector3(Game2Manager.ScreenHeight * knifeHeightByScreen / Math.Max(height, 1e-3f));
        copy.Name = "Knife" + totalSpawnKnife;
        copy.SetActive(true);
        copy.Transform.TweenLocalPosition(Vector3.Zero, KnifeRiseSeconds).SetEase(Ease.OutQuad);
        // From here Update accepts a throw, even while the knife is still rising.
        currentKnife = knife;
    }

    public void UpdateLable()
    {
        if (lblScore != null)
        {
            var shown = Game2Manager.score.ToString();
            if (shown != lblScore.Value && Game2Manager.score > 0) Punch(lblScore.Transform);
            lblScore.Value = shown;
        }
        int stage = Game2Manager.Stage;
        bool boss = IsBossStage(stage);
        // The row of four stage dots and the boss's star: the stages done so far lit, all of them on a boss stage.
        for (int i = 0; i < stageIcons.Count; i++)
        {
            stageIcons[i].GameObject.SetActive(true);
            stageIcons[i].Color = boss || i < stage % stageIcons.Count ? stageIconActiveColor : stageIconNormalColor;
        }
        if (lblStage != null)
        {
            lblStage.Value = boss ? currentBossName : Localization.Format("knife.stage", stage);
            lblStage.Color = boss ? stageIconActiveColor : stageLabelColor;
        }
    }

    /// <summary>A point scored: the number jumps up a little and settles.</summary>
    static void Punch(Transform label)
    {
        const float swell = 1.3f, seconds = 0.18f;
        // Points can come faster than the number settles, so the running tween is ended before the
        // scale is set again.
        label.KillTweens();
        label.LocalScale = new Vector3(swell);
        label.TweenScale(1f, seconds).SetEase(Ease.OutQuad);
    }

    public void NextLevel()
    {
        currentCircle?.destroyMeAndAllKnives();
        currentCircle = null;
        bool wasBoss = IsBossStage(Game2Manager.Stage);
        // Before the stage changes: the label shows the new stage at once.
        if (IsBossStage(Game2Manager.Stage + 1)) ChooseBoss();
        Game2Manager.Stage++;
        if (wasBoss) StartCoroutine(OnBossFightEnd());
        else if (IsBossStage(Game2Manager.Stage)) StartCoroutine(OnBossFightStart());
        else Invoke(nameof(setupGame), NextStageDelay);
    }

    public IEnumerator OnBossFightStart() => Banner(bossFightStart, bossFightStartSounds);

    public IEnumerator OnBossFightEnd() => Banner(bossFightEnd, bossFightEndSounds);

    IEnumerator Banner(GameObject? banner, List<AudioClip> sounds)
    {
        banner?.SetActive(true);
        // The last clip of a list is never drawn, as the list was laid out.
        if (sounds.Count > 0) AudioController.instance?.PlaySingle(sounds[sounds.Count == 1 ? 0 : Rng.Range(0, sounds.Count - 1)], 1f);
        yield return new WaitForSeconds(BannerSeconds);
        banner?.SetActive(false);
        // The next target comes only after the banner is hidden, and it comes even when there is
        // no banner or sound.
        setupGame();
    }
}

using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The one sound player of the hub and the five mini-games, on the object "AudioController"
/// (<see cref="Hub.HubScene.AudioControllerName"/>), kept across scene loads. Reach the live one
/// through <see cref="instance"/>; a scene brings its own with <see cref="AudioControllerBuilder.Build"/>,
/// which only takes over when none is live.
/// <para>Three kinds of plays:</para>
/// <list type="bullet">
/// <item>always (at the master volume): <see cref="PlayBgm"/>, <see cref="PlayBgm4"/>, <see cref="PlayBgm5"/>,
/// <see cref="PlayCombo"/>, <see cref="PlayIcon"/>, <see cref="PlayStart"/>, <see cref="PlayFail"/>,
/// <see cref="PlaybtnSfx"/> and the stops;</item>
/// <item>only while the knife game's sound setting is on (<see cref="KnifeSound"/>): <see cref="PlaySingle"/>,
/// <see cref="PlayTimerSound"/>; and <see cref="playVibrate"/> while its vibration setting is on;</item>
/// <item>only while the stick game's <see cref="isSound"/> is set: the stick sources' Play... operations.</item>
/// </list>
/// The master switch <see cref="GlobalValue.AllSoundPlay"/> is applied every frame as volume 1 or 0 on
/// the main camera's source, the controller's own and every direct child's: with the switch off every
/// play still runs, silently.
/// </summary>
public sealed class AudioController : Behaviour
{
    /// <summary>
    /// The app's theme with every button tapping the shared click: the look of the hub and the games
    /// whose scenes bring a controller. The live controller is found at each tap, not when the scene builds.
    /// </summary>
    public static UiTheme ButtonTheme { get; } = UiTheme.Default with { TapSound = () => instance?.PlaybtnSfx() };

    /// <summary>The knife game's sound setting (1 on, 0 off); it also silences the shared countdown ticks.</summary>
    public const string KnifeSoundKey = "GameSound";
    /// <summary>The knife game's vibration setting (1 on, 0 off).</summary>
    public const string KnifeVibrationKey = "GameVibration";
    /// <summary>The stick game's own sound switch, read when a controller starts in the stick game.</summary>
    public const string StickSoundKey = "IsSound";
    /// <summary>The camera object whose source plays the hub's and the snake game's music.</summary>
    public const string MainCameraName = Host.HostChannel.BridgeObjectName;

    /// <summary>The live controller; null while none is.</summary>
    public static AudioController? instance => Singleton<AudioController>.Instance;

    /// <summary>The controller's own source: one-shots and the countdown tick.</summary>
    public AudioSource? audioSource;

    /// <summary>The hub's music.</summary>
    public AudioClip? BackgroundMusic;
    /// <summary>The jump game's landing ladder, from an ordinary landing upward.</summary>
    public AudioClip?[] ComboClip = [];
    /// <summary>The jump game's charge: [0] its start, [1] the held loop.</summary>
    public AudioClip?[] ClickBoxClip = [];
    public AudioClip? StartClip, IconClip, FailClip;
    /// <summary>The jump game's charge-sound timer; the jump game reads and writes it.</summary>
    public float timer;
    public AudioClip? btnSfx;
    /// <summary>The countdown tick of the continue and revive panels.</summary>
    public AudioClip? timeSfx;

    /// <summary>The stick game's own sound switch; it gates the stick sources' plays only.</summary>
    public bool isSound = true;
    public AudioSource? inGamePlaySound, collectableSound, menuMusic, footStepLeftSound, footStepRightSound,
        lineIncreaseSound, playerfall, midPointSound;

    /// <summary>The snake game's music.</summary>
    public AudioClip? bgm4;
    /// <summary>The snake game's sounds by index, played as one-shots on <see cref="audioSource"/>.</summary>
    public AudioClip?[] _Sound = [];

    /// <summary>The stacking game's sources, played directly by it (the drop with its own pitch).</summary>
    public AudioSource? dropSound, wrongDropSound, game5Bgm;

    /// <summary>The knife game's sound setting: on unless stored as something other than 1.</summary>
    public static bool KnifeSound => PlayerPrefs.GetInt(KnifeSoundKey, 1) == 1;

    /// <summary>The knife game's vibration setting: on unless stored as something other than 1.</summary>
    public static bool KnifeVibration => PlayerPrefs.GetInt(KnifeVibrationKey, 1) == 1;

    /// <summary>
    /// Fills in the music a scene plays when that scene loads (set by the builder): a track costs
    /// about a tenth of a second and 10 MB to make, so only the games visited pay for theirs.
    /// </summary>
    public Action<AudioController, string>? LoadMusicFor;

    [NonCopied] GameObject? _camera;
    [NonCopied] bool _listening;

    protected override void Awake()
    {
        // Runs in Awake, before any Start of the scene, so whatever shows the switch at its start
        // sees it on. A copy that loses to the live controller still turns the switch on.
        if (Singleton<AudioController>.Claim(this, surviveLoads: true))
        {
            // The scene being built counts too: its load is announced once it is built, before any Start.
            SceneManager.SceneLoaded += OnSceneLoaded;
            _listening = true;
        }
        audioSource = GetComponent<AudioSource>();
        GlobalValue.AllSoundPlay = true;
        if (SceneManager.ActiveScene.Name == Games.Stick.StickScene.Name)
            isSound = PlayerPrefs.GetInt(StickSoundKey, 1) == 1;
    }

    protected override void OnDestroy()
    {
        if (_listening) SceneManager.SceneLoaded -= OnSceneLoaded;
        _listening = false;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (!IsDestroyed) LoadMusicFor?.Invoke(this, scene.Name);
    }

    protected override void Update()
    {
        bool on = GlobalValue.AllSoundPlay;
        float volume = on ? 1f : 0f;
        if (CameraSource() is { } music) music.Volume = volume;
        if (audioSource != null) audioSource.Volume = volume;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<AudioSource>() is { } source) source.Volume = volume;
        if (!on) return;
        // Each game's music stops once its scene is left.
        var scene = SceneManager.ActiveScene.Name;
        if (scene != Games.Stick.StickScene.Name) StopIfPlaying(menuMusic);
        if (scene != Games.Stack.StackScene.Name) StopIfPlaying(game5Bgm);
    }

    // Plays that always sound.

    /// <summary>The hub's music, looping on the main camera's source.</summary>
    public void PlayBgm() => PlayMusic(BackgroundMusic);

    /// <summary>The snake game's music, looping on the main camera's source.</summary>
    public void PlayBgm4() => PlayMusic(bgm4);

    public void PlayBgm5() => game5Bgm?.Play();

    public void StopBgm5() => game5Bgm?.Stop();

    /// <summary>Landing sound <paramref name="i"/> of the jump game's ladder; a number past its end is silence.</summary>
    public void PlayCombo(int i)
    {
        if ((uint)i < (uint)ComboClip.Length) OneShot(ComboClip[i]);
        else Log.Warning($"AudioController: no combo sound {i}; there are {ComboClip.Length}");
    }

    public void PlayIcon() => OneShot(IconClip);
    public void PlayStart() => OneShot(StartClip);
    public void PlayFail() => OneShot(FailClip);
    public void PlaybtnSfx() => OneShot(btnSfx);

    public void StopMenuMusic() => menuMusic?.Stop();
    public void StopInGamePlaySound() => inGamePlaySound?.Stop();
    public void StopLineIncreaseSound() => lineIncreaseSound?.Stop();

    /// <summary>Ends the countdown tick (and whatever else sounds on the controller's own source).</summary>
    public void StopTimerSound()
    {
        if (audioSource == null) return;
        audioSource.Stop();
        audioSource.Clip = null;
    }

    // Plays under the knife game's settings.

    /// <summary>A one-shot at that volume, while the knife game's sound is on; a missing clip is silence.</summary>
    public void PlaySingle(AudioClip? clip, float volume)
    {
        if (clip == null || !KnifeSound) return;
        audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>The countdown tick of a continue or revive panel, while the knife game's sound is on.</summary>
    public void PlayTimerSound()
    {
        if (audioSource == null || !KnifeSound) return;
        audioSource.Clip = timeSfx;
        audioSource.Play();
    }

    /// <summary>One short shake of the window (the phone's vibration), while the knife game's vibration is on.</summary>
    public void playVibrate()
    {
        if (KnifeVibration) ScreenShake.Start(DesktopHost.ShakeSeconds, DesktopHost.ShakePixels);
    }

    // Plays under the stick game's switch.

    public void PlayInGamePlaySound() => PlayStick(inGamePlaySound);
    public void PlayMenuMusic() => PlayStick(menuMusic);
    public void PlayCollectionSound() => PlayStick(collectableSound);
    public void PlayLineIncreaseSound() => PlayStick(lineIncreaseSound);
    public void PlayPlayerFallDown() => PlayStick(playerfall);
    public void PlayMidPointSound() => PlayStick(midPointSound);

    void PlayStick(AudioSource? source)
    {
        if (isSound) source?.Play();
    }

    void OneShot(AudioClip? clip) => audioSource?.PlayOneShot(clip);

    /// <summary>Stops a game's music left playing; its track goes with it, made again when its scene loads.</summary>
    static void StopIfPlaying(AudioSource? source)
    {
        if (source == null || !source.IsPlaying) return;
        source.Stop();
        source.Clip = null;
    }

    /// <summary>Music on the main camera's source, looping; a camera without a source is given one.</summary>
    void PlayMusic(AudioClip? clip)
    {
        if (GameObject.Find(MainCameraName) is not { } camera) return;
        var source = camera.GetComponent<AudioSource>() ?? camera.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = GlobalValue.AllSoundPlay ? 1f : 0f;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The main camera's source; the camera is looked up again once its scene is gone.</summary>
    AudioSource? CameraSource()
    {
        if (!EngineObject.IsAlive(_camera)) _camera = GameObject.Find(MainCameraName);
        return _camera?.GetComponent<AudioSource>();
    }
}

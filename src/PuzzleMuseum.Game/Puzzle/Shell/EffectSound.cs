using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's effect player: interface sounds (<see cref="SystemSounds"/>) and game sounds (<see cref="GameSounds"/>) by number, each played once
/// over whatever sounds already. A missing clip is silence.
/// </summary>
public sealed class EffectSound : Behaviour
{
    public static EffectSound? instance;

    public AudioSource? audioSound;
    public List<AudioClip?> ClipSystem = [];
    public List<AudioClip?> ClipGameSound = [];

    public static string SystemSoundPath(int num) => "sound/puzzle/system_" + num.ToString(CultureInfo.InvariantCulture);

    public static string GameSoundPath(int num) => "sound/puzzle/game_" + num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every sound the player holds, system sounds first.</summary>
    public static IEnumerable<string> SoundPaths =>
        Enumerable.Range(0, SystemSounds.Count).Select(SystemSoundPath).Concat(Enumerable.Range(0, GameSounds.Count).Select(GameSoundPath));

    /// <summary>Plays interface sound <paramref name="num"/>.</summary>
    public static void SystemSound(int num)
    {
        var player = Current;
        player.PlayClip(player.ClipSystem, num);
    }

    /// <summary>Plays game sound <paramref name="num"/>.</summary>
    public static void GameSound(int num)
    {
        var player = Current;
        player.PlayClip(player.ClipGameSound, num);
    }

    /// <summary>The live player; a scene without one gets one, so every screen can play its sounds.</summary>
    static EffectSound Current => instance is { IsDestroyed: false } live
        ? live
        : new GameObject(nameof(EffectSound)).AddComponent<EffectSound>();

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        audioSound ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (ClipSystem.Count == 0) ClipSystem = LoadClips(SystemSounds.Count, SystemSoundPath);
        if (ClipGameSound.Count == 0) ClipGameSound = LoadClips(GameSounds.Count, GameSoundPath);
    }

    // The player's stored volume holds from the start, not only once a slider is touched.
    protected override void Start()
    {
        if (audioSound != null && PlayerPrefs.HasKey(Entity.SoundKey)) audioSound.Volume = VolumeCurve.Gain(Entity.IsSoundSave);
    }

    /// <summary>Sets the effect volume from the slider's position (on the ear's curve), holds the position in <see cref="Entity.IsSoundSave"/> and stores it.</summary>
    public void SoundPower(float power)
    {
        if (audioSound != null) audioSound.Volume = VolumeCurve.Gain(power);
        Entity.IsSoundSave = power;
        PlayerPrefs.SetFloat(Entity.SoundKey, power);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void PlayClip(List<AudioClip?> clips, int num)
    {
        if ((uint)num >= (uint)clips.Count)
        {
            Log.Warning($"EffectSound: no sound number {num}; there are {clips.Count}");
            return;
        }
        audioSound?.PlayOneShot(clips[num]);
    }

    static List<AudioClip?> LoadClips(int count, Func<int, string> path) =>
        Enumerable.Range(0, count).Select(n => Resources.LoadAudioClip(path(n))).ToList();
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's music: a track drawn at random whenever none plays, so the music runs on without
/// end; never the track that just ended, so no minute is heard twice running.
/// </summary>
public sealed class BGMSound : Behaviour
{
    public static readonly string[] TrackPaths = ["music/puzzle_1", "music/puzzle_2", "music/puzzle_3"];

    public static BGMSound? instance => Singleton<BGMSound>.Instance;

    public AudioSource? audioSound;
    public List<AudioClip> ClipBgm = [];

    protected override void Awake()
    {
        // The first start reads full volumes for both players.
        if (!PlayerPrefs.HasKey(Entity.BgmKey)) Entity.IsBGMSave = FirstVolume(Entity.BgmKey);
        if (!PlayerPrefs.HasKey(Entity.SoundKey)) Entity.IsSoundSave = FirstVolume(Entity.SoundKey);
        if (!Singleton<BGMSound>.Claim(this, surviveLoads: false)) return;
        audioSound ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioSound.PlayOnAwake = false;
        audioSound.Loop = false;
        if (ClipBgm.Count == 0)
            foreach (var path in TrackPaths)
                if (Resources.LoadAudioClip(path) is { } clip) ClipBgm.Add(clip);
    }

    static float FirstVolume(string key)
    {
        PlayerPrefs.SetFloat(key, 1f);
        return 1f;
    }

    // The player's stored volume holds from the start, not only once a slider is touched.
    protected override void Start()
    {
        if (audioSound != null) audioSound.Volume = VolumeCurve.Gain(Entity.IsBGMSave);
    }

    protected override void Update()
    {
        if (audioSound == null || ClipBgm.Count == 0 || audioSound.IsPlaying) return;
        audioSound.Clip = NextTrack(audioSound.Clip);
        audioSound.Play();
    }

    /// <summary>A track drawn uniformly from those other than <paramref name="last"/> (any, when there is only one).</summary>
    AudioClip NextTrack(AudioClip? last)
    {
        int lastIndex = last == null ? -1 : ClipBgm.IndexOf(last);
        if (lastIndex < 0 || ClipBgm.Count == 1) return ClipBgm[Rng.Range(0, ClipBgm.Count)];
        int pick = Rng.Range(0, ClipBgm.Count - 1);
        return ClipBgm[pick >= lastIndex ? pick + 1 : pick];
    }

    /// <summary>Sets the music volume from the slider's position (on the ear's curve), holds the position in <see cref="Entity.IsBGMSave"/> and stores it.</summary>
    public void SoundPower(float power)
    {
        if (audioSound != null) audioSound.Volume = VolumeCurve.Gain(power);
        Entity.IsBGMSave = power;
        PlayerPrefs.SetFloat(Entity.BgmKey, power);
    }
}

using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

// Sounds of the run. The charge hum plays on the camera's source, so the release can stop it.
public sealed partial class Player
{
    const string SoundPath = "sound/";
    public const int ComboClips = 12;

    [NonCopied] AudioSource? _effects;
    [NonCopied] AudioClip?[] _combo = [];
    [NonCopied] AudioClip?[] _clickBox = [];
    [NonCopied] AudioClip? _start, _fail, _button, _tick;
    /// <summary>Seconds since the press, for the charge sound's start-then-hold choice.</summary>
    public float timer;

    int ComboClipCount => _combo.Length;

    void FindSounds()
    {
        _effects = GetComponent<AudioSource>();
        _combo = new AudioClip?[ComboClips];
        for (int i = 0; i < ComboClips; i++) _combo[i] = Clip($"jump/combo_{i}");
        _clickBox = [Clip("jump/charge_start"), Clip("jump/charge_loop")];
        _start = Clip("jump/start");
        _fail = Clip("jump/fail");
        _button = Clip("shared/button");
        _tick = Clip("shared/countdown");
    }

    static AudioClip? Clip(string name) => Resources.LoadAudioClip(SoundPath + name);

    void PlayStart() => _effects?.PlayOneShot(_start);
    void PlayFail() => _effects?.PlayOneShot(_fail);
    /// <summary>The tap of every button of the game.</summary>
    internal void PlayButton() => _effects?.PlayOneShot(_button);

    void PlayCombo(int i)
    {
        if (i >= 0 && i < _combo.Length) _effects?.PlayOneShot(_combo[i]);
    }

    void ResetChargeTimer() => timer = 0;

    /// <summary>The rising start of the charge once, then its hold sound over and over while the press lasts.</summary>
    void PlayClickBox()
    {
        timer += Time.DeltaTime;
        if (CameraAudioSource == null || CameraAudioSource.IsPlaying || _clickBox.Length < 2) return;
        var first = _clickBox[0];
        CameraAudioSource.Clip = first != null && timer <= first.Length ? first : _clickBox[1];
        CameraAudioSource.Play();
    }

    void PlayTimerSound()
    {
        if (_effects == null) return;
        _effects.Clip = _tick;
        _effects.Play();
    }

    void StopTimerSound()
    {
        if (_effects == null) return;
        _effects.Stop();
        _effects.Clip = null;
    }
}

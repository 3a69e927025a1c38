namespace PuzzleMuseum.Engine;

/// <summary>
/// Plays clips through <see cref="Audio.Device"/>: one main clip (play, pause, stop, loop, seek)
/// and any number of overlapping one-shots. Disabling or destroying the source silences it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    /// <summary>Starts <see cref="Clip"/> when the source becomes enabled.</summary>
    public bool PlayOnAwake = true;

    float _volume = 1f;
    float _pitch = 1f;
    bool _loop;
    bool _mute;
    [NonCopied] int _voice;
    [NonCopied] float _startTime;
    [NonCopied] readonly List<(int Voice, float Scale)> _oneShots = new();

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            RefreshVolumes();
        }
    }

    /// <summary>Playback speed: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0, value);
            Device.SetPitch(_voice, _pitch);
            foreach (var (v, _) in _oneShots) Device.SetPitch(v, _pitch);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Device.SetLoop(_voice, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>The main clip or a one-shot is sounding (a paused source is not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            if (Device.State(_voice) == VoiceState.Playing) return true;
            foreach (var (v, _) in _oneShots)
                if (Device.State(v) == VoiceState.Playing) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip; setting it seeks (or sets where the next play starts).</summary>
    public float Time
    {
        get => Device.State(_voice) == VoiceState.Stopped ? _startTime : Device.Position(_voice);
        set
        {
            _startTime = Clip == null ? 0 : Math.Clamp(value, 0, Clip.Length);
            if (Device.State(_voice) == VoiceState.Stopped) return;
            bool paused = Device.State(_voice) == VoiceState.Paused && !Device.PausedAll;
            Device.Stop(_voice);
            _voice = Device.Play(Clip!, EffectiveVolume(1), _pitch, _loop, _startTime);
            if (paused) Device.SetPaused(_voice, true);
        }
    }

    static IAudioDevice Device => Audio.Device;

    /// <summary>Starts the main clip from <see cref="Time"/> (or resumes it when paused).</summary>
    public void Play()
    {
        if (Device.State(_voice) == VoiceState.Paused && !Device.PausedAll)
        {
            Device.SetPaused(_voice, false);
            return;
        }
        Device.Stop(_voice);
        _voice = 0;
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice = Device.Play(Clip, EffectiveVolume(1), _pitch, _loop, _startTime);
        _startTime = 0;
    }

    /// <summary>Plays a clip over whatever is sounding, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(o => Device.State(o.Voice) == VoiceState.Stopped);
        _oneShots.Add((Device.Play(clip, EffectiveVolume(volumeScale), _pitch, false, 0), volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        Device.Stop(_voice);
        _voice = 0;
        _startTime = 0;
        foreach (var (v, _) in _oneShots) Device.Stop(v);
        _oneShots.Clear();
    }

    public void Pause() => Device.SetPaused(_voice, true);

    public void UnPause() => Device.SetPaused(_voice, false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    float EffectiveVolume(float scale) => _mute ? 0 : _volume * scale;

    void RefreshVolumes()
    {
        Device.SetVolume(_voice, EffectiveVolume(1));
        foreach (var (v, scale) in _oneShots) Device.SetVolume(v, EffectiveVolume(scale));
    }
}

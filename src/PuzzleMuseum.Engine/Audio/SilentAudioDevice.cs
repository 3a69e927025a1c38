namespace PuzzleMuseum.Engine;

/// <summary>
/// Keeps every voice's state and position by engine time without making a sound: the device of
/// headless runs, and the bookkeeping under a device that does sound (which overrides the hooks).
/// </summary>
public class SilentAudioDevice : IAudioDevice
{
    protected sealed class Voice(AudioClip clip, float volume, float pitch, bool loop, float position)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume = volume;
        public float Pitch = pitch;
        public bool Loop = loop;
        public float Position = position;
        public bool Paused;
        public float Length => Clip.Length;
    }

    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _finished = new();
    int _nextId;
    float _masterVolume = 1f;
    bool _pausedAll;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        int id = ++_nextId;
        var v = new Voice(clip, volume, pitch, loop, Math.Clamp(startTime, 0, clip.Length));
        _voices[id] = v;
        OnStarted(id, v);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice)) OnStopped(voice);
    }

    public void SetPaused(int voice, bool paused) => Change(voice, v => v.Paused = paused);
    // Volume and pitch are set every frame by whoever follows a switch; a capturing lambda here
    // would allocate on each call, so these two change the voice directly.
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        OnChanged(voice, v);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Pitch = pitch;
        OnChanged(voice, v);
    }
    public void SetLoop(int voice, bool loop) => Change(voice, v => v.Loop = loop);

    public VoiceState State(int voice) =>
        !_voices.TryGetValue(voice, out var v) ? VoiceState.Stopped
        : v.Paused || _pausedAll ? VoiceState.Paused
        : VoiceState.Playing;

    public float Position(int voice) => _voices.TryGetValue(voice, out var v) ? v.Position : 0f;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Mathf.Clamp01(value);
            OnMasterChanged();
        }
    }

    public bool PausedAll
    {
        get => _pausedAll;
        set
        {
            _pausedAll = value;
            foreach (var (id, v) in _voices) OnChanged(id, v);
        }
    }

    public void Advance(float seconds)
    {
        if (_pausedAll || seconds <= 0) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            v.Position += seconds * Math.Max(0, v.Pitch);
            if (v.Position < v.Length) continue;
            if (v.Loop && v.Length > 0)
            {
                v.Position %= v.Length;
                OnWrapped(id, v);
            }
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
        OnAdvanced();
    }

    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
    }

    protected int VoiceCount => _voices.Count;

    /// <summary>A voice started; a sounding device starts playing it.</summary>
    protected virtual void OnStarted(int id, Voice voice) { }
    /// <summary>A voice stopped or finished.</summary>
    protected virtual void OnStopped(int id) { }
    /// <summary>A voice's volume, pitch, loop or pause changed (or the global pause).</summary>
    protected virtual void OnChanged(int id, Voice voice) { }
    protected virtual void OnMasterChanged() { }
    /// <summary>A looping voice came round to the start of its clip again.</summary>
    protected virtual void OnWrapped(int id, Voice voice) { }
    /// <summary>The end of each frame's advance, while the game is not paused.</summary>
    protected virtual void OnAdvanced() { }

    void Change(int voice, Action<Voice> change)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        change(v);
        OnChanged(voice, v);
    }
}

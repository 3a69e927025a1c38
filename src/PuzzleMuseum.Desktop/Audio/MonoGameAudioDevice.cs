using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Audio;

/// <summary>
/// Sounds the engine's voices through the framework's sound effects: one instance per voice, so
/// one-shots overlap; a 16-bit clip (music) is streamed rather than copied whole. Positions are
/// kept by the silent bookkeeping underneath. A failure to play (no device, too many voices) is
/// logged once and the game goes on silently.
/// </summary>
internal sealed class MonoGameAudioDevice : SilentAudioDevice
{
    readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    readonly Dictionary<int, (SoundEffectInstance Instance, bool LoopAfterTail, ClipStream? Stream)> _instances = new();
    /// <summary>Voices whose clip is still being made on a worker: they start, at their position by then, once it is done.</summary>
    readonly Dictionary<int, (Voice Voice, Task Render)> _rendering = new();
    bool _warned;

    MonoGameAudioDevice() { }

    /// <summary>The sounding device, or null (logged) when the machine has no audio output.</summary>
    public static MonoGameAudioDevice? TryCreate()
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            // Asking the sound library anyway would only fill the console with its failed probes.
            Log.Info("no audio device (no sound card or sound server), running silent");
            return null;
        }
        try
        {
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioDevice();
        }
        catch (Exception e)
        {
            // No sound card or sound server is a normal machine (CI, a remote shell), not an error.
            Log.Info($"no audio device, running silent ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    static bool LinuxHasSoundOutput()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }

    protected override void OnStarted(int id, Voice voice)
    {
        if (voice.Clip.IsRendered) Start(id, voice, tail: voice.Position > 0);
        // A track composed on first hearing would stall the frame: it is made off the frame loop.
        else _rendering[id] = (voice, Task.Run(voice.Clip.Render));
    }

    protected override void OnAdvanced()
    {
        if (_rendering.Count == 0) return;
        foreach (var (id, (voice, render)) in _rendering.ToArray())
        {
            if (!render.IsCompleted) continue;
            _rendering.Remove(id);
            if (render.IsFaulted) Warn(render.Exception!.GetBaseException());
            else Start(id, voice, tail: voice.Position > 0);
        }
    }

    void Start(int id, Voice voice, bool tail)
    {
        try
        {
            SoundEffectInstance instance;
            if (voice.Clip.IsPcm16)
            {
                var stream = new ClipStream(voice.Clip, voice.Position, voice.Loop);
                instance = stream.Instance;
                _instances[id] = (instance, false, stream);
            }
            else
            {
                var effect = tail ? Tail(voice.Clip, voice.Position) : Effect(voice.Clip);
                instance = effect.CreateInstance();
                instance.IsLooped = voice.Loop && !tail;
                _instances[id] = (instance, voice.Loop && tail, null);
            }
            Apply(instance, voice);
            if (!PausedAll && !voice.Paused) instance.Play();
        }
        catch (Exception e)
        {
            Warn(e);
        }
    }

    protected override void OnStopped(int id)
    {
        _rendering.Remove(id);
        if (!_instances.Remove(id, out var entry)) return;
        Release(entry.Instance, entry.Stream);
    }

    static void Release(SoundEffectInstance instance, ClipStream? stream)
    {
        if (stream != null)
        {
            stream.Dispose();
            return;
        }
        instance.Stop();
        instance.Dispose();
    }

    protected override void OnChanged(int id, Voice voice)
    {
        if (!_instances.TryGetValue(id, out var entry)) return;
        var instance = entry.Instance;
        if (entry.Stream != null) entry.Stream.Loop = voice.Loop;
        else if (!entry.LoopAfterTail) instance.IsLooped = voice.Loop;
        Apply(instance, voice);
        bool hold = voice.Paused || PausedAll;
        if (hold && instance.State == SoundState.Playing) instance.Pause();
        else if (!hold && instance.State == SoundState.Paused) instance.Resume();
    }

    protected override void OnMasterChanged() => SoundEffect.MasterVolume = MasterVolume;

    /// <summary>A looping clip started part-way plays its tail once; from the first wrap the whole clip loops.</summary>
    protected override void OnWrapped(int id, Voice voice)
    {
        if (!_instances.TryGetValue(id, out var entry) || !entry.LoopAfterTail) return;
        Release(entry.Instance, entry.Stream);
        _instances.Remove(id);
        Start(id, voice, tail: false);
    }

    static void Apply(SoundEffectInstance instance, Voice voice)
    {
        instance.Volume = Math.Clamp(voice.Volume, 0, 1);
        // The framework takes pitch in octaves, one each way.
        instance.Pitch = voice.Pitch <= 0 ? -1 : Math.Clamp(MathF.Log2(voice.Pitch), -1, 1);
    }

    SoundEffect Effect(AudioClip clip) => _effects.GetValue(clip, c => new SoundEffect(Pcm16(c.Samples, 0), c.Frequency, Channels(c)));

    static SoundEffect Tail(AudioClip clip, float seconds)
    {
        int startFrame = Math.Clamp((int)(seconds * clip.Frequency), 0, Math.Max(0, clip.FrameCount - 1));
        return new SoundEffect(Pcm16(clip.Samples, startFrame * clip.Channels), clip.Frequency, Channels(clip));
    }

    static AudioChannels Channels(AudioClip c) => c.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;

    static byte[] Pcm16(float[] samples, int start)
    {
        var bytes = new byte[Math.Max(2, (samples.Length - start) * 2)];
        for (int i = start; i < samples.Length; i++)
        {
            short s = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[(i - start) * 2] = (byte)s;
            bytes[(i - start) * 2 + 1] = (byte)(s >> 8);
        }
        return bytes;
    }

    void Warn(Exception e)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning($"a sound could not play ({e.GetType().Name}: {e.Message}); later failures are not logged");
    }
}

namespace PuzzleMuseum.Engine;

/// <summary>
/// PCM sound, interleaved: float samples in -1..1, or, for a long clip such as a music track,
/// 16-bit samples, which hold a minute of stereo in half the memory.
/// </summary>
public sealed class AudioClip : EngineObject
{
    readonly Lazy<float[]>? _samples;
    readonly Lazy<short[]>? _pcm16;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency, samples.Length / Math.Max(1, channels), new Lazy<float[]>(samples), null)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a multiple of the channel count", nameof(samples));
    }

    /// <summary>
    /// A clip whose samples are made the first time they are read, on whichever thread reads them:
    /// a long generated track costs no memory until it is heard. Its length is known at once.
    /// </summary>
    public AudioClip(string name, int channels, int frequency, int frameCount, Func<float[]> render)
        : this(name, channels, frequency, frameCount, Deferred(name, channels, frameCount, render), null)
    {
    }

    /// <summary>A clip of 16-bit samples made the first time they are read, like the deferred float clip.</summary>
    public static AudioClip FromPcm16(string name, int channels, int frequency, int frameCount, Func<short[]> render) =>
        new(name, channels, frequency, frameCount, null, Deferred(name, channels, frameCount, render));

    AudioClip(string name, int channels, int frequency, int frameCount, Lazy<float[]>? samples, Lazy<short[]>? pcm16)
        : base(name)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Channels = channels;
        Frequency = frequency;
        FrameCount = frameCount;
        _samples = samples;
        _pcm16 = pcm16;
    }

    static Lazy<T[]> Deferred<T>(string name, int channels, int frameCount, Func<T[]> render) => new(() =>
    {
        var samples = render();
        if (samples.Length != (long)frameCount * channels)
            throw new InvalidOperationException($"clip {name} rendered {samples.Length} samples, {(long)frameCount * channels} announced");
        return samples;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The float samples; a clip held as 16-bit has none (read <see cref="Pcm16"/>).</summary>
    public float[] Samples => _samples?.Value ?? throw new InvalidOperationException($"clip {Name} is held as 16-bit samples");
    /// <summary>The 16-bit samples of a clip made with <see cref="FromPcm16"/>.</summary>
    public short[] Pcm16 => _pcm16?.Value ?? throw new InvalidOperationException($"clip {Name} is held as float samples");
    public bool IsPcm16 => _pcm16 != null;
    /// <summary>Whether the samples exist yet (always, for a clip made from samples).</summary>
    public bool IsRendered => _samples?.IsValueCreated ?? _pcm16!.IsValueCreated;
    /// <summary>Makes the samples now, on this thread, if they are not made yet.</summary>
    public void Render()
    {
        if (_pcm16 != null) _ = _pcm16.Value;
        else _ = _samples!.Value;
    }
    public int SampleCount => FrameCount * Channels;
    public int Channels { get; }
    public int Frequency { get; }
    public int FrameCount { get; }
    public float Length => FrameCount / (float)Frequency;
}

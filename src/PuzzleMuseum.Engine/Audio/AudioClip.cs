namespace PuzzleMuseum.Engine;

/// <summary>PCM sound: interleaved float samples in -1..1.</summary>
public sealed class AudioClip : EngineObject
{
    readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency, samples.Length / Math.Max(1, channels), new Lazy<float[]>(samples))
    {
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a multiple of the channel count", nameof(samples));
    }

    /// <summary>
    /// A clip whose samples are made the first time they are read, on whichever thread reads them:
    /// a long generated track costs no memory until it is heard. Its length is known at once.
    /// </summary>
    public AudioClip(string name, int channels, int frequency, int frameCount, Func<float[]> render)
        : this(name, channels, frequency, frameCount, new Lazy<float[]>(() =>
        {
            var samples = render();
            if (samples.Length != (long)frameCount * channels)
                throw new InvalidOperationException($"clip {name} rendered {samples.Length} samples, {(long)frameCount * channels} announced");
            return samples;
        }, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    AudioClip(string name, int channels, int frequency, int frameCount, Lazy<float[]> samples)
        : base(name)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Channels = channels;
        Frequency = frequency;
        FrameCount = frameCount;
        _samples = samples;
    }

    public float[] Samples => _samples.Value;
    /// <summary>Whether the samples exist yet (always, for a clip made from samples).</summary>
    public bool IsRendered => _samples.IsValueCreated;
    public int Channels { get; }
    public int Frequency { get; }
    public int FrameCount { get; }
    public float Length => FrameCount / (float)Frequency;
}

namespace PuzzleMuseum.Engine;

/// <summary>The sound device in use: silent until the platform installs one.</summary>
public static class Audio
{
    public static IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    /// <summary>Replaces the device; voices of the old one stop, the master volume and pause carry over.</summary>
    public static void Use(IAudioDevice device)
    {
        if (ReferenceEquals(device, Device)) return;
        var old = Device;
        old.StopAll();
        device.MasterVolume = old.MasterVolume;
        device.PausedAll = old.PausedAll;
        Device = device;
    }
}

/// <summary>
/// The ears of the scene. Sound is not placed in space, so the component only marks the listener;
/// its static <see cref="Volume"/> and <see cref="Pause"/> act on every sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => Audio.Device.MasterVolume;
        set => Audio.Device.MasterVolume = value;
    }

    /// <summary>Holds every sound where it is (the app going to the background).</summary>
    public static bool Pause
    {
        get => Audio.Device.PausedAll;
        set => Audio.Device.PausedAll = value;
    }
}

/// <summary>Advances the device's voices each frame; a new app starts in silence at full volume.</summary>
public sealed class AudioSystem : FrameSystem
{
    public override void EarlyUpdate() => Audio.Device.Advance(Time.UnscaledDeltaTime);

    public override void Reset()
    {
        Audio.Device.StopAll();
        Audio.Device.MasterVolume = 1f;
        Audio.Device.PausedAll = false;
    }
}

namespace PuzzleMuseum.Engine;

public enum VoiceState { Stopped, Playing, Paused }

/// <summary>
/// What the platform supplies to make sound: voices that play one clip each. Voice ids are
/// positive and never reused; an unknown or finished id reads as stopped and ignores changes.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip at <paramref name="startTime"/> seconds into it and returns the voice's id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    VoiceState State(int voice);
    /// <summary>Seconds into the clip.</summary>
    float Position(int voice);

    /// <summary>Multiplies every voice's volume.</summary>
    float MasterVolume { get; set; }
    /// <summary>Holds every voice where it is.</summary>
    bool PausedAll { get; set; }

    /// <summary>Called once a frame with the unscaled frame time.</summary>
    void Advance(float seconds);
    void StopAll();
}

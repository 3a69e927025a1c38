namespace PuzzleMuseum.Art;

/// <summary>
/// The loudness ladder: every clip is levelled so that its loudest 400 ms (K-weighted, LUFS)
/// meets its role's step, and no sample passes the peak ceiling.
/// </summary>
public static class SoundLevels
{
    /// <summary>Taps come with almost every touch: the quietest step, present but never a startle.</summary>
    public const double Tap = -23;
    /// <summary>Pop-ups and screens move a little more than a tap, so they sit one small step above.</summary>
    public const double Menu = -21;
    /// <summary>Moves of play carry the game's rhythm and must be heard over the music.</summary>
    public const double Play = -18;
    /// <summary>A loss must be noticed, yet not punish: just under the rewards.</summary>
    public const double Failure = -17;
    /// <summary>Rewards should feel brighter than play, one clear step up.</summary>
    public const double Reward = -15;
    /// <summary>Milestones are rare and earned: the loudest step of the ladder.</summary>
    public const double Record = -13;
    /// <summary>Music sits under the play sounds so the game's own sounds always read over it.</summary>
    public const double Music = -22;

    /// <summary>How far a clip may sit from its step: within it the ear hears one level.</summary>
    public const double Tolerance = 3;
    /// <summary>The highest sample, dBFS: a margin so the device's own resampling never clips.</summary>
    public const double PeakCeilingDb = -1;

    public static double Of(SoundRole role) => role switch
    {
        SoundRole.Tap => Tap,
        SoundRole.Menu => Menu,
        SoundRole.Play => Play,
        SoundRole.Failure => Failure,
        SoundRole.Reward => Reward,
        SoundRole.Record => Record,
        SoundRole.Music => Music,
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };
}

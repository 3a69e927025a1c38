namespace PuzzleMuseum.Art;

/// <summary>What a sound is for, which sets how loud it plays (see <see cref="SoundLevels"/>).</summary>
public enum SoundRole
{
    /// <summary>A tap, a step, a tick: heard hundreds of times a session.</summary>
    Tap,
    /// <summary>A pop-up or screen coming and going, a shop choice.</summary>
    Menu,
    /// <summary>A move of play: a throw, a landing, a drop, a held charge.</summary>
    Play,
    /// <summary>A loss: a failed throw, a fall, a miss, the run's end.</summary>
    Failure,
    /// <summary>Something won: a star, a key, a pickup, a combo, a gift.</summary>
    Reward,
    /// <summary>A milestone: a picture solved, a hall or museum cleared, a boss beaten, a title.</summary>
    Record,
    /// <summary>A music track.</summary>
    Music,
}

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// A run's score against the best it began with, by the one rule of every game: only a score above
/// that best is a new record (a tie is not), and the best the end of the run shows is the higher of
/// the two, so that a new record's badge never stands beside a lower best.
/// </summary>
public readonly record struct RunRecord(int Score, int EarlierBest)
{
    public bool IsNew => Score > EarlierBest;

    /// <summary>The best once the run is counted: what is stored, and what the game-over panel shows.</summary>
    public int Best => IsNew ? Score : EarlierBest;
}

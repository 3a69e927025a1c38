using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

// What the board hands over to the play screen around it. The screen fills these in: the
// counter texts, the stars and stored progress, the end pop-up.
public sealed partial class Playing
{
    /// <summary>One counted player slide.</summary>
    public void RaiseMoveCounter() => move_counter++;

    /// <summary>Records the solve; run right after the board is marked solved, before its closing animation.</summary>
    public void RecordResult() => Log.Info($"board '{Name}': picture solved in {move_counter} moves");

    /// <summary>Opens the end pop-up; called by name 1 s after the missing tile has settled.</summary>
    public void OpenPopEnd() => Log.Info($"board '{Name}': end pop-up opens");
}

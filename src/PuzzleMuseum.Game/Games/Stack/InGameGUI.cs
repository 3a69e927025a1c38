using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The in-game screen: the score, large, above the tower.</summary>
public sealed class InGameGUI : Behaviour
{
    public Game5Manager? gameManager;
    public Text? scoreText;

    // Only a changed score makes a new string, so a steady frame allocates nothing.
    int _shown = -1;

    protected override void Update()
    {
        if (scoreText == null || gameManager?.scoreHandler is not { } scores || scores.score == _shown) return;
        _shown = scores.score;
        scoreText.Value = _shown.ToString(CultureInfo.InvariantCulture);
    }
}

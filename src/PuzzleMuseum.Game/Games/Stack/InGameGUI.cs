using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The in-game screen: the score, large, above the tower, and a word of praise that pops up with each perfect drop.</summary>
public sealed class InGameGUI : Behaviour
{
    public Game5Manager? gameManager;
    public Text? scoreText;
    /// <summary>The praise under the score, its fade group, and the streak it last showed.</summary>
    public Text? perfectText;
    public CanvasGroup? perfectGroup;
    public PlacedBlockScore? placedBlockScore;
    /// <summary>How to play, shown at the start of each game until the first slab is placed.</summary>
    public GameObject? hint;

    const float PopFrom = 0.6f, PopSeconds = 0.25f, HoldSeconds = 0.55f, FadeSeconds = 0.3f;

    // Only a changed score or streak makes a new string, so a steady frame allocates nothing.
    int _shown = -1;
    int _streak;

    protected override void OnEnable()
    {
        _streak = placedBlockScore?.perfectPlacement ?? 0;
        if (perfectGroup != null) perfectGroup.Alpha = 0;
        hint?.SetActive(true);
    }

    protected override void Update()
    {
        if (placedBlockScore != null && placedBlockScore.perfectPlacement != _streak)
        {
            _streak = placedBlockScore.perfectPlacement;
            if (_streak > 0) Praise(_streak);
        }
        if (scoreText == null || gameManager?.scoreHandler is not { } scores || scores.score == _shown) return;
        _shown = scores.score;
        if (_shown > 0) hint?.SetActive(false);
        scoreText.Value = _shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The praise, and from the second in a row the streak too ("Perfect ×3"), popping in and fading away.</summary>
    void Praise(int streak)
    {
        if (perfectText == null || perfectGroup == null) return;
        perfectText.Value = streak == 1 ? Localization.Get("stack.play.perfect") : Localization.Format("stack.play.perfect.streak", streak);
        var t = perfectText.Transform;
        t.KillTweens();
        perfectGroup.KillTweens();
        t.LocalScale = new Vector3(PopFrom);
        t.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        perfectGroup.Alpha = 1;
        perfectGroup.TweenAlpha(0f, FadeSeconds).SetDelay(HoldSeconds);
    }
}

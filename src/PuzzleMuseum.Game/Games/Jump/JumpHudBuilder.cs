using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The jump game's interface over the world: the running score, the floating points, a way
/// home, and the shared revive offer and game-over panel. Fills the <see cref="Player"/>'s
/// interface fields.
/// </summary>
public static class JumpHudBuilder
{
    const string HomeIcon = "kit/icon/home";

    /// <summary>The score sits high and large, in the pawn's ink, clear of the platforms below.</summary>
    static readonly Vector2 ScoreAt = new(0, -170), ScoreSize = new(600, 160);
    const int ScoreFontSize = 120, PointsSize = 56;
    static readonly Vector2 PointsBox = new(220, 90);
    const float HomeSide = 88f;
    static readonly Vector2 HomeAt = new(74, -74);

    /// <summary>The kit's look with the pawn's ink for headings and the game's own tap sound.</summary>
    public static UiTheme Theme(Player player) => UiTheme.Default with
    {
        Heading = UiTheme.Default.Heading with { Color = JumpTuning.PieceColor },
        TapSound = player.PlayButton,
    };

    /// <summary>The canvas over the world, with the haze that gives the flat ground its depth.</summary>
    public static Transform Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        UiPicture.Gradient("Haze", canvas, JumpTuning.HazeTop, JumpTuning.HazeBottom);
        return canvas;
    }

    public static void Build(Player player)
    {
        var theme = Theme(player);
        var canvas = Canvas();

        var score = UiLabel.Build(JumpScene.ScoreName, canvas, "0", ScoreSize, Vector2.Zero, theme.Heading with { Size = ScoreFontSize });
        score.RectTransform!.Place(new Vector2(0.5f, 1), ScoreAt);
        player.TotalScoreText = score;
        BestScoreLabel.Build(canvas, new Vector2(0.5f, 1), new Vector2(0, -270),
            () => Math.Max(PlayerPrefs.GetInt(Player.BestScoreKey, 0), player._score));

        var points = UiLabel.Build(JumpScene.PointsName, canvas, "", PointsBox, Vector2.Zero,
            new TextStyle(PointsSize, JumpTuning.SingleScoreColor, FontStyle.Bold));
        points.GameObject.SetActive(false);
        player.SingleScoreText = points;

        var home = UiButton.Icon(JumpScene.HomeName, canvas, HomeIcon, HomeSide, Vector2.Zero, theme, () => { });
        home.RectTransform!.PlaceInColumn(new Vector2(0, 1), HomeAt);
        player.ExitButton = home;

        var revive = RevivePanel.Build(canvas, theme);
        player.revivePanel = revive;
        player.RelifePanel = revive.GameObject;
        player.timeOutText = revive.number;
        player.adTimerImage = revive.ring;

        var gameOver = ResultsPanel.Build(canvas, theme, player.PanelActions());
        player.gameOverPanel = gameOver;
        player.RankPanel = gameOver.GameObject;
        player.RankScore = gameOver.score;
        player.TotalRankScore = gameOver.best;
        player.AwardText = gameOver.coins;
        player.RankText = gameOver.beaten;

        player.pausePanel = PausePanel.Build(canvas, theme, () => player.InPlay, player.GoHome);
    }
}

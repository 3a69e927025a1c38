using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The title scene over the game's own world: two platforms with the pawn hopping in place, the
/// game's name, a start button and a way back to the hub.
/// </summary>
public static class JumpTitleBuilder
{
    /// <summary>A small idle hop, so the title feels alive.</summary>
    const float HopHeight = 0.25f, HopSeconds = 0.45f;
    static readonly Vector3 SecondStageAt = new(2.6f, JumpTuning.StageRestY, 0);

    public static void Build(StartJump title)
    {
        var theme = UiTheme.Default with { TapSound = title.PlayButton };
        JumpWorldBuilder.Stage();
        var second = JumpWorldBuilder.Stage();
        second.Transform.Position = SecondStageAt;
        second.Transform.LocalScale = new Vector3(0.8f, JumpTuning.StageHeight, 0.8f);

        var pawn = new GameObject("Pawn");
        JumpWorldBuilder.PieceModel(pawn.Transform);
        pawn.Transform.TweenLocalPosition(new Vector3(0, HopHeight, 0), HopSeconds)
            .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);

        var canvas = JumpHudBuilder.Canvas();
        // The title is the game's name on its hub tile.
        var game = HubGames.ByScene(JumpScene.TitleName);
        var name = UiLabel.Build("Title", canvas, game?.Title ?? "", new Vector2(680, 160), Vector2.Zero,
            theme.Heading with { Size = 110, Color = JumpTuning.PieceColor });
        name.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -250));
        var shine = name.GameObject.AddComponent<Shadow>();
        shine.EffectColor = Color.White.WithAlpha(0.8f);
        shine.EffectDistance = new Vector2(0, -5);
        // The subtitle says how to play.
        var line = UiLabel.Build("Subtitle", canvas, Localization.Get("jump.title.subtitle"), new Vector2(640, 60), Vector2.Zero,
            theme.Title with { Size = 38, Color = JumpTuning.HeadColor, Weight = FontStyle.Normal });
        line.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -360));
        BestScoreLabel.Build(canvas, new Vector2(0.5f, 1), new Vector2(0, -430), () => PlayerPrefs.GetInt(Player.BestScoreKey, 0));

        var start = UiButton.Build(JumpScene.StartName, canvas, Localization.Get("jump.title.start"), new Vector2(440, 120), Vector2.Zero, theme, title.StartGame);
        start.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 300));
        var back = UiButton.Build(JumpScene.BackName, canvas, Localization.Get("jump.title.back"), new Vector2(300, 96), Vector2.Zero, theme, title.Back, ButtonKind.Secondary);
        back.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 160));
    }
}

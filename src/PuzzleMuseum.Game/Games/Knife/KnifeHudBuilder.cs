/*
 * Creates the play scene's on-screen readouts and hands them to GamePlayManager, which holds the
 * score, stage line, stage icons and banners as fields. Build makes everything but the pause
 * panel; BuildPause is a separate call because the end-of-run panels are built on the same canvas
 * in between, and the pause has to come after them. The banners and the knife icon template start
 * inactive. Positions are offsets from a corner or edge of the canvas, with negative y leading
 * down from the top.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Game.Games.Common;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The play scene's HUD: score, stage line with its icons, the knives left, and the two boss banners.</summary>
public static class KnifeHudBuilder
{
    public const string ScoreName = "Score", StageName = "Stage", StageIconsName = "StageIcons", CounterName = "KnifeCounter";
    public const string BossStartName = "BossFightStart", BossEndName = "BossFightEnd";

    static readonly Color Gold = Color.FromHex("#FFC83D"), Faint = new(1, 1, 1, 0.28f), BossRed = Color.FromHex("#C7253E");
    static readonly Vector2 ScoreOffset = new(70, -84), ScoreSize = new(260, 100);
    const int ScoreFontSize = 76, StageFontSize = 34, BannerFontSize = 68, BannerSubFontSize = 30;
    /// <summary>
    /// The best under the score, its left edge in line with the score's. It shares its height with the
    /// row of stage dots, so its box ends before the first dot and a long best (or a long word for it)
    /// shrinks rather than running into them.
    /// </summary>
    const float BestWidth = 180f;
    const int MinBestFontSize = 22;
    /// <summary>
    /// X is the centre of the box, so half the width is added to the left edge: 70 + 90 = 160, and
    /// the box spans 70 to 250.
    /// </summary>
    static readonly Vector2 BestOffset = new(70 + BestWidth / 2, -150);
    /// <summary>
    /// The stage line spans y -215 to -165 and the icon row above it -157 to -123, which leaves 8
    /// units between them; moving one means checking the other.
    /// </summary>
    static readonly Vector2 StageOffset = new(0, -190), StageSize = new(420, 50);
    /// <summary>Four stage dots and the boss's larger one, in a row under the score line.</summary>
    const int StageIcons = 5;
    const float StageDot = 22f, BossDot = 34f, StageDotStep = 46f;
    static readonly Vector2 StageIconsOffset = new(0, -140);
    /// <summary>The knives left stand in a column at the lower left, clear of the knife in hand.</summary>
    static readonly Vector2 CounterOffset = new(64, 120), CounterIconSize = new(18, 54);
    const float CounterSpacing = 60f;
    static readonly Color CounterSpent = new(1f, 1f, 1f, 0.22f);
    static readonly Vector2 BannerSize = new(760, 190);

    public static void Build(GamePlayManager manager, Transform canvas, UiTheme theme)
    {
        var score = UiLabel.Build(ScoreName, canvas, "0", ScoreSize, Vector2.Zero, new TextStyle(ScoreFontSize, Color.White, FontStyle.Bold));
        score.Alignment = TextAnchor.MiddleLeft;
        // The offset names the left edge while placing goes by the centre, hence the added half
        // width: 70 + 130 = 200. With the text aligned left, a growing score extends to the right
        // and its first digit stays put.
        score.RectTransform!.PlaceInColumn(new Vector2(0, 1), ScoreOffset + new Vector2(ScoreSize.X / 2, 0));
        AddOutline(score);
        manager.lblScore = score;
        // Takes the larger of the stored record and the running score, so during a record run the
        // best never reads lower than the score above it.
        var best = BestScoreLabel.Build(canvas, new Vector2(0, 1), BestOffset, () => Math.Max(Game2Manager.HighScore, Game2Manager.score));
        // The label is narrowed to BestWidth and placed again for its new width. Its built font
        // size becomes the upper limit, and a text too long for one line shrinks from there down
        // to MinBestFontSize.
        best.text!.Alignment = TextAnchor.MiddleLeft;
        best.text.RectTransform!.SizeDelta = best.text.RectTransform.SizeDelta with { X = BestWidth };
        best.text.RectTransform.PlaceInColumn(new Vector2(0, 1), BestOffset);
        (best.text.Wrap, best.text.BestFit, best.text.MinFontSize, best.text.MaxFontSize) = (false, true, MinBestFontSize, best.text.FontSize);

        var stage = UiLabel.Build(StageName, canvas, "", StageSize, Vector2.Zero, new TextStyle(StageFontSize, Color.White, FontStyle.Bold));
        stage.RectTransform!.Place(new Vector2(0.5f, 1), StageOffset);
        AddOutline(stage);
        manager.lblStage = stage;
        manager.stageLabelColor = Color.White;

        var icons = UiLayout.Rect(StageIconsName, canvas, new Vector2(StageIcons * StageDotStep, BossDot)).Place(new Vector2(0.5f, 1), StageIconsOffset);
        // Icons are added to the manager from left to right, so the boss's icon is the last in its
        // list; the order has to match the order of the stages.
        for (int i = 0; i < StageIcons; i++)
        {
            bool boss = i == StageIcons - 1;
            // Subtracting half of the last index centres the row: with five icons the x values are
            // -92, -46, 0, 46 and 92.
            var dot = UiPicture.Build("Icon" + i, icons, new Vector2(boss ? BossDot : StageDot), new Vector2((i - (StageIcons - 1) / 2f) * StageDotStep, 0),
                Resources.LoadSprite(boss ? theme.StarLitSprite : theme.CircleSprite), Faint);
            dot.Transform.LocalRotation = boss ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            manager.stageIcons.Add(dot);
        }
        manager.stageIconActiveColor = Gold;
        // The same colour the icons are built with, so an icon set back to normal looks as it did
        // at the start.
        manager.stageIconNormalColor = Faint;

        BuildCounter(canvas);
        manager.bossFightStart = Banner(canvas, BossStartName, Localization.Get("knife.boss.start"), Localization.Get("knife.boss.start.line"), BossRed, theme);
        manager.bossFightEnd = Banner(canvas, BossEndName, Localization.Get("knife.boss.end"), Localization.Get("knife.boss.end.line"), Gold.WithAlpha(1f), theme);
    }

    /// <summary>The pause, over the HUD and the end-of-run panels' canvas.</summary>
    public static void BuildPause(GamePlayManager manager, Transform canvas, UiTheme theme) =>
        manager.pausePanel = PausePanel.Build(canvas, theme, () => manager.InPlay, manager.BackToHome);

    static void BuildCounter(Transform canvas)
    {
        // Vector2.Zero anchors the column to the lower left corner. Icons 54 high at a spacing of
        // 60 leave 6 units between neighbours.
        var column = UiLayout.Rect(CounterName, canvas, CounterIconSize).PlaceInColumn(Vector2.Zero, CounterOffset);
        var counter = column.GameObject.AddComponent<KnifeCounter>();
        var template = UiPicture.Build("KnifeIconTemplate", column, CounterIconSize, Vector2.Zero, Resources.LoadSprite(KnifeSprites.Icon), Color.White);
        template.PreserveAspect = true;
        // The template only serves as a pattern for the counter's icons, so it stays hidden
        // itself.
        template.GameObject.SetActive(false);
        counter.knifeIcon = template.GameObject;
        counter.activeColor = Color.White;
        counter.deactiveColor = CounterSpent;
        counter.iconSpacing = CounterSpacing;
    }

    static GameObject Banner(Transform canvas, string name, string title, string subtitle, Color ribbon, UiTheme theme)
    {
        // Both banners use this same spot, 120 above the centre. Inside the band the title covers
        // y -23 to 67 and the subtitle -70 to -30, so the two lines do not touch.
        var band = UiPicture.Shape(name, canvas, BannerSize, new Vector2(0, 120), theme, ribbon);
        UiPanel.AddShadow(band, theme);
        UiLabel.Build("Title", band.RectTransform!, title, new Vector2(BannerSize.X, 90), new Vector2(0, 22), new TextStyle(BannerFontSize, Color.White, FontStyle.Bold));
        UiLabel.Build("Subtitle", band.RectTransform!, subtitle, new Vector2(BannerSize.X, 40), new Vector2(0, -50), new TextStyle(BannerSubFontSize, Color.White.WithAlpha(0.85f)));
        band.GameObject.AddComponent<BannerPop>();
        // Hidden until the manager, which gets the returned object, switches it on.
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    static void AddOutline(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.08f, 0.04f, 0.16f, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
    }
}

/*
 * Builds the achievements pop-up: a fixed heading above a masked viewport, in which a tall content
 * box holds one card per achievement. The cards are created once with their names, while
 * AchievementView.Refresh later fills in the descriptions, progress and summary. Refresh pairs
 * rows with Achievements.Shown by index, so the rows must be added in that order.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>The achievements view: a scrolling list of rows, each with a badge, the name, what it asks and a progress bar.</summary>
public static class AchievementViewBuilder
{
    static readonly Vector2 InboxSize = new(640, 1080);
    static readonly Vector2 ViewportSize = new(600, 860);
    const float RowHeight = 112f, RowGap = 12f, RowWidth = 580f;
    /// <summary>An earned trophy in its own colours; one still to earn pale, as if not yet cast.</summary>
    static readonly Color EarnedColor = Color.White, OpenColor = new(1f, 1f, 1f, 0.3f);

    public static UiPopIn Build(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(ShellBuilder.AchievementName, canvas, InboxSize, theme);
        var inbox = pop.inbox!;
        var view = pop.GameObject.AddComponent<AchievementView>();
        UiLabel.Build("Title", inbox, Localization.Get("achievements.title"), new Vector2(400, 70), new Vector2(0, InboxSize.Y / 2 - 60), theme.Title with { Size = 48 });
        view.summary = UiLabel.Build("Summary", inbox, "", new Vector2(400, 40), new Vector2(0, InboxSize.Y / 2 - 112), theme.Caption);
        UiButton.Icon(ShellBuilder.CloseName, inbox, "kit/icon/close", 76, new Vector2(InboxSize.X / 2 - 22, InboxSize.Y / 2 - 22), theme, shell.CloseAchievement);

        var viewport = UiLayout.Rect("Viewport", inbox, ViewportSize, new Vector2(0, -60));
        // The mask takes its shape from this image, which also gives drags something to hit in the
        // gaps between cards; ShowMaskGraphic keeps it from being drawn.
        viewport.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(0.01f);
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        int count = Achievements.All.Count;
        // 26 achievements at 124 each make 3224, so AchievementView.Update can scroll by 3224 -
        // 860 = 2364.
        var content = UiLayout.Rect("Content", viewport, new Vector2(ViewportSize.X, count * (RowHeight + RowGap)));
        // Hung from the top, the content shows its first row at y 0 and later ones as y rises,
        // which is the range Update clamps to.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        view.scroll = scroll;
        view.pop = pop;

        // Each card is centred in its 124 slot, with half a gap above and below: row 0 at -62, row
        // 1 at -186, the last at -3162, its lower edge 6 above the content's end.
        for (int i = 0; i < count; i++)
            view.rows.Add(Row(content, Achievements.Shown[i], new Vector2(0, -(RowHeight / 2) - i * (RowHeight + RowGap) - RowGap / 2), theme));
        return pop;
    }

    static AchievementRow Row(RectTransform content, Achievement a, Vector2 position, UiTheme theme)
    {
        var card = UiPicture.Shape(a.Key, content, new Vector2(RowWidth, RowHeight), Vector2.Zero, theme, theme.CardColor).RectTransform!;
        // Anchored to the content's top edge, since the positions passed in are measured down from
        // there.
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, 1f);
        card.AnchoredPosition = position;
        var row = card.GameObject.AddComponent<AchievementRow>();
        row.earnedColor = EarnedColor;
        row.openColor = OpenColor;
        row.badge = UiPicture.Kit("Badge", card, new Vector2(76), new Vector2(-RowWidth / 2 + 56, 0), "kit/icon/trophy", OpenColor);
        row.badge.PreserveAspect = true;
        var name = UiLabel.Build("Name", card, a.Title, new Vector2(300, 44), new Vector2(-30, 26), theme.Title with { Size = 32 });
        name.Alignment = TextAnchor.MiddleLeft;
        var about = row.about = UiLabel.Build("About", card, "", new Vector2(300, 36), new Vector2(-30, -10), theme.Caption with { Size = 24 });
        about.Alignment = TextAnchor.MiddleLeft;
        // Descriptions vary in length with language and museum name, so the text shrinks from 24
        // to stay within its 300 by 36 box.
        about.BestFit = true;
        about.MaxFontSize = 24;
        row.bar = UiBar.Build("Bar", card, new Vector2(300, 14), new Vector2(-30, -40), theme);
        row.progress = UiLabel.Build("Progress", card, "", new Vector2(130, 44), new Vector2(RowWidth / 2 - 80, 0), theme.Body with { Size = 26 });
        return row;
    }
}

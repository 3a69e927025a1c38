using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Halls;

/// <summary>
/// A museum's hall-map template: its title and counters, its building growing over three stages
/// with a word of encouragement, and its halls as stations on a winding path, four to a row.
/// </summary>
public static class HallMapBuilder
{
    const int PerRow = 4;
    const float StationSide = 116f, RowGap = 176f, ColumnGap = 160f;
    /// <summary>The rows of stations are centred on this height, below the building.</summary>
    const float StationsCentre = -170f;
    static readonly Vector2 BuildingSize = new(340, 255), BuildingPosition = new(0, 250);
    static readonly Color LockedColor = new(0.82f, 0.79f, 0.75f), LineColor = new(1f, 1f, 1f, 0.85f), LockedText = new(0.55f, 0.5f, 0.46f);
    const float BackdropAlpha = 0.3f;
    /// <summary>A gain, in green.</summary>
    static readonly Color RewardText = new(0.18f, 0.55f, 0.25f);
    public const string ChoiceName = "Choice";

    public static GameObject Build(Transform parent, UiTheme theme, int museum, GameObject listTemplate)
    {
        var root = UiLayout.Fill("HallMap" + museum, parent);
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<CanvasGroup>();
        var halls = root.GameObject.AddComponent<ArtMuseum>();
        halls.GameList_Obj = listTemplate;
        var palette = theme.Museum(museum);

        UiPicture.Gradient("Gradient", root, palette.Top, palette.Bottom);
        halls.UI_BG = UiPicture.On(UiLayout.Fill("UI_BG", root), null, Color.White.WithAlpha(BackdropAlpha));
        ScreenPieces.Corners(root, theme, halls.OnClickBack, halls.OnClickSetting);
        halls.UI_Title = ScreenPieces.Title("Title", root, new Vector2(440, 64), -62, theme.Title with { Size = 44 });
        var caption = theme.Caption with { Size = 28 };
        halls.LanguageTitle =
        [
            UiLabel.Build("Title_zh", root, Localization.Get("halls.choose"), new Vector2(400, 40), Vector2.Zero, caption).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -112)).GameObject,
            UiLabel.Build("Title_ko", root, Localization.Get("halls.choose"), new Vector2(400, 40), Vector2.Zero, caption).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -112)).GameObject,
        ];

        Counters(halls, root, theme);
        Building(halls, root, theme, museum);
        halls.KeyBox = KeyBadge(root, theme);
        halls.ChangeTextColor = Color.White;
        int count = Museums.All[museum].Halls.Count;
        halls.Choice = ChoiceRing(root, theme);
        for (int i = 0; i < count; i++) halls.Stages.Add(Station(root, i, count, theme, palette.Accent));
        return root.GameObject;
    }

    static void Counters(ArtMuseum halls, RectTransform root, UiTheme theme)
    {
        var card = UiPanel.Build("Counters", root, new Vector2(560, 84), Vector2.Zero, theme).RectTransform!;
        card.Place(new Vector2(0.5f, 1), new Vector2(0, -190));
        UiPicture.Kit("StarIcon", card, new Vector2(52), new Vector2(-210, 0), theme.StarLitSprite, theme.StarLitColor).PreserveAspect = true;
        halls.UI_Star_Counter = UiLabel.Build("StarCounter", card, "", new Vector2(170, 56), new Vector2(-110, 0), theme.Title with { Size = 34 });
        UiPicture.Kit("KeyIcon", card, new Vector2(52), new Vector2(70, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        halls.UI_MyKey_Counter = UiLabel.Number("KeyCounter", card, "", new Vector2(140, 56), new Vector2(160, 0), theme.Title with { Size = 34 });
    }

    /// <summary>The finished building underneath, the open one and the ruin over it, and three words for how far it has come.</summary>
    static void Building(ArtMuseum halls, RectTransform root, UiTheme theme, int museum)
    {
        var holder = UiLayout.Rect("Building", root, BuildingSize, BuildingPosition);
        Plaque("Complete", holder, BuildingStages.Picture(museum, BuildingStages.Stage.Complete), theme);
        var open = Plaque("Open", holder, BuildingStages.Picture(museum, BuildingStages.Stage.Open), theme);
        var ruin = Plaque("Ruin", holder, BuildingStages.Picture(museum, BuildingStages.Stage.Ruin), theme);
        halls.UI_BuildingState = [ruin, open];
        string[] words = [Localization.Get("halls.building.ruin"), Localization.Get("halls.building.open"), Localization.Get("halls.building.complete")];
        foreach (var word in words)
        {
            var bubble = UiPicture.Shape("Emoticon", holder, new Vector2(230, 54), new Vector2(0, -BuildingSize.Y / 2 - 10), theme, theme.CardColor);
            UiPanel.AddShadow(bubble, theme);
            UiLabel.Build("Text", bubble.RectTransform!, word, new Vector2(230, 54), Vector2.Zero, theme.Body with { Size = 26, Weight = FontStyle.Bold });
            bubble.GameObject.SetActive(false);
            halls.UI_Emoticon.Add(bubble.GameObject);
        }
    }

    /// <summary>A building on its own card, so that a later stage laid over it hides it whole.</summary>
    static GameObject Plaque(string name, RectTransform holder, string sprite, UiTheme theme)
    {
        var card = UiPicture.Shape(name, holder, BuildingSize + new Vector2(40, 30), Vector2.Zero, theme, theme.CardColor);
        // Loaded when a hall map shows: the templates of the museums not opened hold none.
        UiPicture.KitWhenShown("Picture", card.RectTransform!, BuildingSize, Vector2.Zero, sprite, Color.Clear).PreserveAspect = true;
        return card.GameObject;
    }

    /// <summary>The keys a hall gives when cleared, read as a gain: "+n" beside a key.</summary>
    static GameObject KeyBadge(RectTransform root, UiTheme theme)
    {
        var templates = UiLayout.Rect("Templates", root, Vector2.Zero);
        templates.GameObject.SetActive(false);
        // Sized so that its count reads in a short window (the canvas is 1280 units tall there).
        var badge = UiPicture.Shape(ArtMuseum.KeyBoxName, templates, new Vector2(100, 46), Vector2.Zero, theme, theme.CardColor);
        UiPanel.AddShadow(badge, theme);
        UiPicture.Kit("Key", badge.RectTransform!, new Vector2(32), new Vector2(-26, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        UiLabel.Build(ArtMuseum.KeyCountName, badge.RectTransform!, "", new Vector2(58, 42), new Vector2(16, 0), theme.Title with { Size = 28, Color = RewardText });
        return badge.GameObject;
    }

    /// <summary>The ring the keyboard's choice of hall wears, under the stations so that it frames the chosen one.</summary>
    static RectTransform ChoiceRing(RectTransform root, UiTheme theme)
    {
        var ring = UiPicture.Kit(ChoiceName, root, new Vector2(StationSide + 40), Vector2.Zero, theme.CircleSprite, Color.White);
        ring.Color = Color.White.WithAlpha(0.9f);
        ring.GameObject.SetActive(false);
        return ring.RectTransform!;
    }

    /// <summary>Hall <paramref name="i"/>'s station: locked by default, with its letter, its marks and the line to the next one.</summary>
    static Transform Station(RectTransform root, int i, int count, UiTheme theme, Color accent)
    {
        var position = StationPosition(i, count);
        var station = UiPicture.Kit("Hall" + i, root, new Vector2(StationSide), position, theme.CircleSprite, LockedColor);
        station.Color = LockedColor;
        // The circle takes the click, but MarkHalls gives an event trigger only to halls that are
        // open, so a locked one does not react.
        station.RaycastTarget = true;
        UiPanel.AddShadow(station, theme);
        var t = station.RectTransform!;
        // The last hall has no line; ArtMuseum.Show passes over the missing child.
        if (i + 1 < count)
        {
            var to = StationPosition(i + 1, count) - position;
            // Centred halfway to the next station and shorter by one circle's width, half at each
            // end, so that it just fills the gap: 160 - 116 = 44 from hall 0 to 1, and 176 - 116 =
            // 60 from hall 3 down to 4.
            var line = UiPicture.Shape(ArtMuseum.LineName, t, new Vector2(to.Length() - StationSide, 12), to / 2, theme, LineColor);
            // The angle is 0 on a row running right, -90 where the path drops to the next row and
            // 180 on a row running left.
            line.Transform.LocalRotation = Rotation.Euler(new Vector3(0, 0, MathF.Atan2(to.Y, to.X) * 180 / MathF.PI));
            line.GameObject.SetActive(false);
            line.Transform.SetAsFirstSibling();
        }
        var active = UiPicture.Kit(ArtMuseum.ActiveBgName, t, new Vector2(StationSide - 10), Vector2.Zero, theme.CircleSprite, accent);
        active.Color = accent;
        active.GameObject.SetActive(false);
        var ring = UiPicture.Kit(ArtMuseum.ActiveCircleName, t, new Vector2(StationSide + 26), Vector2.Zero, theme.CircleSprite, theme.StarLitColor);
        ring.Color = theme.StarLitColor.WithAlpha(0.55f);
        // The ring is a full disc larger than the station. Sent behind its siblings, it shows only
        // around the accent disc and does not cover the letter and the marks.
        ring.Transform.SetAsFirstSibling();
        ring.GameObject.SetActive(false);
        // Built after the discs so that the letter is drawn over them; it keeps the locked colour
        // until MarkHalls gives it ChangeTextColor.
        UiLabel.Build(ArtMuseum.HallNameName, t, Shell.Global.HallName(i), new Vector2(StationSide, StationSide), Vector2.Zero, theme.Title with { Size = 52, Color = LockedText });
        UiPicture.Kit(ArtMuseum.LockIconName, t, new Vector2(44), new Vector2(36, -36), "kit/lock/closed", theme.Title.Color).PreserveAspect = true;
        var clear = UiPicture.Kit(ArtMuseum.ClearIconName, t, new Vector2(44), new Vector2(38, -38), theme.StarLitSprite, theme.StarLitColor);
        clear.PreserveAspect = true;
        clear.GameObject.SetActive(false);
        return t;
    }

    /// <summary>Four to a row, left to right, then right to left on the next row down.</summary>
    static Vector2 StationPosition(int i, int count)
    {
        // The row count is rounded up. Hall 5 of 6 is in row 1 of 2 at column 1, which the turned
        // row makes column 2, so x is (2 - 1.5) * 160 = 80.
        int row = i / PerRow, column = i % PerRow, rows = (count + PerRow - 1) / PerRow;
        if (row % 2 == 1) column = PerRow - 1 - column;
        // Half the rows' span is added to the centre to get the top row: two rows lie at -82 and
        // -258, whose middle is -170.
        float top = StationsCentre + (rows - 1) * RowGap / 2;
        return new Vector2((column - (PerRow - 1) / 2f) * ColumnGap, top - row * RowGap);
    }
}

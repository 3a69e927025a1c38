/*
 * Builds the museum map under the given parent and returns its Main component, wired but with its
 * figures still blank. Build makes the header, then one panel per entry of Museums.All plus the
 * photo panel, and puts SnapScrolling on the row's content to place and move them. Whatever
 * depends on saved progress is left to Main, which finds the parts by the name constants it shares
 * with Panel; renaming or re-nesting a child breaks those lookups without an error.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Map;

/// <summary>
/// The museum map: the logo, the keys held, the achievements and settings buttons, and the
/// snapping row of museum panels (name, stars, building, start or unlock with the price, lock).
/// </summary>
public static class MuseumMapBuilder
{
    public const string Name = "Main";
    public const string RowName = "Row", PrevName = "BtnPrev", NextName = "BtnNext";
    public const string AchievementName = "BtnAchievement", SettingName = "BtnSetting", KeysName = "Keys";

    static readonly Vector2 PanelSize = new(540, 820), ViewSize = new(720, 880), ViewPosition = new(0, -60);
    static readonly Vector2 BuildingSize = new(440, 330);
    const float ArrowSide = 88f, ArrowX = 314f;

    /// <summary>
    /// The photo list comes as a Lazy that is passed on unread, so nothing here builds it; Main
    /// reads its Value when the album is opened.
    /// </summary>
    public static Main Build(Transform room, UiTheme theme, IReadOnlyList<GameObject> hallTemplates, Lazy<GameObject> photoListTemplate)
    {
        var root = UiLayout.Fill(Name, room);
        root.GameObject.AddComponent<CanvasGroup>();
        var main = root.GameObject.AddComponent<Main>();
        main.Hall_Obj = hallTemplates;
        var palette = theme.Museum(0);
        UiPicture.Gradient("Gradient", root, palette.Top, palette.Bottom);

        var logo = theme.Heading with { Size = 64 };
        // Both logos sit on the same spot, and Main.Awake hands the pair to ShowByLanguage, so
        // their order in the list matters.
        main.Logo =
        [
            UiLabel.Build("Logo_zh", root, Localization.Get("map.logo"), new Vector2(520, 90), Vector2.Zero, logo).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -70)).GameObject,
            UiLabel.Build("Logo_ko", root, Localization.Get("map.logo"), new Vector2(520, 90), Vector2.Zero, logo).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -70)).GameObject,
        ];
        UiButton.Icon(AchievementName, root, "kit/icon/trophy", 92, Vector2.Zero, theme, main.BtnAchivement).RectTransform!.PlaceInColumn(new Vector2(0, 1), new Vector2(66, -70));
        UiButton.Icon(SettingName, root, "kit/icon/settings", 92, Vector2.Zero, theme, main.OnClickSetting).RectTransform!.PlaceInColumn(new Vector2(1, 1), new Vector2(-66, -70));

        var keys = UiPanel.Build(KeysName, root, new Vector2(220, 76), Vector2.Zero, theme).RectTransform!;
        keys.Place(new Vector2(0.5f, 1), new Vector2(0, -160));
        UiPicture.Kit("Key", keys, new Vector2(48), new Vector2(-60, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        main.KeyTotal = UiLabel.Number("KeyTotal", keys, "0", new Vector2(110, 56), new Vector2(30, 0), theme.Title with { Size = 36 });

        // The row needs its drag callbacks before SnapScrolling can exist, since that component
        // goes on the content this same call returns. The lambdas capture the variable, not its
        // present null, so they reach the component assigned further down; a drag before that does
        // nothing.
        SnapScrolling? snap = null;
        var (scroll, content) = ScreenPieces.Row(RowName, root, ViewSize, ViewPosition, () => snap?.beginDrag(), () => snap?.endDrag());
        // Main uses a panel's place in this array as the museum's index in the saved data, so
        // Museums.All has to be in that order.
        var panels = Museums.All.Select(m => Panel(content, m, theme)).ToArray();
        main.Maps = [.. panels];
        main.PhotoList_Obj = photoListTemplate;
        main.PhotoPanel = PhotoPanelBuilder.Build(content, PanelSize, theme, main.OnClickPhotos);
        var row = snap = content.GameObject.AddComponent<SnapScrolling>();
        row.scrollrect = scroll;
        // The photo panel goes last and stays out of Maps: Main takes a selected index of
        // Maps.Count or more to mean the album. With 8 museums, index 8 is the photos.
        row.instPans = [.. panels, main.PhotoPanel];
        row.panCount = row.instPans.Length;
        main.Row = row;
        row.PrevButton = UiButton.Icon(PrevName, root, "kit/arrow/left", ArrowSide, new Vector2(-ArrowX, ViewPosition.Y), theme, row.movePrev).GameObject;
        row.NextButton = UiButton.Icon(NextName, root, "kit/arrow/right", ArrowSide, new Vector2(ArrowX, ViewPosition.Y), theme, row.moveNext).GameObject;
        // With panels 540 wide and SnapScrolling's default gap of 100, the step passed here is
        // 640, the distance at which its Awake sets them apart.
        RowWindow.Fit(scroll.RectTransform!, PanelSize.X, PanelSize.X + row.panOffset, row.PrevButton, row.NextButton, ArrowSide, ArrowX);
        return main;
    }

    /// <summary>
    /// Offsets count from the panel's middle: half of 820 is 410, so the name sits at 340, the
    /// stars at 270 and the button boxes at -310.
    /// </summary>
    static GameObject Panel(RectTransform content, Museum museum, UiTheme theme)
    {
        var palette = theme.Museum(museum.Index);
        var panel = UiPanel.Build("Museum" + museum.Index, content, PanelSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiPicture.Shape("Tint", panel, PanelSize - new Vector2(40), Vector2.Zero, theme, palette.Top);
        UiLabel.Build(Main.NameName, panel, museum.Name, new Vector2(480, 70), new Vector2(0, PanelSize.Y / 2 - 70), theme.Title with { Size = 46 }).BestFit = true;

        var stars = UiPicture.Shape(Main.StarBoxName, panel, new Vector2(200, 60), new Vector2(0, PanelSize.Y / 2 - 140), theme, theme.CardColor).RectTransform!;
        UiPicture.Kit("Star", stars, new Vector2(40), new Vector2(-60, 0), theme.StarLitSprite, theme.StarLitColor).PreserveAspect = true;
        UiLabel.Build(Main.StarTotalName, stars, "", new Vector2(130, 50), new Vector2(24, 0), theme.Title with { Size = 30 });

        var building = UiLayout.Rect(Main.BuildingBoxName, panel, BuildingSize, new Vector2(0, 40));
        // Only the stage on show is loaded (the other two wait, unloaded, for the building to grow).
        BuildingStages.Stage[] stages = [BuildingStages.Stage.Complete, BuildingStages.Stage.Open, BuildingStages.Stage.Ruin];
        // The stage order has to mirror Main.Update_Building, which shows the child at index 2 -
        // (int)stage. The ruin, at index 2, is the one left active until Main chooses.
        for (int b = 0; b < stages.Length; b++)
        {
            var picture = UiPicture.KitWhenShown(Main.BuildingNames[b], building, BuildingSize, Vector2.Zero, BuildingStages.Picture(museum.Index, stages[b]), Color.Clear);
            picture.PreserveAspect = true;
            picture.GameObject.SetActive(b == 2);
        }

        var lockIcon = UiPicture.Kit(Main.LockName, panel, new Vector2(130), new Vector2(0, 40), "kit/lock/closed", theme.Title.Color);
        lockIcon.PreserveAspect = true;
        // Main.UnlockMuseum fades the lock through this group while it shrinks.
        lockIcon.GameObject.AddComponent<CanvasGroup>();

        var accent = theme with { PrimaryColor = palette.Accent };
        var startBox = UiLayout.Rect(Main.StartBoxName, panel, new Vector2(360, 110), new Vector2(0, -PanelSize.Y / 2 + 100));
        // The action is empty because Main.Start adds the tap itself, with the museum's index; the
        // unlock button works the same way.
        UiButton.Build(Main.StartName, startBox, Localization.Get("map.enter"), new Vector2(360, 110), Vector2.Zero, accent, () => { }, text: theme.ButtonText with { Size = 40 });
        // The unlock box lies exactly over the start box. Main.Start switches the buttons inside
        // on or off, while the unlocking animation scales the boxes, so button and box have to
        // stay separate objects.
        var unlockBox = UiLayout.Rect(Main.UnlockBoxName, panel, new Vector2(360, 110), new Vector2(0, -PanelSize.Y / 2 + 100));
        var unlock = UiButton.Build(Main.UnlockName, unlockBox, "", new Vector2(360, 110), Vector2.Zero, theme, () => { }, ButtonKind.Secondary).RectTransform!;
        UiLabel.Build("Text", unlock, Localization.Get("map.unlock"), new Vector2(140, 70), new Vector2(-80, 4), theme.ButtonText with { Size = 40 });
        UiPicture.Kit("Key", unlock, new Vector2(50), new Vector2(30, 4), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        UiLabel.Build(Main.PriceName, unlock, "", new Vector2(100, 70), new Vector2(105, 4), theme.ButtonText with { Size = 40 });
        return panel.GameObject;
    }
}

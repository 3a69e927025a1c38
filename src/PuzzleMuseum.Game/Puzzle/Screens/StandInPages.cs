/*
 * Builds simple pages for the museum map, a hall map and the picture list, each with a title and a
 * button that leads onward. Each page's component is given the template of the next one, so they
 * are built from the far end: the play template goes into List, the list into Halls, and the hall
 * maps into Map. Map returns a live page in the room, while Halls and List return inactive
 * templates.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>Plain pages for the museum map, the hall maps and the picture list: a title and the one way on each.</summary>
public static class StandInPages
{
    public const string MapName = "Main", ActionName = "BtnGo", BackName = "BtnBack", TitleName = "Title";

    public static Main Map(Transform room, UiTheme theme, List<GameObject> hallTemplates)
    {
        var page = Page(MapName, room, theme, 0);
        var main = page.GameObject.AddComponent<Main>();
        main.Hall_Obj = hallTemplates;
        Title(page, "拼图博物馆", theme);
        main.KeyTotal = UiLabel.Build("KeyTotal", page, "0", new Vector2(300, 60), new Vector2(0, 120), theme.Title);
        UiButton.Build(ActionName, page, "开始拼图", new Vector2(360, 110), new Vector2(0, -100), theme, main.OnClickLastMuseum);
        return main;
    }

    /// <summary>
    /// The museum index picks both the name and the palette and ends the page's name, as in
    /// "HallMap2", so it must be a valid index into Museums.All.
    /// </summary>
    public static GameObject Halls(Transform templates, UiTheme theme, int museum, GameObject listTemplate)
    {
        var page = Page("HallMap" + museum, templates, theme, museum);
        var halls = page.GameObject.AddComponent<ArtMuseum>();
        halls.GameList_Obj = listTemplate;
        Title(page, Catalogue.Museums.All[museum].Name, theme);
        halls.UI_MyKey_Counter = UiLabel.Build("KeyTotal", page, "0", new Vector2(300, 60), new Vector2(0, 120), theme.Title);
        UiButton.Build(ActionName, page, "进入大厅", new Vector2(360, 110), new Vector2(0, -100), theme, halls.OnClickCurrentHall);
        Back(page, theme, halls.OnClickBack);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    public static GameObject List(Transform templates, UiTheme theme, GameObject playTemplate)
    {
        var page = Page("GameList", templates, theme, 0);
        var list = page.GameObject.AddComponent<GameList>();
        list.Playing_PreFabs = playTemplate;
        // Left empty here and handed to the list, since one template serves whichever hall is
        // opened.
        list.UI_HallName = Title(page, "", theme);
        UiButton.Build(ActionName, page, "开始", new Vector2(360, 110), new Vector2(0, -100), theme, list.OnClickStartCentred);
        Back(page, theme, list.OnClickBack);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    static RectTransform Page(string name, Transform parent, UiTheme theme, int museum)
    {
        var page = UiLayout.Fill(name, parent);
        // ScreenFade fades a page through this group, and IsSettled reads its alpha to tell
        // whether the page is fully shown.
        page.GameObject.AddComponent<CanvasGroup>();
        var palette = theme.Museum(museum);
        UiPicture.Gradient("Gradient", page, palette.Top, palette.Bottom);
        return page;
    }

    static Text Title(RectTransform page, string text, UiTheme theme) =>
        UiLabel.Build(TitleName, page, text, new Vector2(640, 100), new Vector2(0, 300), theme.Heading with { Size = 60 });

    /// <summary>
    /// Uses the same name, size and corner offset as ScreenPieces.Corners, so the button sits where
    /// it does on pages built with that.
    /// </summary>
    static void Back(RectTransform page, UiTheme theme, Action onClick) =>
        UiButton.Icon(BackName, page, "kit/icon/back", 96, Vector2.Zero, theme, onClick).RectTransform!.Place(new Vector2(0, 1), new Vector2(70, -76));
}

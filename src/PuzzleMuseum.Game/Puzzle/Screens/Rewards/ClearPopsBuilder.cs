using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Rewards;

/// <summary>The hall-clear and museum-clear pop-ups on the canvas, each with its panel of keys gained.</summary>
public static class ClearPopsBuilder
{
    public const string KeyPanelName = "PopKey";
    static readonly Vector2 BannerSize = new(600, 460), ThemeSize = new(620, 760), KeyPanelSize = new(440, 150);
    static readonly Color Glow = new(1f, 0.86f, 0.45f, 0.9f);
    public const string ShadeName = "BG";

    public static void Build(Transform canvas, UiTheme theme)
    {
        var hall = Root(PlayingScene.HallClearName, canvas, theme);
        var hallPop = hall.GameObject.AddComponent<PopHallClear>();
        var hallCard = Card(hall, BannerSize, theme);
        var hallName = UiLabel.Build("HallName", hallCard, "", new Vector2(200, 160), new Vector2(0, -40), theme.Heading with { Size = 140 });
        hallPop.HallName_Obj = hallName;
        UiLabel.Build("Next", hallCard, Localization.Get("rewards.hall.next"), new Vector2(500, 50), new Vector2(0, -170), theme.Body with { Size = 30 });
        hallPop.PopKey = KeyPanel(hall, theme);
        hallPop.LanguageImgClear = Languages(hallCard, "rewards.hall.clear", new Vector2(0, 120), theme.Title with { Size = 60 });
        Hurried(hallPop, theme);

        var museum = Root(PlayingScene.ThemeClearName, canvas, theme);
        var themePop = museum.GameObject.AddComponent<PopThemeClear>();
        var themeCard = Card(museum, ThemeSize, theme);
        themePop.ThemeName_Obj = UiLabel.Build("ThemeName", themeCard, "", new Vector2(540, 70), new Vector2(0, ThemeSize.Y / 2 - 70), theme.Title with { Size = 48 });
        themePop.LanguageText = UiLabel.Build("Text", themeCard, Localization.Get("rewards.museum.done"), new Vector2(540, 60), new Vector2(0, -ThemeSize.Y / 2 + 70), theme.Title with { Size = 40 });
        themePop.building = UiPicture.Build("Building", themeCard, new Vector2(460, 420), new Vector2(0, 10), null, Color.White);
        themePop.building.PreserveAspect = true;
        // Each finished building is loaded when its museum is cleared.
        for (int m = 0; m < Museums.Count; m++) themePop.build_sprite.Add(null);
        themePop.PopKey = KeyPanel(museum, theme);
        themePop.LanguageImgClear = Languages(themeCard, "rewards.museum.clear", new Vector2(0, ThemeSize.Y / 2 - 136),
            theme.Body with { Size = 34, Color = theme.PrimaryColor, Weight = FontStyle.Bold });
        Hurried(themePop, theme);
    }

    static RectTransform Root(string name, Transform canvas, UiTheme theme)
    {
        var root = UiLayout.Fill(name, canvas);
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<CanvasGroup>();
        UiPicture.On(UiLayout.Fill(ShadeName, root), null, theme.ShadeColor, catchesTaps: true);
        return root;
    }

    /// <summary>A tap anywhere on the pop-up (its card, the shade around it, the keys' panel) cuts the part on show short.</summary>
    static T Hurried<T>(T pop, UiTheme theme) where T : ClearPop
    {
        UiButton.Wire(pop.RectTransform!, theme, pop.Hurry).Transition = Transition.None;
        if (pop.PopKey != null) UiButton.Wire(pop.PopKey, theme, pop.Hurry).Transition = Transition.None;
        return pop;
    }

    static RectTransform Card(RectTransform root, Vector2 size, UiTheme theme)
    {
        // Built before the panel so that it lies behind it, and larger so that it shows around the
        // edge: 900 by 690 for the 600 by 460 banner.
        UiPicture.Build("Glow", root, size * 1.5f, Vector2.Zero, Board.BoardArt.Light, Glow);
        return UiPanel.Build("Inbox", root, size, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
    }

    /// <summary>The "cleared" line as the pair the pop-up chooses from; both halves read the language shown.</summary>
    static List<GameObject> Languages(RectTransform card, string key, Vector2 position, TextStyle style)
    {
        var size = new Vector2(540, style.Size * 1.5f);
        var zh = UiLabel.Build("Clear_zh", card, Localization.Get(key), size, position, style).GameObject;
        var ko = UiLabel.Build("Clear_ko", card, Localization.Get(key), size, position, style).GameObject;
        ko.SetActive(false);
        return [zh, ko];
    }

    /// <summary>The panel that tells the keys gained: a key and how many.</summary>
    static RectTransform KeyPanel(RectTransform root, UiTheme theme)
    {
        // Hangs on the root, which ClearPop leaves swollen to 1.1 after fading it out, so the
        // panel's own scale of 1 is shown under that swell.
        var panel = UiPanel.Build(KeyPanelName, root, KeyPanelSize, new Vector2(0, -330), theme, PanelKind.Popup).RectTransform!;
        // The panel shows after the pop-up itself has faded away, so its own fade is the only one that counts.
        panel.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        UiPicture.Kit("Key", panel, new Vector2(80), new Vector2(-140, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        UiLabel.Build(ClearPop.KeyTextName, panel, "", new Vector2(300, 70), new Vector2(40, 0), theme.Title with { Size = 40 });
        // Kept off until ClearPop has set its alpha and scale to zero; left on, it would show
        // during the celebration itself.
        panel.GameObject.SetActive(false);
        return panel;
    }
}

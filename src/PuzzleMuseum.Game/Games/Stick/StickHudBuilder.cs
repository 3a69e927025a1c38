/*
 * Assembles the stick game's screen tree in code from a world that must already exist, since its
 * rig and manager are handed to the views. Build makes the canvas root and the UIManager, then the
 * panels, and stores the results in the manager's fields. Each panel built here fills the anchor,
 * gets its view component, then gets widgets whose clicks call that view and whose changeable
 * parts go into its fields. The home view comes first, because the game-over panel takes its
 * restart handler and the revive offer is linked back to it.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// Builds the screens under "UI Root/Camera/Anchor": the home panel, the in-game view and (through
/// <see cref="StickPanelsBuilder"/>) the hero choice, the game-over and revive panels and the language
/// panel, and wires them to the <see cref="UIManager"/>.
/// </summary>
public static class StickHudBuilder
{
    public const string PlayButtonName = "Play", TutorialButtonName = "Tutorial", HeroButtonName = "Hero",
        LanguageButtonName = "Language", SoundButtonName = "Sound", HomeButtonName = "Home", TitleName = "Title", SubtitleName = "Subtitle";
    public const string ScoreName = "Score", AppleName = "Apples", HandName = "Hand";
    public const string GoodName = "Good", GreatName = "Great", PerfectName = "Perfect";

    /// <summary>
    /// The with expression copies the default theme, so the tap sound set here does not reach other
    /// users of UiTheme.Default.
    /// </summary>
    public static UiTheme Theme { get; } = UiTheme.Default with { TapSound = Sounds.Button };

    static readonly TextStyle TitleStyle = new(104, Color.White, FontStyle.Bold);
    /// <summary>Outlined: a Korean or English line is long enough to run over the pale sun, where plain white did not read.</summary>
    static readonly TextStyle SubtitleStyle = new(34, Color.White, FontStyle.Bold, Outlined: true);
    static readonly TextStyle ScoreStyle = new(120, Color.White, FontStyle.Bold);
    /// <summary>
    /// Shared by title and subtitle; only the drop differs, 6 units for the large text and 3 for
    /// the small.
    /// </summary>
    static readonly Color TitleShadow = new(0.45f, 0.18f, 0.12f, 0.45f);
    static readonly Vector2 CornerButton = new(96, 96);
    /// <summary>
    /// Distance from a top corner along both axes, with the sign chosen per corner: (80, -80) goes
    /// right and down from the top left, (-80, -80) left and down from the top right.
    /// </summary>
    const float CornerInset = 80f;

    public static void Build(StickWorld world)
    {
        var theme = Theme;
        var root = new GameObject(StickScene.UiRootName, typeof(RectTransform), typeof(Canvas));
        var camera = UiLayout.Fill("Camera", root.Transform);
        var anchor = UiLayout.Fill("Anchor", camera);

        var ui = root.AddComponent<UIManager>();
        ui.parentObject = world.Rig;
        // Kept in a local as well as in the manager, because GameOver needs its OnRestart handler
        // and the revive panel is attached to it below.
        var home = BuildHome(anchor, world, theme);
        ui.panelHome = home.GameObject;
        ui.panelInGame = BuildInGame(anchor, theme);
        ui.panelHeroSelection = StickPanelsBuilder.Hero(anchor, theme);
        ui.panelGameOver = StickPanelsBuilder.GameOver(anchor, theme, home, world.Rig);
        var relive = StickPanelsBuilder.Relive(anchor, theme);
        ui.panelRelive = relive.GameObject;
        home.relive = relive;
        ui.Lang = StickPanelsBuilder.Language(anchor, theme);
        var manager = world.Manager;
        // Both arguments are functions: InPlay is read when the pause panel asks, not while the
        // screens are being built, when no run has begun.
        manager.pausePanel = PausePanel.Build(anchor, theme, () => manager.InPlay, () => SceneManager.LoadScene(StickScene.Name));
    }

    static HomePanelView BuildHome(RectTransform anchor, StickWorld world, UiTheme theme)
    {
        var panel = UiLayout.Fill(StickScene.HomePanelName, anchor);
        // Added before any widget, because the buttons below bind their clicks to this instance's
        // methods.
        var view = panel.GameObject.AddComponent<HomePanelView>();
        view.parentObject = world.Rig;
        view.gameManager = world.Manager;

        // The hub's tile names the game and says what it is about; the home says the same.
        var game = HubGames.ByScene(StickScene.Name)!;
        // The hub must list this scene's name: the lookup's null is only waved through for the
        // compiler, so a missing entry throws here.
        var title = UiLabel.Build(TitleName, panel, game.Title, new Vector2(680, 140), Vector2.Zero, TitleStyle);
        title.RectTransform!.Place(anchor: new Vector2(0.5f, 1), offset: new Vector2(0, -250));
        var shadow = title.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = TitleShadow;
        shadow.EffectDistance = new Vector2(0, -6);
        var subtitle = UiLabel.Build(SubtitleName, panel, game.Tagline, new Vector2(600, 48), Vector2.Zero, SubtitleStyle);
        // 95 units below the title's offset, just over half the two heights together, (140 + 48) /
        // 2 = 94, so boxes placed by their centres do not overlap. Raising either height means
        // moving this too.
        subtitle.RectTransform!.Place(anchor: new Vector2(0.5f, 1), offset: new Vector2(0, -345));
        var subtitleShadow = subtitle.GameObject.AddComponent<Shadow>();
        subtitleShadow.EffectColor = TitleShadow;
        subtitleShadow.EffectDistance = new Vector2(0, -3);

        UiButton.Icon(PlayButtonName, panel, "kit/icon/play", 230, new Vector2(0, 150), theme, view.OnPlay);
        // Three buttons of this width sit at x -220, 0 and 220, which leaves 20 units between
        // neighbours.
        var row = new Vector2(200, 88);
        UiButton.Build(TutorialButtonName, panel, Localization.Get("stick.home.tutorial"), row, new Vector2(-220, -20), theme, view.OnTutorial, ButtonKind.Secondary);
        // Built with an empty caption; the view receives the label below and has to supply the
        // words.
        var hero = UiButton.Build(HeroButtonName, panel, "", row, new Vector2(0, -20), theme, view.OnSelectHero);
        BestScoreLabel.Build(panel, new Vector2(0.5f, 0.5f), new Vector2(0, -110), () => DataManager.hscore);
        // Found by the child name UiButton gives its label; if that child were missing, the build
        // would throw here instead of leaving the field null.
        view.hero = hero.Transform.Find(UiButton.LabelName)!.GameObject.GetComponent<Text>();
        UiButton.Build(LanguageButtonName, panel, Localization.Get("stick.home.language"), row, new Vector2(220, -20), theme, view.OnLanguage, ButtonKind.Secondary);

        UiButton.Icon(HomeButtonName, panel, "kit/icon/home", CornerButton.X, Vector2.Zero, theme, view.OnBack)
            .RectTransform!.Place(anchor: new Vector2(0, 1), offset: new Vector2(CornerInset, -CornerInset));
        // Starts with the sound-on picture whatever the setting is; the view gets the image below
        // so that it can show another state.
        var sound = UiButton.Icon(SoundButtonName, panel, HomePanelView.SoundOnSprite, CornerButton.X, Vector2.Zero, theme, view.OnSound);
        sound.RectTransform!.Place(anchor: new Vector2(1, 1), offset: new Vector2(-CornerInset, -CornerInset));
        view.sound = sound.Transform.Find(UiButton.IconName)!.GameObject.GetComponent<Image>();
        return view;
    }

    static InGameView BuildInGame(RectTransform anchor, UiTheme theme)
    {
        var panel = UiLayout.Fill(StickScene.InGamePanelName, anchor);
        var view = panel.GameObject.AddComponent<InGameView>();

        var scoreBack = UiPicture.Shape("ScoreGroup", panel, new Vector2(220, 150), Vector2.Zero, theme, new Color(0.25f, 0.1f, 0.1f, 0.22f)).RectTransform!;
        scoreBack.Place(anchor: new Vector2(0.5f, 1), offset: new Vector2(0, -190));
        view.scoreGroup = scoreBack.GameObject;
        // A child of the backing shape, so moving or hiding scoreGroup takes the number along.
        view.score = UiLabel.Build(ScoreName, scoreBack, "0", new Vector2(220, 150), Vector2.Zero, ScoreStyle);
        // Follows the run once it passes the record: with a best of 12, a score of 3 shows 12 and
        // a score of 15 shows 15.
        BestScoreLabel.Build(panel, new Vector2(0.5f, 1), new Vector2(0, -295), () => Math.Max(DataManager.hscore, DataManager.score));

        var apples = UiPicture.Shape("AppleGroup", panel, new Vector2(170, 72), Vector2.Zero, theme, new Color(0.25f, 0.1f, 0.1f, 0.22f)).RectTransform!;
        apples.Place(anchor: new Vector2(1, 1), offset: new Vector2(-115, -80));
        view.appleGroup = apples.GameObject;
        UiPicture.Kit("Icon", apples, new Vector2(60), new Vector2(-45, 2), StickSprites.Apple, theme.PrimaryColor).PreserveAspect = true;
        view.apple = UiLabel.Build(AppleName, apples, "0", new Vector2(90, 64), new Vector2(42, 0), theme.Title with { Color = Color.White });
        // Left-aligned so the count starts beside the icon and grows away from it: the icon spans
        // x -75 to -15 and the label's box begins at -3.
        view.apple.Alignment = TextAnchor.MiddleLeft;

        view.touch = UiPicture.Build(HandName, panel, new Vector2(160), new Vector2(0, -330), Resources.LoadSprite(StickSprites.HandUp), Color.White);
        // The order matters to whoever indexes it: 0 is the raised hand, the same picture the hand
        // starts with, and 1 is the pressed one.
        view.handPosition = [Resources.LoadSprite(StickSprites.HandUp), Resources.LoadSprite(StickSprites.HandDown)];
        view.homeButton = UiButton.Icon(HomeButtonName, panel, "kit/icon/home", CornerButton.X, Vector2.Zero, theme, view.OnBack).GameObject;
        view.homeButton.RectTransform!.Place(anchor: new Vector2(0, 1), offset: new Vector2(CornerInset, -CornerInset));

        var hint = UiPicture.Shape("Hint", panel, new Vector2(560, 130), new Vector2(0, 40), theme, new Color(0.25f, 0.1f, 0.1f, 0.22f));
        UiLabel.Build("Text", hint.RectTransform!, Localization.Get("stick.play.hint"), new Vector2(520, 110), Vector2.Zero,
            theme.Body with { Size = 28, Color = Color.White });
        view.hint = hint.GameObject;
        // The three praises share one starting place and differ in text, size and colour, growing
        // from 56 through 64 to 76 with the quality of the landing.
        view.good = Effect(GoodName, panel, Localization.Get("stick.play.good"), new TextStyle(56, Color.White, FontStyle.Bold));
        view.great = Effect(GreatName, panel, Localization.Get("stick.play.great"), new TextStyle(64, Color.FromHex("#FFE07A"), FontStyle.Bold));
        view.perfect = Effect(PerfectName, panel, Localization.Get("stick.play.perfect"), new TextStyle(76, Color.FromHex("#FFF1B8"), FontStyle.Bold));
        // Hides the panel with its whole subtree. The praises are also inactive in their own
        // right, so showing the panel later does not reveal them.
        panel.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Where a praise starts, from the middle: it rises by <see cref="InGameView.EffectRise"/> and overshoots, and stays under the best line.</summary>
    static readonly Vector2 EffectStart = new(0, 160);

    /// <summary>
    /// Builds one praise, outlined to read against the scenery and left inactive until it is
    /// wanted. Returns the rectangle, not the label, so the view can move it from EffectStart.
    /// </summary>
    static RectTransform Effect(string name, RectTransform parent, string text, TextStyle style)
    {
        var label = UiLabel.Build(name, parent, text, new Vector2(520, 100), EffectStart, style);
        var outline = label.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.6f, 0.2f, 0.1f, 0.7f);
        outline.EffectDistance = new Vector2(3, -3);
        label.GameObject.SetActive(false);
        return label.RectTransform!;
    }
}

/*
 * Creates a root canvas and a manager object, then hangs the game's screens under the one and
 * wires them to the other. Build attaches GUIManager, ScoreHandler and Game5Manager first, because
 * the click handlers and references in the screens bind to those instances while the screens are
 * being made. It then makes the menu, in-game, game-over, shop and pause layers in that order, and
 * stores the first four on GUIManager. Animated parts come from Element in StackGuiParts, chained
 * with entrance and exit effects. Positions are canvas units from the screen's centre, with y
 * upwards.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Ui;
using static PuzzleMuseum.Game.Games.Stack.StackGuiParts;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// Builds the stacking game's screens under the canvas "GUI": the main menu, the in-game score,
/// the game-over card (<see cref="StackGameOverBuilder"/>) and the shop, and the manager object
/// that switches them.
/// </summary>
public static class StackHudBuilder
{
    public const string GameManagerName = "GameManager";
    /// <summary>
    /// Names the invisible full-screen rectangle that takes the tap, not the visible "TapToStart"
    /// line.
    /// </summary>
    public const string StartButtonName = "TapArea";
    public const string HomeButtonName = "HomeButton";
    public const string ShopButtonName = "ShopButton";
    public const string ScoreName = "Score";
    public const string PerfectName = "Perfect";
    public const string HintName = "Hint";
    public const string BestName = "Best";
    public const string CoinsName = "Coins";

    /// <summary>A screen's exits take this long; then it is deactivated.</summary>
    const float ExitSeconds = 0.45f;

    /// <summary>
    /// Must stay above the styles: static fields are initialised in textual order, so a style
    /// declared earlier would read this colour before it is set.
    /// </summary>
    static readonly Color TextColor = Color.White;
    static readonly TextStyle TitleStyle = new(112, TextColor, FontStyle.Bold, Outlined: true);
    static readonly TextStyle SubtitleStyle = new(34, TextColor.WithAlpha(0.92f), Outlined: true);
    static readonly TextStyle BestStyle = new(38, TextColor, FontStyle.Bold, Outlined: true);
    static readonly TextStyle StartStyle = new(46, TextColor, FontStyle.Bold, Outlined: true);
    static readonly TextStyle ScoreStyle = new(132, TextColor, FontStyle.Bold, Outlined: true);

    static readonly Vector2 TitlePosition = new(0, 440), TitleSize = new(680, 150);
    static readonly Vector2 SubtitlePosition = new(0, 345), SubtitleSize = new(680, 60);
    static readonly Vector2 BestPosition = new(0, 270), BestSize = new(420, 70);
    static readonly Vector2 StartPosition = new(0, -420), StartSize = new(500, 80);
    /// <summary>The two round buttons sit in the bottom corners, clear of the tower and of the start line.</summary>
    static readonly Vector2 HomePosition = new(-255, -545), ShopPosition = new(220, -545), ShopSize = new(200, 100);
    /// <summary>
    /// With its centre at x -255, the home button spans -315 to -195, and its top edge at y -485
    /// stays 25 units below the start line's box.
    /// </summary>
    const float RoundButtonSide = 120f;
    /// <summary>The wallet sits in the top right corner, out of the title's way.</summary>
    static readonly Vector2 CoinsPosition = new(205, 585), CoinsSize = new(240, 70);
    /// <summary>A frosted pill under the menu's figures, so they read over any sky.</summary>
    static readonly Color PillColor = new(1f, 1f, 1f, 0.28f);
    static readonly Vector2 ScorePosition = new(0, 470), ScoreSize = new(600, 170);
    /// <summary>The praise sits just under the score, clear of the tower's top.</summary>
    static readonly Vector2 PerfectPosition = new(0, 360), PerfectSize = new(500, 80);
    static readonly TextStyle PerfectStyle = new(50, TextColor, FontStyle.Bold, Outlined: true);
    /// <summary>The first-drop hint sits low, under the tower's top, where the eye follows the slab.</summary>
    static readonly Vector2 HintPosition = new(0, -430), HintSize = new(640, 70);
    static readonly TextStyle HintStyle = new(36, TextColor, FontStyle.Bold, Outlined: true);

    /// <summary>
    /// Expects a finished world, and links it both ways: the manager gets the player and the pile,
    /// while the player and the placed-block score get the manager.
    /// </summary>
    public static Game5Manager Build(StackWorldBuilder.World world, UiTheme theme)
    {
        var canvas = new GameObject(StackScene.GuiName, typeof(RectTransform), typeof(Canvas)).Transform;
        var managerObject = new GameObject(GameManagerName);
        var gui = managerObject.AddComponent<GUIManager>();
        managerObject.AddComponent<ScoreHandler>();
        var manager = managerObject.AddComponent<Game5Manager>();
        manager.playerController = world.Player;
        manager.pileContainer = world.Pile;
        world.Player.gameManager = manager;
        world.Score.gameManager = manager;

        // Screens built later are drawn over earlier ones, so the shop covers the three game
        // screens and the pause panel covers them all.
        gui.mainMenuGUI = BuildMainMenu(canvas, manager, gui, theme);
        gui.inGameGUI = BuildInGame(canvas, manager, world.Score);
        gui.gameOverGUI = StackGameOverBuilder.Build(canvas, manager, theme);
        gui.shopPanel = StackShopBuilder.Build(canvas, gui, world.Colors, theme);
        gui.shopGUI = gui.shopPanel.GameObject;
        var player = world.Player;
        // The first lambda reads InPlay each time it is called, so the panel sees the current
        // state rather than the one at build time.
        player.pausePanel = PausePanel.Build(canvas, theme, () => player.InPlay, manager.activateMainMenu);
        return manager;
    }

    static GUICanvas BuildMainMenu(Transform canvas, Game5Manager manager, GUIManager gui, UiTheme theme)
    {
        // The menu is left active while the in-game and game-over screens are switched off as they
        // are built, so the game opens here.
        var screen = Screen(StackScene.MainMenuGuiPath, canvas, ExitSeconds);
        var menu = screen.GameObject.AddComponent<MainMenu5>();
        menu.gameManager = manager;

        // The whole screen starts a game; the controls drawn after it take their own taps.
        var tap = UiLayout.Fill(StartButtonName, screen.Transform);
        // A clear colour keeps the area unseen, while catchesTaps still gives the button a surface
        // to be hit on.
        UiPicture.On(tap, null, Color.Clear, catchesTaps: true);
        tap.GameObject.AddComponent<Button>().OnClick.AddListener(menu.onTapToStart);

        var title = Element("Title", screen, TitleSize, TitlePosition, 0.05f).SlidesOut(Side.top).SlidesIn(Side.top);
        // The game's name and line as the hub's tile gives them.
        var game = HubGames.ByScene(StackScene.Name)!;
        // The lookup relies on the hub listing this scene's name; without an entry, reading the
        // title would throw.
        Label(title, game.Title, TitleStyle);
        var subtitle = Element("Subtitle", screen, SubtitleSize, SubtitlePosition, 0.2f).FadesOut().FadesIn();
        Label(subtitle, game.Tagline, SubtitleStyle);
        var best = Element(BestName, screen, BestSize, BestPosition, 0.3f).SlidesOut(Side.left).PopsIn();
        // Goes in before the label so that it is drawn behind the text.
        UiPicture.Shape("Pill", best.Transform, BestSize, Vector2.Zero, theme, PillColor);
        menu.bestText = Label(best, "", BestStyle);

        // The 0.45 second wait is the longest on this screen, so the prompt starts after the other
        // elements.
        var start = Element("TapToStart", screen, StartSize, StartPosition, 0.45f).FadesOut().Pulses();
        Label(start, Localization.Get("stack.menu.start"), StartStyle);

        var home = Element(HomeButtonName, screen, new Vector2(RoundButtonSide), HomePosition, 0.25f).SlidesOut(Side.left).SlidesIn(Side.left);
        UiButton.Icon("Button", home.Transform, "kit/icon/home", RoundButtonSide, Vector2.Zero, theme, menu.Back);
        var shop = Element(ShopButtonName, screen, ShopSize, ShopPosition, 0.25f).SlidesOut(Side.right).SlidesIn(Side.right);
        UiButton.Build("Button", shop.Transform, Localization.Get("stack.menu.shop"), ShopSize, Vector2.Zero, theme, gui.activateShopGUI, text: theme.ButtonText with { Size = 36 });
        var coins = Element(CoinsName, screen, CoinsSize, CoinsPosition, 0.15f).SlidesOut(Side.right).SlidesIn(Side.right);
        UiPicture.Shape("Pill", coins.Transform, CoinsSize, Vector2.Zero, theme, PillColor);
        // The label is 200 by 58 inside the 240 by 70 pill and shifted 6 right, which leaves 26
        // units free on the left and 14 on the right.
        CoinLabel.Build("Label", coins.Transform, CoinsSize - new Vector2(40, 12), new Vector2(6, 0), theme, style: BestStyle);
        return screen;
    }

    static GUICanvas BuildInGame(Transform canvas, Game5Manager manager, PlacedBlockScore placed)
    {
        var screen = Screen(StackScene.InGameGuiPath, canvas, ExitSeconds);
        screen.GameObject.SetActive(false);
        var hud = screen.GameObject.AddComponent<InGameGUI>();
        hud.gameManager = manager;
        var score = Element(ScoreName, screen, ScoreSize, ScorePosition, 0.1f).FadesOut().SlidesIn(Side.top);
        hud.scoreText = Label(score, "0", ScoreStyle);
        // The score handler is looked up on each call, and a missing one counts as a best of 0, so
        // this label can be built before the handler is set.
        BestScoreLabel.Build(screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 290), () => manager.scoreHandler?.highScore ?? 0);
        // A plain rectangle rather than an Element: it has no entrance or exit effects, and its
        // visibility rests with the CanvasGroup handed to the HUD.
        var praise = UiLayout.Rect(PerfectName, screen.Transform, PerfectSize, PerfectPosition);
        hud.perfectGroup = praise.GameObject.AddComponent<CanvasGroup>();
        hud.perfectText = WithShadow(UiLabel.Build("Text", praise, "", PerfectSize, Vector2.Zero, PerfectStyle));
        hud.placedBlockScore = placed;
        // Waits 0.6 seconds against the score's 0.1, so the score arrives first and the hint
        // follows.
        var hint = Element(HintName, screen, HintSize, HintPosition, 0.6f).FadesOut().FadesIn();
        Label(hint, Localization.Get("stack.play.hint"), HintStyle);
        hud.hint = hint.GameObject;
        return screen;
    }
}

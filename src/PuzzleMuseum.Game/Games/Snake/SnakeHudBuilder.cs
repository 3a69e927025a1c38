/*
 * Creates the snake game's canvas and hands its parts to the snake, which holds the run's state
 * and shows, hides and updates them from then on. Build goes first through the skin arrays, then
 * the views and panels, each added to the canvas in drawing order, and stores what the snake needs
 * in its fields. Taps travel back the other way, through the snake's methods given to buttons,
 * panels and the touch area. Build has to run before the snake's Start, which finds the canvas and
 * two views by name and loads the bought and chosen skins into what was built here.
 */
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The snake game's screens on the canvas: the in-game view (touch area, score, coins), the start
/// menu with the snake's preview, and the shared shop, revive and game-over panels; wired to the snake.
/// </summary>
public static class SnakeHudBuilder
{
    public const string TopBarName = "TopBar";
    public const string TouchAreaName = "TouchArea";
    public const string ScoreName = "Score";
    public const string PlayButtonName = "Play";
    public const string ShopButtonName = "ShopButton";
    public const string BackButtonName = "Back";

    static readonly TextStyle ScoreStyle = new(84, Color.White, FontStyle.Bold);
    static readonly TextStyle TitleStyle = new(124, Color.White, FontStyle.Bold);
    static readonly TextStyle HintStyle = new(34, Color.White);
    static readonly TextStyle CoinStyle = new(32, new Color(1f, 0.86f, 0.35f), FontStyle.Bold);
    static readonly Color TextShadow = new(0.18f, 0.08f, 0.4f, 0.6f);
    static readonly Color MenuVeil = new(0.08f, 0.06f, 0.2f, 0.45f);
    static readonly Color HintStart = new(1f, 0.5f, 0.5f), HintEnd = new(0.5f, 1f, 0.65f);
    static readonly Vector2 CoinLabelSize = new(330, 60);
    /// <summary>
    /// Both corner labels share the height of -42, measured from opposite top corners: the coins
    /// sit 190 in from the left edge, the best score 230 in from the right.
    /// </summary>
    static readonly Vector2 CoinLabelOffset = new(190, -42), BestLabelOffset = new(-230, -42);
    /// <summary>
    /// The band across the top that holds the score and the coins: the rows come out from under it,
    /// so no number of theirs ever shows behind the score. The camera keeps the head low enough that
    /// the road shown below the band is as long as a full view showed before.
    /// </summary>
    public const float TopBarHeight = 165f;
    /// <summary>
    /// The band's lower colour is the game's background, so the gradient fades into it and the edge
    /// line marks where the band ends.
    /// </summary>
    static readonly Color TopBarTop = new(0.07f, 0.06f, 0.16f), TopBarBottom = SnakeTuning.Background;
    static readonly Color TopBarEdge = new(0.55f, 0.5f, 0.95f, 0.8f);
    const float TopBarEdgeHeight = 4f;
    static readonly Vector2 ScoreSize = new(400, 100), ScoreOffset = new(0, -104);

    /// <summary>A skin's name in the shop.</summary>
    static string SkinName(int skin) => Localization.Get("snake.skin." + skin.ToString(CultureInfo.InvariantCulture));

    public static void Build(PlayerMovment snake)
    {
        var canvas = new GameObject(SnakeScene.CanvasName, typeof(RectTransform), typeof(Canvas)).Transform;
        var coins = new List<Text?>();
        var skins = SnakeTuning.Skins;
        // The length of this array sets how many skins _LoadData reads from the store and which
        // indices _BuyThis accepts.
        snake._PriceOnShop = [.. skins.Select(s => s.Price)];
        // The three sprite arrays share the skin's index and must stay equally long:
        // _SelectedPicture checks the index against the heads only, then reads all three.
        // BuildShop reads bodies and tails too, so they are filled before it.
        snake._HeadTexture = [.. skins.Select(s => Resources.LoadSprite(s.Head))];
        snake._BodyTexture = [.. skins.Select(s => Resources.LoadSprite(s.Body))];
        snake._TailTexture = [.. skins.Select(s => Resources.LoadSprite(s.Tail))];

        // First on the canvas, so the score and coins draw over it; as the canvas's own child it
        // also stays when the in-game view is hidden.
        BuildTopBar(canvas);
        BuildGameplay(snake, canvas, coins);
        snake._StartMainMenu = BuildMenu(snake, canvas, coins);
        BuildShop(snake, canvas);
        snake.revivePanel = RevivePanel.Build(canvas, AudioController.ButtonTheme);
        snake._Relife = snake.revivePanel.GameObject;
        // Hidden until needed: the snake's key handling looks at this root first, so left active
        // it would turn Space or Enter on the start menu into a revive.
        snake._Relife.SetActive(false);
        // The first action, BackToMap, starts a new run despite its name; the second, Back, leaves
        // for the hub.
        snake.gameOverPanel = ResultsPanel.Build(canvas, AudioController.ButtonTheme,
            new ResultsActions(snake.BackToMap, snake.Back, snake.WatchVideoForCoins, snake.RateForCoins) { HomeText = Localization.Get("snake.results.home") });
        snake._GameOver = snake.gameOverPanel.GameObject;
        snake._GameOver.SetActive(false);
        // Taken only after both views have added their label, because _UpdateCoin writes to this
        // array and a label added to the list later would keep an old balance.
        snake._CoinText = [.. coins];
        // The lambda reads _isPlay when asked, not now while it is still false. The reload sets no
        // PlayAgain argument, unlike BackToMap, so the scene comes back at the start menu.
        PausePanel.Build(canvas, AudioController.ButtonTheme, () => snake._isPlay, () => SceneManager.LoadScene(SnakeScene.Name));
    }

    static void BuildTopBar(Transform canvas)
    {
        var bar = TopBand(TopBarName, canvas, TopBarHeight);
        UiPicture.On(bar, UiPicture.GradientSprite(TopBarTop, TopBarBottom), Color.White);
        // Offsets grow upward, so -165 hangs the line from the band's bottom: it covers 165 to 169
        // units below the canvas top.
        UiPicture.On(TopBand("Edge", bar, TopBarEdgeHeight, -TopBarHeight), null, TopBarEdge);
    }

    /// <summary>A band the parent's width, hanging from <paramref name="top"/> units below the parent's top.</summary>
    static RectTransform TopBand(string name, Transform parent, float height, float top = 0)
    {
        var band = UiLayout.Rect(name, parent, new Vector2(0, height));
        // Anchored to both top corners, the band takes its parent's width, and the 0 in its size
        // adds nothing to it. The pivot on the top edge makes the height extend downward.
        band.AnchorMin = new Vector2(0, 1);
        band.AnchorMax = Vector2.One;
        band.Pivot = new Vector2(0.5f, 1);
        band.AnchoredPosition = new Vector2(0, top);
        return band;
    }

    /// <summary>
    /// The best label takes the larger of the stored best and the current score, because a new best
    /// is stored only when the results open; the number can thus climb with the score during a
    /// record run.
    /// </summary>
    static void BuildGameplay(PlayerMovment snake, Transform canvas, List<Text?> coins)
    {
        var view = UiLayout.Fill(SnakeScene.GameplayPath, canvas);
        var touch = UiLayout.Fill(TouchAreaName, view);
        // Invisible, and there only to give pointer events something to land on.
        UiPicture.On(touch, null, Color.Clear, catchesTaps: true);
        var trigger = touch.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => snake._OnMouseDown());
        trigger.Add(EventTriggerType.PointerUp, _ => snake._MouseUp());
        trigger.Add(EventTriggerType.Drag, _ => snake._OnMouseDrag());
        var score = UiLabel.Build(ScoreName, view, "0", ScoreSize, Vector2.Zero, ScoreStyle);
        score.RectTransform!.Place(new Vector2(0.5f, 1), ScoreOffset);
        Drop(score);
        snake._ScoreText = score;
        // In the band's right corner, across from the coins: under the band, the rows came through it.
        var best = BestScoreLabel.Build(view, new Vector2(0.5f, 1), Vector2.Zero, () => Math.Max(PlayerMovment.HighScore, snake._Score)).text!;
        best.Alignment = TextAnchor.MiddleRight;
        best.RectTransform!.PlaceInColumn(new Vector2(1, 1), BestLabelOffset);
        coins.Add(CoinLabelOn(view));
    }

    static GameObject BuildMenu(PlayerMovment snake, Transform canvas, List<Text?> coins)
    {
        var menu = UiLayout.Fill(SnakeScene.MainMenuPath, canvas);
        // A light veil over the world keeps the title and the preview in front of the rows.
        UiPicture.On(menu, null, MenuVeil);
        // The hub's own name for the game.
        var title = UiLabel.Build("Title", menu, Hub.HubGames.ByScene(SnakeScene.Name)?.Title ?? "", new Vector2(680, 170), Vector2.Zero, TitleStyle);
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -285));
        Drop(title);

        // The preview: the chosen skin's snake, head on top, as it runs up the screen.
        var preview = UiLayout.Rect("Preview", menu, new Vector2(120, 420), new Vector2(0, 70));
        // The step is shorter than a ball, so neighbouring body balls overlap by 16. Centres run
        // from the tail at -136 through -68, 0 and 68 to the head at 136.
        const float ball = 84, step = 68;
        snake._StartMenuTailImage = SkinImage("Tail", preview, ball * 0.85f, new Vector2(0, -2 * step));
        // Built from the tail upward so that each ball covers the one behind it, hence the
        // reversed names: i = 0 gives Body2 at -68, i = 2 gives Body0 at 68, next to the head.
        snake._StartMenuBodyImage = [.. Enumerable.Range(0, 3).Select(i => SkinImage($"Body{2 - i}", preview, ball, new Vector2(0, (i - 1) * step)))];
        snake._StartMenuHeadImage = SkinImage("Head", preview, ball * 1.12f, new Vector2(0, 2 * step));

        BestScoreLabel.Build(menu, new Vector2(0.5f, 0.5f), new Vector2(0, -150), () => PlayerMovment.HighScore);
        var hint = UiLabel.Build("Hint", menu, Localization.Get("snake.menu.hint"), new Vector2(640, 60), new Vector2(0, -215), HintStyle);
        var swing = hint.GameObject.AddComponent<ColorC>();
        swing.colorStart = HintStart;
        swing.colorEnd = HintEnd;

        UiButton.Build(PlayButtonName, menu, Localization.Get("snake.menu.play"), new Vector2(420, 116), new Vector2(0, -350), AudioController.ButtonTheme, snake._StartGame);
        UiButton.Build(ShopButtonName, menu, Localization.Get("snake.menu.shop"), new Vector2(200, 92), new Vector2(-110, -485), AudioController.ButtonTheme, snake.OpenShop, ButtonKind.Secondary);
        UiButton.Build(BackButtonName, menu, Localization.Get("snake.menu.back"), new Vector2(200, 92), new Vector2(110, -485), AudioController.ButtonTheme, snake.Back, ButtonKind.Secondary);
        coins.Add(CoinLabelOn(menu));
        return menu.GameObject;
    }

    static void BuildShop(PlayerMovment snake, Transform canvas)
    {
        var skins = SnakeTuning.Skins;
        var items = skins.Select((s, i) => new ShopEntry(SkinName(i), s.Price, s.Head)).ToList();
        // The model gets its own list, apart from the snake's _UnlockItem; both start from the
        // same stored values, and the Bought event carries later purchases over. Stored 0, 0, 1
        // becomes true, false, true, as skin 0 counts as bought.
        var owned = PlayerMovment.StoredUnlocks(skins.Length).Select(u => u == 1).ToList();
        var model = new ShopModel(items, owned, PlayerPrefs.GetInt(PlayerMovment.SelectedKey, 0), Wallet.Coins);
        // Without these handlers a purchase would stay in the model: nothing stored, no change on
        // the preview, no message when coins are short.
        snake.WireShop(model);
        var shop = ShopPanel.Build(canvas, AudioController.ButtonTheme, model, new ShopTexts
        {
            Title = Localization.Get("snake.shop.title"),
            WalletPrefix = PlayerMovment.CoinLabelPrefix,
            Choose = PlayerMovment.ChooseText,
            Chosen = PlayerMovment.ChosenText,
            Video = Localization.Get("snake.shop.video"),
        }, snake.WatchVideoForCoins);
        // Each card shows the skin's body running behind its head.
        for (int i = 0; i < skins.Length; i++)
        {
            if (shop.Transform.Find($"{UiPopIn.InboxName}/{ShopPanel.ItemsName}/{ShopPanel.ItemName(i)}") is not RectTransform card) continue;
            var icon = card.Find("Icon");
            // Counts down so the tail is built first and lies at the back: b = 3 at (-74, 38), b =
            // 2 at (-52, 34), b = 1 at (-30, 30).
            for (int b = 3; b >= 1; b--)
            {
                var ball = SkinImage($"Ball{b}", card, 40, new Vector2(-8 - b * 22, 26 + b * 4));
                ball.Sprite = b == 3 ? snake._TailTexture[i] : snake._BodyTexture[i];
            }
            // The icon was on the card before the balls, so it has to move to the end to draw over
            // them; the shift of 22 to the right, one ball step, makes room for the trail.
            icon?.SetAsLastSibling();
            if (icon is RectTransform head) head.AnchoredPosition += new Vector2(22, 0);
        }
        snake.ShopVideoBtn = shop.videoButton;
        snake.shopPanel = shop;
        snake.Shop = shop.GameObject;
        // While this root is shown the snake ignores Space and Enter, so it must start hidden for
        // the keyboard to start a run.
        snake.Shop.SetActive(false);
    }

    static Text CoinLabelOn(Transform parent)
    {
        var label = CoinLabel.Build("Coins", parent, CoinLabelSize, Vector2.Zero, AudioController.ButtonTheme, PlayerMovment.CoinLabelPrefix, style: CoinStyle);
        label.RectTransform!.PlaceInColumn(new Vector2(0, 1), CoinLabelOffset);
        Drop(label.text!);
        return label.text!;
    }

    /// <summary>
    /// Starts without a sprite: _SelectedPicture fills the preview's images when the skin is loaded
    /// or changed, and the shop cards set theirs right after this call. White leaves the sprite's
    /// own colours untinted.
    /// </summary>
    static Image SkinImage(string name, Transform parent, float side, Vector2 position) =>
        UiPicture.Build(name, parent, new Vector2(side), position, null, Color.White);

    static void Drop(Text text)
    {
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = TextShadow;
        shadow.EffectDistance = new Vector2(0, -5);
    }
}

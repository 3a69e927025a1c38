using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host.Desktop;
using static PuzzleMuseum.Game.Host.Desktop.HostUi;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The snake game's screens on the canvas: the in-game view (touch area, score, coins), the start
/// menu with the snake's preview, and the shop, revive and results panels; wired to the snake.
/// </summary>
public static class SnakeHudBuilder
{
    public const string TouchAreaName = "TouchArea";
    public const string PlayButtonName = "Play";
    public const string ShopButtonName = "ShopButton";
    public const string BackButtonName = "Back";
    public const string ShopName = "Shop";
    public const string ReliefName = "Relife";
    public const string GameOverName = "GameOver";
    public const string ReviveButtonName = "Revive";
    public const string GiveUpButtonName = "GiveUp";
    public const string AgainButtonName = "Again";
    public const string HomeButtonName = "Home";
    public const string ShopCloseName = "Close";
    public const string Title = "彩球蛇";
    public const string Hint = "按住屏幕 左右拖动";

    static readonly Color Ink = Color.White;
    static readonly Color SoftInk = new(1f, 1f, 1f, 0.8f);
    static readonly Color Gold = new(1f, 0.84f, 0.3f);
    static readonly Color TitleShadow = new(0.25f, 0.1f, 0.45f, 0.6f);
    static readonly Color MenuVeil = new(0.08f, 0.06f, 0.2f, 0.45f);
    static readonly Color RingBack = new(0.85f, 0.82f, 0.78f);
    static readonly Color RingFill = new(0.98f, 0.55f, 0.2f);
    static readonly Vector2 CoinLabelSize = new(320, 56);
    static readonly Vector2 CoinLabelOffset = new(180, -50);
    const int CoinFontSize = 30;

    public static void Build(PlayerMovment snake)
    {
        var canvas = new GameObject(SnakeScene.CanvasName, typeof(RectTransform), typeof(Canvas));
        var coins = new List<Text?>();
        BuildGameplay(snake, canvas.Transform, coins);
        snake._StartMainMenu = BuildMenu(snake, canvas.Transform, coins);
        snake.Shop = SnakeShopBuilder.Build(snake, canvas.Transform, coins);
        snake._Relife = BuildRevive(snake, canvas.Transform);
        snake._GameOver = BuildResults(snake, canvas.Transform);
        snake._CoinText = [.. coins];
        var skins = SnakeTuning.Skins;
        snake._PriceOnShop = [.. skins.Select(s => s.Price)];
        snake._HeadTexture = [.. skins.Select(s => Resources.LoadSprite(s.Head))];
        snake._BodyTexture = [.. skins.Select(s => Resources.LoadSprite(s.Body))];
        snake._TailTexture = [.. skins.Select(s => Resources.LoadSprite(s.Tail))];
    }

    static void BuildGameplay(PlayerMovment snake, Transform canvas, List<Text?> coins)
    {
        var view = Fill(SnakeScene.GameplayPath, canvas);
        var touch = Fill(TouchAreaName, view);
        Picture(touch, null, Color.Clear);
        var trigger = touch.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => snake._OnMouseDown());
        trigger.Add(EventTriggerType.PointerUp, _ => snake._MouseUp());
        trigger.Add(EventTriggerType.Drag, _ => snake._OnMouseDrag());
        var score = Label("Score", view, "0", new Vector2(400, 140), Vector2.Zero, 96, Ink, FontStyle.Bold);
        score.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -120));
        Drop(score);
        snake._ScoreText = score;
        coins.Add(CoinLabel(view));
    }

    static GameObject BuildMenu(PlayerMovment snake, Transform canvas, List<Text?> coins)
    {
        var menu = Fill(SnakeScene.MainMenuPath, canvas);
        // A light veil over the world keeps the title and the preview in front of the rows.
        Picture(menu, null, MenuVeil, catchesTaps: false);
        var title = Label("Title", menu, Title, new Vector2(640, 170), Vector2.Zero, 120, Ink, FontStyle.Bold);
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -230));
        Drop(title);

        // The preview: the chosen skin's snake, head on top, as it runs up the screen.
        var preview = Rect("Preview", menu, new Vector2(120, 420), new Vector2(0, 60));
        const float ball = 84, step = 70;
        snake._StartMenuHeadImage = SkinImage("Head", preview, ball * 1.1f, new Vector2(0, 2 * step));
        snake._StartMenuBodyImage = [.. Enumerable.Range(0, 3).Select(i => SkinImage($"Body{i}", preview, ball, new Vector2(0, (1 - i) * step)))];
        snake._StartMenuTailImage = SkinImage("Tail", preview, ball, new Vector2(0, -2 * step));
        // The head draws over the body ball below it.
        snake._StartMenuHeadImage.Transform.SetAsLastSibling();

        var hint = Label("Hint", menu, Hint, new Vector2(440, 60), new Vector2(0, -230), 34, SoftInk);
        hint.GameObject.AddComponent<ColorC>();
        hint.GameObject.GetComponent<ColorC>()!.colorStart = new Color(1f, 0.45f, 0.45f);
        hint.GameObject.GetComponent<ColorC>()!.colorEnd = new Color(0.5f, 1f, 0.6f);

        Button(PlayButtonName, menu, "开始游戏", new Vector2(400, 110), new Vector2(0, -360), true, snake._StartGame);
        Button(ShopButtonName, menu, "皮肤", new Vector2(190, 90), new Vector2(-105, -490), false, snake.OpenShop);
        Button(BackButtonName, menu, "返回", new Vector2(190, 90), new Vector2(105, -490), false, snake.Back);
        coins.Add(CoinLabel(menu));
        return menu.GameObject;
    }

    static GameObject BuildRevive(PlayerMovment snake, Transform canvas)
    {
        var (panel, card) = Popup(ReliefName, canvas, new Vector2(560, 640));
        Label("Title", card, "继续游戏？", new Vector2(500, 80), new Vector2(0, 240), 50, TitleColor, FontStyle.Bold);
        snake.showRelifeScore = Label("Score", card, "0", new Vector2(400, 90), new Vector2(0, 160), 72, TitleColor, FontStyle.Bold);
        snake.showRelifeHighScore = Label("Best", card, "", new Vector2(480, 50), new Vector2(0, 95), 28, BodyColor);

        var ring = Rect("Ring", card, new Vector2(170, 170), new Vector2(0, -20));
        Shape(ring, RingBack);
        ring.GameObject.GetComponent<Image>()!.Sprite = Resources.LoadSprite("kit/white/circle");
        var fill = Picture(Fill("Fill", ring), "kit/white/circle", RingFill, catchesTaps: false);
        fill.Color = RingFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        snake.adTimerImage = fill;
        var inner = Rect("Inner", ring, new Vector2(136, 136));
        Picture(inner, "kit/white/circle", CardColor, catchesTaps: false).Color = CardColor;
        snake.timeOutText = Label("Time", ring, "5", new Vector2(136, 136), Vector2.Zero, 72, TitleColor, FontStyle.Bold);

        snake.showRelifeCoin = Label("Coins", card, "", new Vector2(480, 44), new Vector2(0, -140), 28, BodyColor);
        snake.RelifeBtn = Button(ReviveButtonName, card, "复活", new Vector2(360, 100), new Vector2(0, -210), true, snake.SpendCoinOrWatchAdToContinue);
        snake.relifeBtnSprite = [Resources.LoadSprite("kit/button/primary"), Resources.LoadSprite("kit/button/secondary")];
        snake.relifeBtnLabel = snake.RelifeBtn.Transform.Find("Label")?.GameObject.GetComponent<Text>();
        Button(GiveUpButtonName, card, "放弃", new Vector2(200, 70), new Vector2(0, -290), false, snake.GiveUp);
        panel.SetActive(false);
        return panel;
    }

    static GameObject BuildResults(PlayerMovment snake, Transform canvas)
    {
        var (panel, card) = Popup(GameOverName, canvas, new Vector2(580, 760));
        Label("Title", card, "游戏结束", new Vector2(500, 80), new Vector2(0, 300), 52, TitleColor, FontStyle.Bold);
        snake._ScoreTextOnOver = Label("Score", card, "0", new Vector2(480, 140), new Vector2(0, 190), 110, PrimaryColor, FontStyle.Bold);
        snake._HighScoreTextOver = Label("Best", card, "", new Vector2(480, 50), new Vector2(0, 90), 30, BodyColor);
        snake._GetCoin = Label("Earned", card, "", new Vector2(480, 50), new Vector2(0, 40), 30, BodyColor);
        snake.RankText = Label("Rank", card, "", new Vector2(520, 56), new Vector2(0, -20), 32, TitleColor, FontStyle.Bold);
        Button(AgainButtonName, card, "再来一局", new Vector2(400, 100), new Vector2(0, -110), true, snake.BackToMap);
        Button(HomeButtonName, card, "返回大厅", new Vector2(400, 84), new Vector2(0, -215), false, snake.Back);
        snake.VideoBtn = Button("Video", card, "视频 +500", new Vector2(195, 72), new Vector2(-103, -310), false, snake.WatchVideoForCoins);
        snake.CommentBtn = Button("Comment", card, "好评 +5000", new Vector2(195, 72), new Vector2(103, -310), false, snake.RateForCoins);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A shaded full-screen panel with a card in its middle.</summary>
    internal static (GameObject Panel, Transform Card) Popup(string name, Transform canvas, Vector2 size)
    {
        var panel = Fill(name, canvas);
        Picture(panel, null, Shade);
        var card = Rect("Card", panel, size);
        Card(card);
        var shadow = card.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.3f);
        shadow.EffectDistance = new Vector2(0, -12);
        return (panel.GameObject, card);
    }

    internal static Text CoinLabel(Transform parent)
    {
        var label = Label("Coins", parent, "", CoinLabelSize, Vector2.Zero, CoinFontSize, Gold, FontStyle.Bold);
        label.RectTransform!.Place(new Vector2(0, 1), CoinLabelOffset);
        label.Alignment = TextAnchor.MiddleLeft;
        Drop(label);
        return label;
    }

    internal static Image SkinImage(string name, Transform parent, float side, Vector2 position) =>
        Picture(Rect(name, parent, new Vector2(side), position), null, Color.White, catchesTaps: false);

    static void Drop(Text text)
    {
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = TitleShadow;
        shadow.EffectDistance = new Vector2(0, -5);
    }
}

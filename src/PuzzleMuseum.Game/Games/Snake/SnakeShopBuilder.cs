/*
 * Lays out one cell per entry of SnakeTuning.Skins on a popup card, with a preview and two buttons
 * that call the snake with that skin's index. The buttons go into arrays on the snake in skin
 * order, and the coin label joins the caller's list. The panel is returned hidden.
 */
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Game.Host.Desktop.HostUi;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>The skin shop: a grid of the six skins, each with its preview, its price and a buy or a choose button.</summary>
public static class SnakeShopBuilder
{
    public const string BuyName = "Buy";
    public const string ChooseName = "Choose";
    public const string VideoName = "Video";

    const int Columns = 2;
    static readonly Vector2 CardSize = new(640, 980);
    static readonly Vector2 CellSize = new(280, 236);
    static readonly Vector2 CellStep = new(300, 256);
    /// <summary>
    /// Centre of the first row; later rows step down from it.
    /// </summary>
    static readonly Vector2 GridTop = new(0, 262);
    static readonly Color CellColor = new(0.95f, 0.91f, 0.86f);
    static readonly Color PriceColor = new(0.8f, 0.5f, 0.05f);

    public static GameObject Build(PlayerMovment snake, Transform canvas, List<Text?> coins)
    {
        var (panel, card) = SnakeHudBuilder.Popup(SnakeHudBuilder.ShopName, canvas, CardSize);
        Label("Title", card, "皮肤商店", new Vector2(500, 80), new Vector2(0, 430), 50, TitleColor, FontStyle.Bold);
        // Left empty here; the text has to be filled in through the coins list.
        var coinLabel = Label("Coins", card, "", new Vector2(400, 50), new Vector2(0, 372), 30, PriceColor, FontStyle.Bold);
        coins.Add(coinLabel);

        var skins = SnakeTuning.Skins;
        snake._BuyBtm = new GameObject?[skins.Length];
        snake._SelectedBtm = new GameObject?[skins.Length];
        for (int i = 0; i < skins.Length; i++)
        {
            // The click handlers run after the loop, and a for loop has one shared variable, so
            // each cell needs its own copy of the index.
            int skin = i;
            // Columns are centred on zero and rows grow downwards. Skin 3 is column 1, row 1: x =
            // 0.5 * 300 = 150, y = 262 - 256 = 6.
            var at = GridTop + new Vector2((i % Columns - (Columns - 1) / 2f) * CellStep.X, -(i / Columns) * CellStep.Y);
            var cell = Rect($"Skin{i}", card, CellSize, at);
            Shape(cell, CellColor);
            // Head over two body balls and the tail, across the cell as the snake lies in the shop.
            for (int b = 3; b >= 0; b--)
            {
                var sprite = b == 0 ? skins[i].Head : b == 3 ? skins[i].Tail : skins[i].Body;
                // The head, made last and so drawn on top, sits at x = 66; each ball behind it is
                // 44 further left, ending with the tail at -66.
                var ball = SnakeHudBuilder.SkinImage($"Ball{b}", cell, b == 0 ? 66 : 58, new Vector2(66 - b * 44, 50));
                ball.Sprite = Resources.LoadSprite(sprite);
            }
            string price = skins[i].Price.ToString(CultureInfo.InvariantCulture);
            snake._BuyBtm[i] = Button(BuyName, cell, $"{price} 金币", new Vector2(220, 80), new Vector2(0, -62), true, () => snake._BuyThis(skin)).GameObject;
            // Shares its spot with the buy button, so the two cover each other if both are active.
            snake._SelectedBtm[i] = Button(ChooseName, cell, PlayerMovment.ChooseText, new Vector2(220, 80), new Vector2(0, -62), false, () => snake.ChooseSkin(skin)).GameObject;
        }
        snake.ShopVideoBtn = Button(VideoName, card, "看视频 +500 金币", new Vector2(360, 84), new Vector2(0, -388), false, snake.WatchVideoForCoins).GameObject;
        Button(SnakeHudBuilder.ShopCloseName, card, "关闭", new Vector2(240, 80), new Vector2(0, -466), true, snake.ExitShop);
        panel.SetActive(false);
        return panel;
    }
}

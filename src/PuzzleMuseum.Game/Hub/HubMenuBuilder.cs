using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>
/// The hub's menu panel: the coin wallet and the music toggle along the top, the title, the five
/// game tiles (two by two, the fifth centred below) and the key help at the foot.
/// </summary>
public static class HubMenuBuilder
{
    // The top bar sits in the top 130 units, clear of the title.
    static readonly Vector2 WalletSize = new(270, 88), WalletPosition = new(-195, 560);
    const float CoinIconSide = 64;
    const float MusicSide = 100;
    static readonly Vector2 MusicPosition = new(282, 560);

    static readonly Vector2 TitlePosition = new(0, 430), TaglinePosition = new(0, 356);
    const int TitleSize = 76;

    /// <summary>Tile centres: two columns 350 apart, rows 305 apart, leaving 40 units between cards.</summary>
    static readonly Vector2[] TilePositions =
    [
        new(-175, 165), new(175, 165),
        new(-175, -140), new(175, -140),
        new(0, -445),
    ];

    static readonly Vector2 HelpPosition = new(0, -612);

    static readonly Color CoinInk = Color.FromHex("#8A4B12");

    public static GameObject Build(MainMenuController menu, Transform canvas, UiTheme theme)
    {
        var panel = UiLayout.Fill("MenuPanel", canvas);
        menu.MenuPanel = panel.GameObject;
        var intro = panel.GameObject.AddComponent<HubIntro>();

        intro.coin = Wallet(menu, panel, theme);
        menu.MusicBtn = UiButton.Icon("MusicBtn", panel, "kit/icon/music_on", MusicSide, MusicPosition, theme, menu.MusicClick);
        menu.MusicBtn0 = UiButton.Icon("MusicBtn0", panel, "kit/icon/music_off", MusicSide, MusicPosition, theme, menu.MusicClick);

        UiLabel.Build("Title", panel, Localization.Get("hub.title"), new Vector2(680, TitleSize * 1.5f), TitlePosition,
            theme.Heading with { Size = TitleSize });
        ReadableTextSize.Hold(UiLabel.Build("Tagline", panel, Localization.Get("hub.tagline"), new Vector2(680, 44), TaglinePosition, theme.Body));

        intro.tiles = Tiles(menu, panel, theme);

        ReadableTextSize.Hold(UiLabel.Build("Help", panel, Localization.Get("hub.help"), new Vector2(680, 40), HelpPosition, theme.Caption));
        return panel.GameObject;
    }

    /// <summary>The coin balance on a raised card at the top left: the first thing the eye finds. Returns the coin.</summary>
    static Transform Wallet(MainMenuController menu, Transform panel, UiTheme theme)
    {
        var wallet = UiPanel.Build("Wallet", panel, WalletSize, WalletPosition, theme).RectTransform!;
        float left = -WalletSize.X / 2 + 14 + CoinIconSide / 2;
        var coin = UiPicture.Kit("Coin", wallet, new Vector2(CoinIconSide), new Vector2(left, 2), "kit/item/coin", theme.StarLitColor);
        coin.PreserveAspect = true;

        float textLeft = left + CoinIconSide / 2 + 10;
        var text = UiLabel.Build("CoinShowText", wallet, "0", new Vector2(WalletSize.X / 2 - textLeft - 16, 64),
            new Vector2((textLeft + WalletSize.X / 2 - 16) / 2, 0), theme.Title with { Size = 44, Color = CoinInk });
        text.Alignment = TextAnchor.MiddleLeft;
        // A rich wallet shrinks its digits rather than spill out of the card.
        text.Wrap = false;
        (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 22, 44);
        menu.CoinShowText = text;
        return coin.Transform;
    }

    /// <summary>The tiles with the keyboard choice's ring behind them; returns the tiles' transforms.</summary>
    static Transform[] Tiles(MainMenuController menu, Transform panel, UiTheme theme)
    {
        var games = UiLayout.Fill("Games", panel);
        var choice = games.GameObject.AddComponent<HubTileChoice>();
        // First, so that it draws behind the tiles.
        choice.ring = HubTileBuilder.Ring(games, theme);
        Action[] plays = [menu.PlayGame1, menu.PlayGame2, menu.PlayGame3, menu.PlayGame4, menu.PlayGame5];
        var buttons = new Button[HubGames.All.Count];
        for (int i = 0; i < buttons.Length; i++)
        {
            var game = HubGames.All[i];
            buttons[i] = HubTileBuilder.Build(game, games, TilePositions[i], theme, plays[i]);
        }
        (menu.Game1Btn, menu.Game2Btn, menu.Game3Btn, menu.Game4Btn, menu.Game5Btn) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        menu.Game3Lock = HubTileBuilder.Lock(buttons[2].RectTransform!, theme);
        choice.tiles = buttons;
        return buttons.Select(b => b.Transform).ToArray();
    }
}

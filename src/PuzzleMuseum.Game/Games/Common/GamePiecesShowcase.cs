using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// A scene that walks through the pieces the games share over a stand-in game screen, for looking
/// at them (and for screenshots at fixed times): the revive offer counting down, the game-over
/// panel, and a shop. Every control works; nothing is stored beyond what a tap buys.
/// </summary>
public static class GamePiecesShowcase
{
    public const string SceneName = "GamePieces";

    public static void Register() => SceneManager.Register(SceneName, Build,
        "the games' shared pieces in turn: revive offer with countdown, game-over panel, shop");

    static ShopEntry[] Skins() =>
    [
        Skin("classic", 0, "kit/game/snake"), Skin("coin", 300, "kit/item/coin"), Skin("apple", 600, "kit/item/apple"),
        Skin("cherry", 900, "kit/item/cherry"), Skin("key", 1200, "kit/item/key"), Skin("trophy", 2000, "kit/icon/trophy"),
    ];

    /// <summary>
    /// The name is the end of a text key: "coin" looks up "games.pieces.skin.coin", so a new skin
    /// needs a text under its key.
    /// </summary>
    static ShopEntry Skin(string name, int price, string icon) => new(Localization.Get("games.pieces.skin." + name), price, icon);

    static void Build()
    {
        var theme = UiTheme.Default;
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        var palette = theme.Museum(7);
        UiPicture.Gradient("Background", canvas, palette.Top, palette.Bottom);
        UiLabel.Build("Score", canvas, "123", new Vector2(400, 160), new Vector2(0, 420), theme.Heading with { Size = 140, Color = Color.White });

        // Created before the panels because the game-over buttons capture it; they read its fields
        // only when tapped, after Build has filled them.
        var tour = new GameObject("Main Camera").AddComponent<GamePiecesTour>();
        tour.revive = RevivePanel.Build(canvas, theme);
        tour.gameOver = ResultsPanel.Build(canvas, theme, new ResultsActions(
            Restart: () => tour.OpenRevive(), Home: () => tour.gameOver!.Hide(),
            Video: () => HostChannel.Call(HostMethods.ShowInterVideoAd, "1"),
            Rating: () => HostChannel.Call(HostMethods.ShowCmDialog, "1")));
        // Six flags for the six entries of Skins; a skin added there needs one here too.
        var shop = new ShopModel(Skins(), [true, true, false, false, false, false], 1, Wallet.Coins);
        shop.ShortOfMoney += _ => HostChannel.Call(HostMethods.ShowToast, Localization.Get("games.coins.short"));
        tour.shop = ShopPanel.Build(canvas, theme, shop, new ShopTexts { Title = Localization.Get("games.pieces.skins"), WalletPrefix = Localization.Format("games.coins.balance", "") });
    }
}

/// <summary>Opens each piece in turn; the answers only go to the log.</summary>
internal sealed class GamePiecesTour : Behaviour
{
    public RevivePanel? revive;
    public ResultsPanel? gameOver;
    public ShopPanel? shop;

    /// <summary>
    /// Seconds of unscaled time: the first counts from the tour's first update, the second from the
    /// first game over.
    /// </summary>
    const float ReviveAt = 0.2f, ShopAfterGameOver = 4f;
    float _elapsed;
    float? _gameOverAt;
    bool _started, _shopShown;

    public void OpenRevive()
    {
        // Restart calls this from the game-over panel, which has to make way for the offer.
        gameOver?.Hide();
        revive!.Open(new ReviveOptions
        {
            Lines = [Localization.Format("games.score", 123), Localization.Format("games.best.line", 456)],
            CoinPrefix = Localization.Format("games.coins.balance", ""),
            ShortOfCoins = () => HostChannel.Call(HostMethods.ShowToast, Localization.Get("games.coins.short")),
        }, Answered);
    }

    /// <summary>
    /// Other answers open nothing, so the shop does not come up until an offer times out or is
    /// given up.
    /// </summary>
    void Answered(ReviveAnswer how)
    {
        Log.Info($"showcase: revive answered {how}");
        if (how is ReviveAnswer.TimedOut or ReviveAnswer.GaveUp) ShowGameOver();
    }

    void ShowGameOver()
    {
        // A new record, as the end of a run shows one.
        var record = new RunRecord(Score: 123, EarlierBest: 98);
        gameOver!.Show(new ResultsContent
        {
            Score = "123",
            Best = Localization.Format("games.best.ever", record.Best),
            NewBest = record.IsNew,
            Coins = Localization.Format("games.coins.won", 123),
            PlayersBeaten = PlayersBeaten.Line(123),
            VideoOffered = true,
            RatingOffered = true,
        });
        // Only the first game over sets the time: one at 5 s and another at 8 s after a Restart
        // still bring the shop at 9 s.
        _gameOverAt ??= _elapsed;
    }

    protected override void Update()
    {
        // Unscaled, so the tour moves on even when game time is paused.
        _elapsed += Time.UnscaledDeltaTime;
        if (!_started && _elapsed >= ReviveAt)
        {
            _started = true;
            OpenRevive();
        }
        // Stays false while no game over has happened; the flag then keeps the shop from opening
        // again on later frames.
        if (!_shopShown && _gameOverAt is { } at && _elapsed >= at + ShopAfterGameOver)
        {
            _shopShown = true;
            gameOver!.Hide();
            shop!.Open();
        }
    }

    void GetVideoCallback(string text) => Log.Info($"showcase: video answered {text}");

    void GetCmCallback(string text) => Log.Info($"showcase: rating answered {text}");
}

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

    static readonly ShopEntry[] Skins =
    [
        new("经典", 0, "kit/game/snake"), new("金币", 300, "kit/item/coin"), new("苹果", 600, "kit/item/apple"),
        new("樱桃", 900, "kit/item/cherry"), new("钥匙", 1200, "kit/item/key"), new("奖杯", 2000, "kit/icon/trophy"),
    ];

    static void Build()
    {
        var theme = UiTheme.Default;
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        var palette = theme.Museum(7);
        UiPicture.Gradient("Background", canvas, palette.Top, palette.Bottom);
        UiLabel.Build("Score", canvas, "123", new Vector2(400, 160), new Vector2(0, 420), theme.Heading with { Size = 140, Color = Color.White });

        var tour = new GameObject("Main Camera").AddComponent<GamePiecesTour>();
        tour.revive = RevivePanel.Build(canvas, theme);
        tour.gameOver = ResultsPanel.Build(canvas, theme, new ResultsActions(
            Restart: () => tour.OpenRevive(), Home: () => tour.gameOver!.Hide(),
            Video: () => HostChannel.Call(HostMethods.ShowInterVideoAd, "1"),
            Rating: () => HostChannel.Call(HostMethods.ShowCmDialog, "1")));
        var shop = new ShopModel(Skins, [true, true, false, false, false, false], 1, Wallet.Coins);
        shop.ShortOfMoney += _ => HostChannel.Call(HostMethods.ShowToast, "金币不足！");
        tour.shop = ShopPanel.Build(canvas, theme, shop, new ShopTexts { Title = "皮肤", WalletPrefix = "金币：" });
    }
}

/// <summary>Opens each piece in turn; the answers only go to the log.</summary>
internal sealed class GamePiecesTour : Behaviour
{
    public RevivePanel? revive;
    public ResultsPanel? gameOver;
    public ShopPanel? shop;

    const float ReviveAt = 0.2f, ShopAfterGameOver = 4f;
    float _elapsed;
    float? _gameOverAt;
    bool _started, _shopShown;

    public void OpenRevive()
    {
        gameOver?.Hide();
        revive!.Open(new ReviveOptions
        {
            Lines = ["得分：123", "历史最高分：456"],
            CoinPrefix = "金币：",
            ShortOfCoins = () => HostChannel.Call(HostMethods.ShowToast, "金币不足！"),
        }, Answered);
    }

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
            Best = "历史最高得分：" + record.Best,
            NewBest = record.IsNew,
            Coins = "获得123金币",
            PlayersBeaten = PlayersBeaten.Line(123),
            VideoOffered = true,
            RatingOffered = true,
        });
        _gameOverAt ??= _elapsed;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (!_started && _elapsed >= ReviveAt)
        {
            _started = true;
            OpenRevive();
        }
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

using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host.Desktop;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The jump game's interface over the world: the running score, the floating points, a way
/// home, the revive offer and the game-over panel. Fills the <see cref="Player"/>'s interface fields.
/// </summary>
public static class JumpHudBuilder
{
    static readonly Color Ink = Color.FromHex("#3B3561");
    static readonly Color SoftInk = Color.FromHex("#6A6290");
    static readonly Color Gold = Color.FromHex("#E79A1E");
    static readonly Color RingBack = Color.FromHex("#E6E1EE");
    static readonly Color RingFill = Color.FromHex("#F2A03D");
    static readonly Color Shade = new(0.1f, 0.08f, 0.2f, 0.55f);
    const string CircleSprite = "kit/white/circle";
    const string CoinSprite = "kit/item/coin";
    const string HomeSprite = "kit/icon/home";
    const string VideoButtonSprite = "kit/button/secondary";
    const string CoinButtonSprite = "kit/button/primary";

    static readonly Vector2 ScoreAt = new(0, -150), ScoreSize = new(600, 150);
    const int ScoreFontSize = 120, PointsFontSize = 56;
    static readonly Vector2 HomeAt = new(70, -70), HomeSize = new(84, 84);
    static readonly Vector2 CardSize = new(600, 700);
    static readonly Vector2 ButtonSize = new(420, 104), SmallButtonSize = new(250, 92);

    public static void Build(Player player)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var root = canvas.Transform;

        var score = HostUi.Label(JumpScene.ScoreName, root, "0", ScoreSize, Vector2.Zero, ScoreFontSize, Ink, FontStyle.Bold);
        score.RectTransform!.Place(new Vector2(0.5f, 1), ScoreAt);
        player.TotalScoreText = score;

        var points = HostUi.Label(JumpScene.PointsName, root, "", new Vector2(200, 80), Vector2.Zero, PointsFontSize, JumpTuning.SingleScoreColor, FontStyle.Bold);
        points.GameObject.SetActive(false);
        player.SingleScoreText = points;

        player.ExitButton = IconButton(JumpScene.HomeName, root, HomeSprite, "⌂");
        player.ExitButton.RectTransform!.Place(new Vector2(0, 1), HomeAt);

        BuildRevive(player, root);
        BuildRank(player, root);
    }

    static void BuildRevive(Player player, Transform root)
    {
        var panel = HostUi.Fill(JumpScene.RelifePanelName, root);
        HostUi.Picture(panel, null, Shade);
        var card = HostUi.Rect("Card", panel, new Vector2(600, 640));
        HostUi.Card(card);
        HostUi.Label("Title", card, "复活继续", new Vector2(520, 80), new Vector2(0, 240), 52, Ink, FontStyle.Bold);

        var ring = HostUi.Rect("Ring", card, new Vector2(220, 220), new Vector2(0, 60));
        HostUi.Shape(ring, RingBack).Sprite = Resources.LoadSprite(CircleSprite);
        var fill = HostUi.Picture(HostUi.Fill("Fill", ring), CircleSprite, RingFill, catchesTaps: false);
        fill.Color = RingFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        var hole = HostUi.Rect("Hole", ring, new Vector2(176, 176));
        HostUi.Picture(hole, CircleSprite, HostUi.CardColor, catchesTaps: false).Color = HostUi.CardColor;
        player.adTimerImage = fill;
        player.timeOutText = HostUi.Label("Seconds", ring, "5", new Vector2(176, 176), Vector2.Zero, 96, Ink, FontStyle.Bold);

        var wallet = HostUi.Rect("Wallet", card, new Vector2(400, 56), new Vector2(0, -110));
        var coin = HostUi.Rect("Coin", wallet, new Vector2(48, 48), new Vector2(-80, 0));
        HostUi.Picture(coin, CoinSprite, Gold, catchesTaps: false);
        HostUi.Label("Caption", wallet, "我的金币", new Vector2(160, 56), new Vector2(-150 - 20, 0), 30, SoftInk);
        player.gameReliveCoin = HostUi.Label("Coins", wallet, "0", new Vector2(200, 56), new Vector2(20, 0), 36, Ink, FontStyle.Bold);
        player.gameReliveCoin.Alignment = TextAnchor.MiddleLeft;

        var revive = HostUi.Button(JumpScene.RelifeButtonName, card, "", ButtonSize, new Vector2(0, -210), true, () => { });
        player.RelifeButton = revive;
        player.relifeBtnLabel = revive.GetComponentInChildren<Text>();
        player.relifeBtnSprite = [Resources.LoadSprite(CoinButtonSprite), Resources.LoadSprite(VideoButtonSprite)];

        var giveUp = HostUi.Label(JumpScene.GiveUpName, panel, "不了，谢谢", new Vector2(300, 70), new Vector2(0, -380), 32, Color.White);
        giveUp.RaycastTarget = true;
        giveUp.GameObject.AddComponent<Button>().OnClick.AddListener(player.GiveUp);
        panel.GameObject.SetActive(false);
        player.RelifePanel = panel.GameObject;
    }

    static void BuildRank(Player player, Transform root)
    {
        var panel = HostUi.Fill(JumpScene.RankPanelName, root);
        HostUi.Picture(panel, null, Shade);
        var card = HostUi.Rect("Card", panel, CardSize, new Vector2(0, 60));
        HostUi.Card(card);
        HostUi.Label("Title", card, "本局得分", new Vector2(520, 60), new Vector2(0, 285), 36, SoftInk);
        player.RankScore = HostUi.Label(JumpScene.RankScoreName, card, "0", new Vector2(520, 150), new Vector2(0, 190), 130, Ink, FontStyle.Bold);
        player.TotalRankScore = HostUi.Label(JumpScene.BestName, card, "", new Vector2(520, 50), new Vector2(0, 85), 30, SoftInk);

        var award = HostUi.Rect("Award", card, new Vector2(420, 70), new Vector2(0, 15));
        HostUi.Shape(award, Color.FromHex("#FFF2D6"));
        var coin = HostUi.Rect("Coin", award, new Vector2(46, 46), new Vector2(-120, 0));
        HostUi.Picture(coin, CoinSprite, Gold, catchesTaps: false);
        player.AwardText = HostUi.Label(JumpScene.AwardName, award, "", new Vector2(300, 70), new Vector2(30, 0), 34, Gold, FontStyle.Bold);

        player.RankText = HostUi.Label(JumpScene.RankTextName, card, "", new Vector2(540, 56), new Vector2(0, -60), 32, Ink);

        player.RestartButton = HostUi.Button(JumpScene.RestartName, card, "再来一局", ButtonSize, new Vector2(0, -165), true, () => { });
        player.BackStartButton = HostUi.Button(JumpScene.BackStartName, card, "返回", SmallButtonSize, new Vector2(-135, -280), false, () => { });
        player.VideoBtn = HostUi.Button(JumpScene.VideoName, card, "看视频 +500", SmallButtonSize, new Vector2(135, -280), false, () => { });

        player.CommentBtn = HostUi.Button(JumpScene.CommentName, panel, "好评送 5000 金币", new Vector2(420, 84), new Vector2(0, -380), false, () => { });
        panel.GameObject.SetActive(false);
        player.RankPanel = panel.GameObject;
    }

    static Button IconButton(string name, Transform parent, string sprite, string glyph)
    {
        var rect = HostUi.Rect(name, parent, HomeSize);
        HostUi.Picture(rect, "kit/button/round", HostUi.CardColor);
        var icon = HostUi.Rect("Icon", rect, HomeSize * 0.6f);
        var image = HostUi.Picture(icon, sprite, Ink, catchesTaps: false);
        if (image.Sprite == null) HostUi.Label("Glyph", rect, glyph, HomeSize, Vector2.Zero, 48, Ink);
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = Transition.ColorTint | Transition.Scale;
        return button;
    }
}

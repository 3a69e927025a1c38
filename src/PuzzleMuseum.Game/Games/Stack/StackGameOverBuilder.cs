using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Ui;
using static PuzzleMuseum.Game.Games.Stack.StackGuiParts;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// Builds the game-over screen: a card with the score, the best, the coins and the players-beaten
/// line that pops in, then the buttons that slide in once it stands.
/// </summary>
public static class StackGameOverBuilder
{
    public const string CardName = "Card";
    public const string RankScoreName = "RankScore";
    public const string TotalRankScoreName = "TotalRankScore";
    public const string AwardTextName = "AwardText";
    public const string RankTextName = "RankText";
    public const string RetryButtonName = "RetryButton";
    public const string BackButtonName = "BackButton";
    public const string VideoButtonName = "VideoButton";
    public const string CommentButtonName = "CommentButton";
    public const string NewBestName = "NewBest", WalletName = "Wallet";

    /// <summary>
    /// Has to outlast the exit slides, since the screen is deactivated after it: at the slide speed
    /// of 2600 units a second, 0.45 seconds covers 1170 units.
    /// </summary>
    const float ExitSeconds = 0.45f;
    /// <summary>The new-best badge leans over the score's upper right corner, like a sticker.</summary>
    static readonly Vector2 BadgeSize = new(150, 54), BadgePosition = new(170, 140);
    const float BadgeTilt = 12f;

    static readonly Vector2 CardSize = new(600, 640), CardPosition = new(0, 150);
    static readonly Vector2 LineSize = new(540, 60);
    /// <summary>The coins line starts just right of its coin and runs to the card's edge, shrinking rather than spilling: "Coins earned: 123" is twice as long as "获得7金币".</summary>
    static readonly Vector2 AwardCoinPosition = new(-105, 0), AwardTextSize = new(350, 60), AwardTextPosition = new(105, 0);
    static readonly Vector2 RetrySize = new(360, 120), RetryPosition = new(40, -300);
    /// <summary>The way back is a round button beside the retry, so the retry stays the obvious next step.</summary>
    const float BackSide = 120f;
    static readonly Vector2 BackPosition = new(-240, -300);
    /// <summary>The two host offers stack under the retry, centred, so either one alone still sits in the middle.</summary>
    static readonly Vector2 OfferSize = new(400, 100), VideoPosition = new(0, -440), CommentPosition = new(0, -560);

    public static GUICanvas Build(Transform canvas, Game5Manager manager, UiTheme theme)
    {
        var screen = Screen(StackScene.GameOverGuiPath, canvas, ExitSeconds);
        screen.GameObject.SetActive(false);
        var over = screen.GameObject.AddComponent<GameOverGUI>();
        over.gameManager = manager;

        var card = Element(CardName, screen, CardSize, CardPosition, 0.35f).SlidesOut(Side.top).PopsIn();
        UiPanel.On(UiLayout.Fill("Panel", card.Transform), theme, PanelKind.Popup);
        UiLabel.Build("Heading", card.Transform, Localization.Get("stack.over.title"), LineSize, new Vector2(0, 250), theme.Title);
        UiLabel.Build("ScoreCaption", card.Transform, Localization.Get("stack.over.score"), LineSize, new Vector2(0, 175), theme.Caption);
        over.RankScore = UiLabel.Build(RankScoreName, card.Transform, "0", new Vector2(540, 150), new Vector2(0, 85),
            theme.Heading with { Size = 128, Color = theme.PrimaryColor }).GameObject;
        over.NewBestBadge = NewBestBadge(card.Transform, theme);
        over.TotalRankScore = UiLabel.Build(TotalRankScoreName, card.Transform, "", LineSize, new Vector2(0, -20), theme.Body).GameObject;
        var award = UiLayout.Rect("Award", card.Transform, LineSize, new Vector2(0, -100));
        UiPicture.Kit("Coin", award, new Vector2(52), AwardCoinPosition, "kit/item/coin", theme.StarLitColor).PreserveAspect = true;
        over.AwardText = UiLabel.Number(AwardTextName, award, "", AwardTextSize, AwardTextPosition, theme.Title with { Size = 36 });
        over.AwardText.Alignment = TextAnchor.MiddleLeft;
        over.RankText = UiLabel.Build(RankTextName, card.Transform, "", LineSize, new Vector2(0, -200), theme.Body with { Color = theme.Title.Color });
        // The wallet, where the video's coins count up.
        CoinLabel.Build(WalletName, card.Transform, new Vector2(320, 48), new Vector2(0, -265), theme, ResultsPanel.WalletPrefix, style: theme.Body with { Size = 30 });

        var retry = Element(RetryButtonName, screen, RetrySize, RetryPosition, 0, after: card).SlidesOut(Side.bottom).SlidesIn(Side.bottom);
        UiButton.Build("Button", retry.Transform, Localization.Get("stack.over.retry"), RetrySize, Vector2.Zero, theme, over.OnRetryButtonClick,
            text: theme.ButtonText with { Size = 44 });
        var back = Element(BackButtonName, screen, new Vector2(BackSide), BackPosition, 0.08f, after: card).SlidesOut(Side.left).SlidesIn(Side.left);
        UiButton.Icon("Button", back.Transform, "kit/icon/home", BackSide, Vector2.Zero, theme, over.OnBackButtonClick);
        var video = Element(VideoButtonName, screen, OfferSize, VideoPosition, 0.12f, after: card).SlidesOut(Side.right).SlidesIn(Side.right);
        over.VideoBtn = UiButton.Build("Button", video.Transform, Localization.Get("stack.over.video"), OfferSize, Vector2.Zero, theme, over.OnVideoButtonClick,
            ButtonKind.Secondary);
        var comment = Element(CommentButtonName, screen, OfferSize, CommentPosition, 0.18f, after: card).SlidesOut(Side.left).SlidesIn(Side.left);
        over.CommentBtn = UiButton.Build("Button", comment.Transform, Localization.Get("stack.over.rate"), OfferSize, Vector2.Zero, theme,
            over.OnCommentButtonClick, ButtonKind.Secondary);
        return screen;
    }

    static GameObject NewBestBadge(Transform card, UiTheme theme)
    {
        var badge = UiPicture.Shape(NewBestName, card, BadgeSize, BadgePosition, theme, theme.StarLitColor);
        badge.Transform.LocalRotation = Rotation.Euler(0, 0, -BadgeTilt);
        UiLabel.Build("Text", badge.Transform, Localization.Get("stack.over.new"), BadgeSize, Vector2.Zero, theme.ButtonText with { Size = 30 });
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
